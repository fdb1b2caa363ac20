namespace Quorvex.Scenes.Game.Objects;

internal sealed class Enemy : Base__Enemy_Object
{
}
