using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A 3D box met by a ray: the point where the ray enters it and the distance to that point, in world units.</summary>
public readonly record struct RayHit3D(BoxCollider3D Collider, SceneObject Object, Vector3 Point, float Distance);
