/*
 * Builds the objects, colliders and bodies that the physics tests place in their scenes. The
 * collider and body builders add one component to an object that At has made, and Mover chains
 * them into a complete moving circle.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Small builders for the tiny scenes of the physics tests.</summary>
internal static class PhysicsScene
{
    public static SceneObject At(string name, float x, float y, float z = 0f, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(x, y, z);
        return o;
    }

    /// <summary>
    /// Radius and trigger flag are set in the callback given to AddComponent, not on the returned
    /// collider.
    /// </summary>
    public static CircleCollider2D Circle(SceneObject o, float radius, bool trigger = false) =>
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });

    public static BoxCollider2D Box(SceneObject o, float width, float height, bool trigger = false) =>
        o.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(width, height);
            c.IsTrigger = trigger;
        });

    /// <summary>
    /// Without a type the body is dynamic, so static and kinematic bodies must be asked for.
    /// </summary>
    public static RigidBody2D Body(SceneObject o, BodyType2D type = BodyType2D.Dynamic) =>
        o.AddComponent<RigidBody2D>(b => b.BodyType = type);

    /// <summary>A dynamic circle with a recorder, like the ship.</summary>
    public static (SceneObject Object, RigidBody2D Body, CircleCollider2D Collider, ContactRecorder Recorder) Mover(
        string name, float x, float y, float radius, bool trigger = false)
    {
        var o = At(name, x, y);
        var body = Body(o);
        var collider = Circle(o, radius, trigger);
        // The recorder sits on the same object as body and collider, so it hears that collider's
        // contacts.
        return (o, body, collider, o.AddComponent<ContactRecorder>());
    }
}
