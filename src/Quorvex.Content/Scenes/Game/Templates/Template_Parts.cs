using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>The small building blocks every template of the game's objects is made of.</summary>
internal static class Template_Parts
{
    /// <summary>A child object that shows one look.</summary>
    public static SpriteRenderer Look(SceneObject parent, string name, Sprite sprite, int sorting_order = 0, Vector3? local_position = null)
    {
        var look = new SceneObject(name, parent);
        look.Transform.LocalPosition = local_position ?? Vector3.Zero;
        return look.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = sorting_order;
        });
    }

    /// <summary>
    /// The inactive explosion child: its animation plays the burst of <see cref="Burst_Looks.Explosion"/> as
    /// the state "Explode", and its renderer shows that burst's first frame until then. Both are made from
    /// the one set of values, so the frame shown before the clip is always the clip's own.
    /// </summary>
    public static SceneObject Explosion(
        SceneObject parent, string name, int size, Color color, float seconds, int sorting_order, float growth = Burst_Looks.Usual_Growth)
    {
        var controller = Burst_Looks.Explosion(name, size, color, seconds, growth);
        var first_frame = Burst_Looks.First_Frame(name, size, color);
        var explosion = new SceneObject("Explosion", parent);
        explosion.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = first_frame;
            r.SortingOrder = sorting_order;
        });
        explosion.AddComponent<Animation>(a => a.Controller = controller);
        explosion.SetActive(false);
        return explosion;
    }

    /// <summary>
    /// Screen adaptation for objects placed by level building: the reference position is scaled by both
    /// screen ratios, so the layout keeps its place on the screen as the orthographic camera rescales.
    /// </summary>
    public static KX_ResolutionTransform Placed_On_Screen(SceneObject target) =>
        target.AddComponent<KX_ResolutionTransform>(r =>
        {
            r._Reposition_X = true;
            r._Reposition_Y = true;
        });

    /// <summary>
    /// Screen adaptation for objects spawned at a world position that is already on the actual screen
    /// (exhaust particles at the pipe, rewards where their obstacle was): resized, never moved again.
    /// </summary>
    public static KX_ResolutionTransform Spawned_In_World(SceneObject target) =>
        target.AddComponent<KX_ResolutionTransform>(r => r._Disable_Reposition = true);

    /// <summary>A static solid circle: obstacles stand still and the ship bumps off them.</summary>
    public static CircleCollider2D Solid_Circle(SceneObject target, float radius) =>
        target.AddComponent<CircleCollider2D>(c => c.Radius = radius);

    /// <summary>A static solid square of <paramref name="edge"/> units.</summary>
    public static BoxCollider2D Solid_Box(SceneObject target, float edge) =>
        target.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(edge, edge));

    public static CircleCollider2D Trigger_Circle(SceneObject target, float radius) =>
        target.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
        });

    /// <summary>A moving body that no gravity pulls and nothing turns.</summary>
    public static RigidBody2D Free_Body(SceneObject target) =>
        target.AddComponent<RigidBody2D>(b =>
        {
            b.BodyType = BodyType2D.Dynamic;
            b.GravityScale = 0;
            b.FixedRotation = true;
        });
}
