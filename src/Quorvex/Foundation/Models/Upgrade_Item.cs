using Quorvex.Enums;
using Quorvex.Models.Base;

namespace Quorvex.Models;

/// <summary>A saved upgrade entry. The game never makes one: the save file's entries are kept and written back unchanged.</summary>
internal sealed class Upgrade_Item : Secure_Object
{
    public Game_Object_Types Object_Type = Game_Object_Types.None;

    public Upgrade_Types Type = Upgrade_Types.None;
}
