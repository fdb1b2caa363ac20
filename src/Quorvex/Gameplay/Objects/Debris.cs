namespace Quorvex.Scenes.Game.Objects;

/// <summary>Debris: one of several looks, spinning slowly about its own y axis.</summary>
internal sealed class Debris : Base__Enemy_Object
{
}
