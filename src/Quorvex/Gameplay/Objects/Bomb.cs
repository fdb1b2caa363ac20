namespace Quorvex.Scenes.Game.Objects;

/// <summary>A bomb: worn down by exhaust particles, it empties the bubbles and removes the blocks around it.</summary>
internal sealed class Bomb : Base__Enemy_Object
{
}
