using Engine.Scenes;
using Quorvex.Enums;

namespace Quorvex.Scenes.Game.Objects;

/// <summary>Marks the lost ship of a level; the ship collects it by its tag "Lost Object".</summary>
internal sealed class Lost_Object : SceneComponent
{
    /// <summary>Stays None: the tag, not this field, identifies the lost ship.</summary>
    internal Game_Object_Types _Game_Object_Type = Game_Object_Types.None;
}
