namespace Quorvex.Scenes.Game.Objects;

internal sealed class Block : Base__Enemy_Object
{
}
