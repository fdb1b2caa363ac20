using System.Numerics;

namespace Engine.Rendering;

/// <summary>The scale (a multiple of the object's scale when the animation first played) at a time of a clip, in seconds.</summary>
public readonly record struct ScaleKey(float Time, Vector3 Scale);
