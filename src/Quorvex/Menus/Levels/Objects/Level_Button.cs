using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Scenes.Levels.Objects;

/// <summary>
/// The look of one level button: its number and one of six state pictures. A level with a lost ship has
/// its own three pictures, which follow whether the lost ship was found rather than whether it was passed.
/// </summary>
internal sealed class Level_Button : SceneComponent
{
    public SpriteRenderer? _Sprite_Number;

    public SpriteRenderer? _Sprite_Button_Enabled__Complete;

    public SpriteRenderer? _Sprite_Button_Enabled__Incomplete;

    public SpriteRenderer? _Sprite_Button_Disabled;

    public SpriteRenderer? _Sprite_Button_Lost_Object_01_Enabled__Incomplete;

    public SpriteRenderer? _Sprite_Button_Lost_Object_01_Enabled__Complete;

    public SpriteRenderer? _Sprite_Button_Lost_Object_01_Disabled;

    /// <summary>Sets the number and the state picture; a locked button loses its function, so a tap on it does nothing.</summary>
    public void Update_UI__Set_Level(Sprite? number_sprite, Base_Level level, bool enabled, bool passed, bool lost_object_found)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (_Sprite_Number is not null)
        {
            _Sprite_Number.Sprite = number_sprite;
        }

        Show(_Sprite_Button_Enabled__Complete, false);
        Show(_Sprite_Button_Enabled__Incomplete, false);
        Show(_Sprite_Button_Disabled, false);
        Show(_Sprite_Button_Lost_Object_01_Enabled__Incomplete, false);
        Show(_Sprite_Button_Lost_Object_01_Enabled__Complete, false);
        Show(_Sprite_Button_Lost_Object_01_Disabled, false);

        if (level.Has_Lost_Objects)
        {
            if (enabled)
            {
                Show(lost_object_found ? _Sprite_Button_Lost_Object_01_Enabled__Complete : _Sprite_Button_Lost_Object_01_Enabled__Incomplete, true);
            }
            else
            {
                Show(_Sprite_Button_Lost_Object_01_Disabled, true);
            }
        }
        else if (passed)
        {
            Show(_Sprite_Button_Enabled__Complete, true);
        }
        else
        {
            Show(enabled ? _Sprite_Button_Enabled__Incomplete : _Sprite_Button_Disabled, true);
        }

        if (!enabled && GetComponent<Components.Button>() is { } button)
        {
            button._Function = "";
        }
    }

    private static void Show(SpriteRenderer? renderer, bool visible)
    {
        if (renderer is not null)
        {
            renderer.Visible = visible;
        }
    }
}
