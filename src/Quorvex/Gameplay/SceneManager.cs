using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Worlds.Base_Objects;
using Talmiro.Ads;
using Talmiro.BaseObjects;

namespace Quorvex.Scenes.Game;

/// <summary>
/// The centre of the scene "Game": holds the whole state of the running game, which the other objects of the
/// scene read and write directly, starts the game, runs the status timers and leaves the scene.
/// A new one is made with every load of the scene, so every game starts from the values below.
/// </summary>
internal sealed partial class SceneManager : SceneComponent
{
    // Per-scene settings, authored with the scene.

    /// <summary>Screen adaptation of the object that holds the result popups; resized when a game ends.</summary>
    public KX_ResolutionTransform? _Popups__Parent;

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

    /// <summary>Starts as Playing, not None: the level build turns it into PrePlaying.</summary>
    internal GameStatuses Current_Game__Game_Status = GameStatuses.Playing;

    internal int Current_Game__Collected_Coins;

    internal int Current_Game__Collected_Spare_Parts__Blue;

    /// <summary>Raised when the ship touches the lost ship; not reset at start.</summary>
    internal int Current_Game__Collected_Lost_Objects;

    /// <summary>The ship's oxygen starts draining from its first move on.</summary>
    internal bool Current_Game__Player__Made_First_Move;

    /// <summary>Never below 0; hit-point rewards raise it without an upper bound.</summary>
    internal float Current_Game__Player__Hit_Points;

    /// <summary>Seconds of oxygen left, within 0 and <see cref="Current_Game__Player__Oxygen_Max"/>.</summary>
    internal float Current_Game__Player__Oxygen;

    internal float Current_Game__Player__Oxygen_Max;

    /// <summary>Scale of the ship's magnet field.</summary>
    internal float Current_Game__Player__Magnetism;

    /// <summary>Blue spare-part rewards dropped (not picked up) in this game.</summary>
    internal int Current_Game__Rewards__Spare_Parts__Blue__Received;

    internal int Rewards__Spare_Parts__Blue__Max = 2;

    internal int Current_Game__Rewards__Oxygen__Received;

    internal int Rewards__Oxygen__Max = 2;

    internal int Current_Game__Rewards__Hit_Points__Received;

    internal int Rewards__Hit_Points__Max = 2;

    // Private state.

    // Three sources the scene never gets: no music, capture or loss sound is played in a game. They stay
    // declared, empty, so the manager's state is complete; the compiler's unused-field warning is expected here.
#pragma warning disable CS0169
    private SoundSource? _Audio__Music;

    private SoundSource? _Audio__Present_Captured;

    private SoundSource? _Audio__Lose;
#pragma warning restore CS0169

    /// <summary>The win tune, made by the manager itself on creation: no setting of the scene reaches it.</summary>
    private SoundSource? _Audio__Win;

    private Player? _Player;

    /// <summary>The level being played, kept after the list of worlds that produced it is dropped.</summary>
    private Base_Level? _Current_Level;

    /// <summary>The status timer, in seconds of frame time.</summary>
    private float _Game_Delay;

    /// <summary>Half the screen width in pixels, negative; nothing reads it.</summary>
    private float _Screen_Bounds_X_Left;

    private float _Screen_Bounds_X_Right;

    /// <summary>The screen size in pixels last seen by the physics step; starts at the reference screen.</summary>
    private Vector2 _Screen_Size = Quorvex.Globals.Default_Screen_Size;

    protected override void OnCreate()
    {
        _Player = FindFirst<Player>();
        _Prefabs?.SetActive(false);
        _Popups__Objects?.SetActive(false);
        _Popups__Won?.SetActive(false);
        _Popups__Lost?.SetActive(false);
        _Popups__Forgot_Lost_Objects?.SetActive(false);
        _Audio__Win = Object.AddComponent<SoundSource>(source => source.Clip = Win_Sound.Clip);
    }

    protected override void OnStart()
    {
        Quorvex.Misc.Analytics.Scene_View("Game");
        Talmiro.Globals.Inputs__Pause_Inputs = false;
        Quorvex.Globals.Games__Started += 1;
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial += 1;
        Current_Game__Collected_Coins = 0;
        Current_Game__Collected_Spare_Parts__Blue = 0;

        // The authored container is inactive by now, so this only catches a second, stray one.
        SceneObject.Find("Prefabs")?.SetActive(false);

        Set_Screen_Dependent_Values();
        Load_Level();

        // Without a level there is no goal to fill stars up to and the scene is already leaving for the
        // level list, so the rest of the start would only work on a scene that is about to go.
        if (_Current_Level == null)
        {
            return;
        }

        Set_Background_Stars();

        Quorvex.Globals.Ads__Interstitial__Show_Ad = false;
        if (Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial >= Quorvex.Globals.Ads__Interstitial_Interval)
        {
            Log.Info("Ads: Load Interstitial");
            var interstitial = FindFirst<KX_Ads_Interstitial>();
            if (interstitial != null)
            {
                interstitial.Request_New_Ad();
                Quorvex.Globals.Ads__Interstitial__Show_Ad = true;
            }
        }
    }

