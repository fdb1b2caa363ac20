using System.Numerics;

namespace Engine.Input;

/// <summary>One touch of the frame, in screen pixels from the bottom-left corner.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
