using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A 2D collider met by a query. <see cref="Object"/> is the object carrying the collider's rigid
/// body, else the collider's own object. <see cref="Distance"/> is in world units from the ray's
/// origin (for the camera ray: along z); <see cref="Normal"/> is zero where the ray started inside
/// the shape or came straight from the camera.
/// </summary>
public readonly record struct RayHit2D(Collider2D Collider, SceneObject Object, Vector2 Point, Vector2 Normal, float Distance);