    protected override void OnFrame()
    {
        if (Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot == 0)
        {
            Set_Screen_Dependent_Values();
        }

        switch (Current_Game__Game_Status)
        {
            case GameStatuses.PrePlaying:
                _Game_Delay += Time.DeltaTime;
                if (_Game_Delay >= Quorvex.Globals.Game__Delay_Before_Start)
                {
                    _Game_Delay = 0;
                    Current_Game__Game_Status = GameStatuses.Playing;
                }

                break;
            case GameStatuses.PreOver:
                _Game_Delay += Time.DeltaTime;
                if (_Game_Delay >= Quorvex.Globals.Game__Delay_Before_Restart)
                {
                    _Game_Delay = 0;
                    Current_Game__Game_Status = GameStatuses.Over;
                }

                break;
            case GameStatuses.Over:
                Handle_Exit_Tap();
                break;
        }

        // Held, not pressed: the key leaves from any status, without a result or a save.
        if (Input.BackHeld)
        {
            SceneLoader.Load("Levels");
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Screen.Width != _Screen_Size.X || Screen.Height != _Screen_Size.Y)
        {
            Set_Screen_Dependent_Values();
            _Screen_Size = new Vector2(Screen.Width, Screen.Height);
        }
    }

    /// <summary>Chooses the level (the scene's override, else the level list's hand-over, else 1 of world 1) and builds it.</summary>
    public void Load_Level()
    {
        int world_number = 1;
        int level_number = 1;
        if (_Override_Level_Number > 0)
        {
            level_number = _Override_Level_Number;
        }
        else if (Quorvex.Globals.Game__World_To_Load >= 1 && Quorvex.Globals.Game__Level_To_Load >= 1)
        {
            world_number = Quorvex.Globals.Game__World_To_Load;
            level_number = Quorvex.Globals.Game__Level_To_Load;
        }

        Load_Level(world_number, level_number);
    }

    /// <summary>The game scene has no audio controls to refresh, so this does nothing.</summary>
    public void Settings__Audio__Set_UI()
    {
    }

    private void Handle_Exit_Tap()
    {
        bool tapped = (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) || Input.PrimaryPressed;
        if (!tapped)
        {
            return;
        }

        var interstitial = Quorvex.Globals.Ads__Interstitial__Show_Ad ? FindFirst<KX_Ads_Interstitial>() : null;
        if (interstitial == null)
        {
            Log.Info("Quorvex: Ads: Interstitial NULL");
            Leave_Without_Ad();
            return;
        }

        Log.Info("Quorvex: Ads: Interstitial NOT NULL");
        if (!interstitial.Ad_Is_Ready)
        {
            Log.Info("Quorvex: Ads: Interstitial NOT Ready");
            Leave_Without_Ad();
            return;
        }

        Log.Info("Quorvex: Ads: Interstitial Ready");
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 0;
        Quorvex.Globals.Ads__Interstitial__Show_Ad = false;

        // The placement loads the level list itself when the ad closes; the status stays Over meanwhile.
        interstitial._Scene_To_Load_On_End = "levels";
        interstitial.Show_Ad();
    }

    private void Leave_Without_Ad()
    {
        Current_Game__Game_Status = GameStatuses.None;

        // The level list ignores taps this long, so the exit tap does not also press a level button.
        Talmiro.Globals.Inputs__Delay_Inputs = 0.75f;
        SceneLoader.Load("levels");
    }

    private void Set_Screen_Dependent_Values()
    {
        Set_Bounds();
        Quorvex.Globals.Set_Globals();
    }

    /// <summary>Integer halves of the screen width, so 1081 pixels give -540 and 540.</summary>
    private void Set_Bounds()
    {
        int half_width = Screen.Width / 2;
        _Screen_Bounds_X_Left = -half_width;
        _Screen_Bounds_X_Right = half_width;
    }

    private IEnumerator Update_Game_Status(GameStatuses status, float delay_in_seconds)
    {
        yield return Wait.Seconds(delay_in_seconds);
        Current_Game__Game_Status = status;
    }

    /// <summary>
    /// Leaves for <paramref name="next_scene"/> after the delay; the next scene's tap detection then waits
    /// a second before it takes taps. Nothing in the game starts it.
    /// </summary>
    private IEnumerator Load_Next_Scene(string next_scene, float delay_in_seconds)
    {
        yield return Wait.Seconds(delay_in_seconds);
        Talmiro.Globals.Inputs__Delay_Inputs = 1;
        SceneLoader.Load(next_scene);
    }
}
