using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Scenes.Game;
using Talmiro.Ads;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// The scene "Game", in which one level is played. The scene manager builds the level from the templates
/// held here; everything else (cameras, ship, joystick, counters, popups) stands from the start.
/// </summary>
internal static class GameScene
{
    public const string Name = "Game";

    /// <summary>The joystick knob's rest place on the overlay: low in the middle, under the thumb.</summary>
    private static readonly Vector3 Joystick_Rest_Position = new(0, -720, 0);

    public static void Build()
    {
        // The main camera comes first: its creation sets the screen-dependent values the ship needs.
        var main_camera = GameCameras.Build_Main_Camera();
        GameCameras.Build_Overlay_Camera();
        GameDecorations.Build(main_camera.Object);

        var templates = Build_Templates();

        var floor = Boundary_Template.Build();
        var pad = new SceneObject("Launch Pad", floor);
        pad.Transform.LocalPosition = new Vector3(0, Launch_Pad_Offset(floor), 0);
        pad.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = GameLooks.Launch_Pad;
            renderer.SortingOrder = GameLooks.Sorting_Scenery;
        });

        var player = Ship_Template.Build();
        main_camera._Player = player;

        var overlay = GameOverlay.Build_Root();
        Joystick_Template.Build(player, Joystick_Rest_Position, overlay, main_camera.GetComponent<Camera>());
        GameOverlay.Build_Counters(overlay);
        var popups = GamePopups.Build(overlay);

        new SceneObject("Interstitial").AddComponent<KX_Ads_Interstitial>(interstitial => interstitial._Android_Ad_Id = AdUnits.Interstitial);

        var manager_object = new SceneObject("SceneManager");
        manager_object.AddComponent<SceneManager>(manager =>
        {
            manager._Popups__Parent = popups.Parent;
            manager._Prefabs = templates.Container;
            manager._Popups__Objects = popups.Frame;
            manager._Popups__Won = popups.Won;
            manager._Popups__Lost = popups.Lost;
            manager._Popups__Forgot_Lost_Objects = popups.Forgot_Lost_Object;
            manager._Prefabs__Star = templates.Star;
            manager._Prefabs__Goal = templates.Goal;
            manager._Prefabs__Bubble_01 = templates.Bubble;
            manager._Prefabs__Bomb_01 = templates.Bomb;
            manager._Prefabs__Debris__001 = templates.Debris;
            manager._Prefabs__Block__001 = templates.Block;
            manager._Prefabs__Lost_Ship__001 = templates.Lost_Ship;
            manager._Prefabs__Enemy__001 = templates.Enemy;
            manager._Prefabs__Rewards = templates.Rewards;
        });
    }

    /// <summary>The pad lies on the floor's top edge, which the floor's collider size gives.</summary>
    private static float Launch_Pad_Offset(SceneObject floor)
    {
        var collider = floor.GetComponent<Engine.Physics.BoxCollider2D>();
        float half_height = collider != null ? collider.Size.Y / 2 : 0;
        return half_height - (GameLooks.Launch_Pad.Height / 2f);
    }

    /// <summary>The inactive container: made inactive before anything is put in it, so no template ever acts.</summary>
    private static GameTemplates Build_Templates()
    {
        var container = new SceneObject("Prefabs");
        container.SetActive(false);
        return new GameTemplates(
            container,
            StarTemplate.Build(container),
            GoalTemplate.Build(container),
            Bubble_Template.Build(container),
            Obstacle_Templates.Build_Bomb(container),
            Obstacle_Templates.Build_Debris(container),
            Obstacle_Templates.Build_Block(container),
            LostShipTemplate.Build(container),
            Obstacle_Templates.Build_Enemy(container),
            Reward_Template.Build(container));
    }
}
