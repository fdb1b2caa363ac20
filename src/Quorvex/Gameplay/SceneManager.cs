using System.Numerics;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Scenes.Game;

/// <summary>
/// The centre of the scene "Game": holds the whole state of the running game, which the other objects of the
/// scene read and write directly, starts the game, runs the status timers and leaves the scene.
/// A new one is made with every load of the scene, so every game starts from the values below.
/// </summary>
internal sealed partial class SceneManager : SceneComponent
{
    // Per-scene settings, authored with the scene.

    /// <summary>Inactive container of the level templates, so that no template ever acts in the scene.</summary>
    public SceneObject? _Prefabs;

    /// <summary>The frame shown behind every result panel.</summary>
    public SceneObject? _Popups__Objects;

    public SceneObject? _Popups__Won;

    public SceneObject? _Popups__Lost;

    public SceneObject? _Popups__Forgot_Lost_Objects;

    public Star? _Prefabs__Star;

    public Goal? _Prefabs__Goal;

    /// <summary>One template for all five bubble grades; the grade is given when a copy is initialized.</summary>
    public Bubble? _Prefabs__Bubble_01;

    public Bomb? _Prefabs__Bomb_01;

    public Debris? _Prefabs__Debris__001;

    public Block? _Prefabs__Block__001;

    public Lost_Object? _Prefabs__Lost_Ship__001;

    /// <summary>Authored for completeness; level building places no enemy.</summary>
    public Enemy? _Prefabs__Enemy__001;

    public Rewards? _Prefabs__Rewards;

    /// <summary>Above 0: that level of world 1 is played, whatever the level list handed over.</summary>
    public int _Override_Level_Number;

    // Running-game state, read and written directly by the scene's objects.

    public int Current_Game__Collected_Coins;

    public int Current_Game__Collected_Spare_Parts__Blue;

    /// <summary>Raised when the ship touches the lost ship; not reset at start.</summary>
    public int Current_Game__Collected_Lost_Objects;

    /// <summary>The ship's oxygen starts draining from its first move on.</summary>
    public bool Current_Game__Player__Made_First_Move;

    /// <summary>Never below 0; hit-point rewards raise it without an upper bound.</summary>
    public float Current_Game__Player__Hit_Points;

    /// <summary>Seconds of oxygen left, within 0 and <see cref="Current_Game__Player__Oxygen_Max"/>.</summary>
    public float Current_Game__Player__Oxygen;

    public float Current_Game__Player__Oxygen_Max;

    /// <summary>Scale of the ship's magnet field.</summary>
    public float Current_Game__Player__Magnetism;

    /// <summary>Blue spare-part rewards dropped (not picked up) in this game.</summary>
    public int Current_Game__Rewards__Spare_Parts__Blue__Received;

    public int Rewards__Spare_Parts__Blue__Max = 2;

    public int Current_Game__Rewards__Oxygen__Received;

    public int Rewards__Oxygen__Max = 2;

    public int Current_Game__Rewards__Hit_Points__Received;

    public int Rewards__Hit_Points__Max = 2;

    // Private state.

    private Player? _Player;

    /// <summary>The level being played, kept after the list of worlds that produced it is dropped.</summary>
    internal Base_Level? _Current_Level;

    /// <summary>The status timer, in seconds of frame time.</summary>
    internal float _Game_Delay;

    /// <summary>Half the screen width in pixels, negative; nothing reads it.</summary>
    private float _Screen_Bounds_X_Left;

    private float _Screen_Bounds_X_Right;

    /// <summary>The screen size in pixels last seen by the physics step; starts at the reference screen.</summary>
    private Vector2 _Screen_Size = new(1080, 1920);

    protected override void OnCreate()
    {
        _Player = FindFirst<Player>();
        _Prefabs?.SetActive(false);
        _Popups__Objects?.SetActive(false);
        _Popups__Won?.SetActive(false);
        _Popups__Lost?.SetActive(false);
        _Popups__Forgot_Lost_Objects?.SetActive(false);
    }

    /// <summary>Refreshes the screen bounds alone: integer halves of the width, so 1081 pixels give -540 and 540.</summary>
    private void Set_Bounds()
    {
        int half_width = Engine.Input.Screen.Width / 2;
        _Screen_Bounds_X_Left = -half_width;
        _Screen_Bounds_X_Right = half_width;
    }
}
