namespace Quorvex.Scenes.Game.Objects;

/// <summary>A bubble of five strengths that shows its strength by one of five looks.</summary>
internal sealed class Bubble : Base__Enemy_Object
{
}
