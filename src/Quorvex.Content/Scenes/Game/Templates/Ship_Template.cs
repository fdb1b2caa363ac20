using System.Numerics;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// The player's ship with everything that belongs to it: the flying and idle looks, the lost-ship
/// marker, the explosion (state "Explode", clip "ship_explosion"), the magnet field and the exhaust with
/// one pipe at the tail and its particle template.
/// </summary>
internal static class Ship_Template
{
    /// <summary>The ship's solid circle, in world units.</summary>
    public const float Collider_Radius = 34;

    /// <summary>The magnet's circle at magnetism 1; the ship scales it by its magnetism (3 and more once upgraded).</summary>
    public const float Magnet_Radius = 60;

    /// <summary>The pipe's distance behind the hull's centre, in world units.</summary>
    private const float Pipe_Offset = 58;

    /// <summary>
    /// Builds the ship, tagged "Player", at the origin (row 0, column 0; level building moves it to its
    /// cell). Build the main camera first: the camera's creation step runs <c>Set_Globals</c>, and the
    /// ship's creation step hands the exhaust its speed from the screen-dependent base, which is 0 until
    /// then. Hand the returned component to the joystick (<see cref="Joystick_Template.Build"/>) and the camera.
    /// </summary>
    public static Player Build(SceneObject? parent = null)
    {
        var ship = new SceneObject("Player", parent) { Tag = "Player" };
        Template_Parts.Free_Body(ship);
        Template_Parts.Solid_Circle(ship, Collider_Radius);
        Template_Parts.Placed_On_Screen(ship);

        // The two looks come before every other renderer below the ship: only the shown look's object is
        // active, so the blink after a hit, which toggles the first renderer on an active object, blinks it.
        var flying = Template_Parts.Look(ship, "Look Flying", Ship_Looks.Flying, sorting_order: 20);
        var idle = Template_Parts.Look(ship, "Look Idle", Ship_Looks.Idle, sorting_order: 20);
        var marker = Template_Parts.Look(ship, "Lost Ship Marker", Ship_Looks.Lost_Ship_Marker, sorting_order: 21, local_position: new Vector3(0, -6, 0));
        var explosion = Template_Parts.Explosion(ship, "ship", 200, GamePalette.Flame_Hot, seconds: 1.2f, sorting_order: 30, growth: 2.2f);

        var magnet = new SceneObject("Magnet", ship);
        magnet.AddComponent<Player_Magnetism>();
        Template_Parts.Trigger_Circle(magnet, Magnet_Radius);

        Exhaust_Template.Build(ship, new Vector3(0, -Pipe_Offset, 0));

        return ship.AddComponent<Player>(p =>
        {
            p._Main_Sprite__Flying = flying;
            p._Main_Sprite__Idle = idle;
            p._Lost_Object = marker.Object;
            p._Explosion_Animation = explosion;
        });
    }
}
