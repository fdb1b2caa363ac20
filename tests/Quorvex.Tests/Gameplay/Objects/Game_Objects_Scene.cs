using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay.Objects;

/// <summary>
/// A small headless scene for the game's objects: a scene manager whose own start and frame steps are
/// switched off (the tests drive the status), an inactive template container and, on request, the ship.
/// One physics step per frame. Restores the process-wide tuning that tests change.
/// </summary>
internal sealed class Game_Objects_Scene : IDisposable
{
    private readonly int[] _weights =
    [
        Globals.Rewards__Game__Chances__None, Globals.Rewards__Game__Chances__Coins, Globals.Rewards__Game__Chances__Spare_Parts,
        Globals.Rewards__Game__Chances__Oxygen, Globals.Rewards__Game__Chances__Hit_Points,
    ];

    public Game_Objects_Scene(int screen_width = 1080, int screen_height = 1920)
    {
        Host = FirstRun.Start(new HeadlessOptions { ScreenWidth = screen_width, ScreenHeight = screen_height });
        Host.FrameTime = 0.02f;
        Globals.Set_Globals();
        Manager = new SceneObject("SceneManager").AddComponent<SceneManager>(m => m.Enabled = false);
        Manager.Current_Game__Game_Status = Enums.GameStatuses.Playing;
        Prefabs = new SceneObject("Prefabs");
        Prefabs.SetActive(false);
    }

    public HeadlessHost Host { get; }

    public SceneManager Manager { get; }

    /// <summary>The inactive container for templates.</summary>
    public SceneObject Prefabs { get; }

    public Player Build_Ship() => Ship_Template.Build();

    /// <summary>Every reward draw gives a reward of the one kind with a weight (the others get 0).</summary>
    public static void Weigh_Rewards(int none = 0, int coins = 0, int spare_parts = 0, int oxygen = 0, int hit_points = 0)
    {
        Globals.Rewards__Game__Chances__None = none;
        Globals.Rewards__Game__Chances__Coins = coins;
        Globals.Rewards__Game__Chances__Spare_Parts = spare_parts;
        Globals.Rewards__Game__Chances__Oxygen = oxygen;
        Globals.Rewards__Game__Chances__Hit_Points = hit_points;
    }

    public void Dispose()
    {
        Weigh_Rewards(_weights[0], _weights[1], _weights[2], _weights[3], _weights[4]);
        Host.Dispose();
        Globals.Screen_Ratio_X = 1;
        Globals.Screen_Ratio_Y = 1;
        Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot = 0;
        Globals.Screen_Dependent__Spaceship__Speed__Base = 0;
        Globals.Screen_Dependent__Exhaust__Speed__Base = 0;
        Globals.Player_Exhaust_Speed = 0;
    }
}
