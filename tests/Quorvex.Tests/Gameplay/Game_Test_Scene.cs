/*
 * Builds a small game scene in code, so that tests can load it by name without the full content.
 * Register puts the settings back to their defaults and hands Build to the scene catalog; Build
 * runs when a test loads the scene and reads the settings then. The order is therefore Register,
 * then any settings, then the load. The settings are static and outlive a test, which is why
 * Register clears them. Manager then gives access to the loaded scene's manager.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Talmiro.Ads;
using Talmiro.BaseObjects;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// A bare game scene: the scene manager with one plain template of each kind, a ship, a camera, the
/// floor and the popups, and nothing drawn. Settings are read when the scene is loaded.
/// </summary>
internal static class Game_Test_Scene
{
    public const string Name = "Game Test";

    /// <summary>The floor's y, as the content puts it: just under the ship's start cell.</summary>
    public const float Floor_Y = -141.5f;

    public static bool With_Interstitial { get; set; }

    /// <summary>
    /// Build copies this into the manager, so a change made after the load does not reach the
    /// manager already built.
    /// </summary>
    public static int Override_Level_Number { get; set; }

    /// <summary>The length of the ship's explosion clip; 0 gives the explosion no animation.</summary>
    public static float Explosion_Clip_Seconds { get; set; }

    public static void Register()
    {
        With_Interstitial = false;
        Override_Level_Number = 0;
        Explosion_Clip_Seconds = 0;
        SceneCatalog.Register(Name, Build);
        // "Levels" gets a scene of one empty object, so a test in which the game moves on to it
        // does not need the real one.
        SceneCatalog.Register("Levels", () => _ = new SceneObject("Levels Placeholder"));
    }

    /// <summary>
    /// Searched for on each read, so after a reload it gives the manager of the current scene;
    /// before any load there is none to find.
    /// </summary>
    public static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    private static void Build()
    {
        var camera_object = new SceneObject("Main Camera");
        camera_object.AddComponent<Camera>(camera => camera.IsMain = true);
        var main_camera = camera_object.AddComponent<MainCamera>();

        var prefabs = new SceneObject("Prefabs");
        // The parent is switched off before the templates are put under it, so they serve as
        // models for copies and are not active in the scene themselves.
        prefabs.SetActive(false);

        var player = Build_Ship();
        // The camera is made before the ship exists, so its link to the ship can only be set here.
        main_camera._Player = player;

        var floor = new SceneObject("Player Bottom Boundary");
        floor.Transform.Position = new Vector3(0, Floor_Y, 0);

        var popups = new SceneObject("Popups");
        var popups_parent = popups.AddComponent<KX_ResolutionTransform>();

        new SceneObject("SceneManager").AddComponent<SceneManager>(manager =>
        {
            manager._Popups__Parent = popups_parent;
            manager._Prefabs = prefabs;
            manager._Popups__Objects = new SceneObject("Popup Frame", popups);
            manager._Popups__Won = new SceneObject("Popup Won", popups);
            manager._Popups__Lost = new SceneObject("Popup Lost", popups);
            manager._Popups__Forgot_Lost_Objects = new SceneObject("Popup Forgot", popups);
            // Only the star's template also carries a parallax component.
            manager._Prefabs__Star = Template<Star>(prefabs, "Star", parallax: true);
            manager._Prefabs__Goal = Template<Goal>(prefabs, "Goal");
            manager._Prefabs__Bubble_01 = Template<Bubble>(prefabs, "Bubble");
            manager._Prefabs__Bomb_01 = Template<Bomb>(prefabs, "Bomb");
            manager._Prefabs__Debris__001 = Template<Debris>(prefabs, "Debris");
            manager._Prefabs__Block__001 = Template<Block>(prefabs, "Block");
            manager._Prefabs__Lost_Ship__001 = Template<Lost_Object>(prefabs, "Lost Ship");
            // Lost ships are looked up by this tag, as Grid_Pilot does, and not only by their
            // component.
            manager._Prefabs__Lost_Ship__001.Object.Tag = "Lost Object";
            manager._Prefabs__Enemy__001 = Template<Enemy>(prefabs, "Enemy");
            manager._Prefabs__Rewards = Template<Rewards>(prefabs, "Rewards");
            manager._Override_Level_Number = Override_Level_Number;
        });

        if (With_Interstitial)
        {
            new SceneObject("Interstitial").AddComponent<KX_Ads_Interstitial>(ad => ad._Android_Ad_Id = "test-interstitial-unit");
        }
    }

    private static Player Build_Ship()
    {
        var ship = new SceneObject("Player") { Tag = "Player" };
        ship.AddComponent<KX_ResolutionTransform>(resolution =>
        {
            resolution._Reposition_X = true;
            resolution._Reposition_Y = true;
        });
        var idle = new SceneObject("Idle", ship).AddComponent<SpriteRenderer>();
        var flying = new SceneObject("Flying", ship).AddComponent<SpriteRenderer>();
        var explosion = new SceneObject("Explosion", ship);
        explosion.SetActive(false);
        // At 0 the explosion object is left without an Animation component, which lets tests cover
        // a ship whose explosion has no clip to play.
        if (Explosion_Clip_Seconds > 0)
        {
            var clip = new AnimationClip("ship_explosion", Explosion_Clip_Seconds);
            // The 5 second "idle" clip comes first and differs from the explosion's length. With
            // Explosion_Clip_Seconds at 0.5, code that simply took the first clip would get 5
            // instead of 0.5.
            explosion.AddComponent<Animation>(animation => animation.Controller = new AnimationController("ship")
                .AddClip(new AnimationClip("idle", 5))
                .AddState("Explode", clip));
        }

        return ship.AddComponent<Player>(player =>
        {
            player._Main_Sprite__Idle = idle;
            player._Main_Sprite__Flying = flying;
            player._Explosion_Animation = explosion;
        });
    }

    private static T Template<T>(SceneObject prefabs, string name, bool parallax = false)
        where T : SceneComponent, new()
    {
        var template = new SceneObject(name, prefabs);
        template.AddComponent<KX_ResolutionTransform>(resolution =>
        {
            resolution._Reposition_X = true;
            resolution._Reposition_Y = true;
        });
        if (parallax)
        {
            // Added switched off, so the parallax does nothing until something enables it.
            template.AddComponent<KX_Parallax>(component => component._Enabled = false);
        }

        // The component under test is added last, so the others are already on the object if it
        // looks for them when it is added.
        return template.AddComponent<T>();
    }
}
