using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Talmiro.Misc;

/// <summary>
/// Reads colours written as hexadecimal text ("#rrggbb", "rgb", "#" anywhere) and tints renderers,
/// particle effects and trails with them. A bad colour text is never a failure: its channels read 0, so
/// it tints opaque black. No operation passes a failure to its caller.
/// </summary>
public static class Colors
{
    private const string Particle_Error_Line = "Color Applied Error: Themes_Set_Color_Particle_System";

    /// <summary>(red / 255, green / 255, blue / 255, 1).</summary>
    public static Color Get_FromHex(string? hex) =>
        new(Get_R_255_FromHex(hex) / 255f, Get_G_255_FromHex(hex) / 255f, Get_B_255_FromHex(hex) / 255f, 1f);

    public static int Get_R_255_FromHex(string? hex) => Channel(hex, 0);

    public static int Get_G_255_FromHex(string? hex) => Channel(hex, 1);

    public static int Get_B_255_FromHex(string? hex) => Channel(hex, 2);

    /// <summary>Tints the object's renderer and then, child by child, the whole hierarchy below it.</summary>
    public static void Set_Color(SceneObject? go, string? new_color)
    {
        if (go is null)
        {
            return;
        }

        try
        {
            Set_Color(go.GetComponent<Renderer>(), new_color);
            foreach (var child in go.Transform.Children.ToList())
            {
                Set_Color(child.Object, new_color);
            }
        }
        catch (Exception e)
        {
            Log.Info("Themes: Functions: Color Applied Error: " + go.Name);
            Log.Error(e);
        }
    }

    /// <summary>Sets the "_Color" property of the renderer's own material; a material without it is left alone.</summary>
    public static void Set_Color(Renderer? renderer, string? new_color)
    {
        if (renderer is null)
        {
            return;
        }

        try
        {
            if (renderer.Material is not { } shared || !shared.HasColor(Material.MainColor))
            {
                return;
            }

            // The renderer's own copy, so tinting it never tints another renderer that shares the material.
            var material = shared.Copy();
            material.SetColor(Material.MainColor, Get_FromHex(new_color));
            renderer.Material = material;
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
    }

    /// <summary>Tints every particle effect, in component order, of every object with the tag, in the order found.</summary>
    public static void Set_Color__Particle_System(string object_tag, string? new_color)
    {
        try
        {
            foreach (var tagged in SceneObject.FindAllWithTag(object_tag))
            {
                foreach (var effect in tagged.GetComponents<ParticleEffect>().ToList())
                {
                    Set_Color__Particle_System(effect, new_color);
                }
            }
        }
        catch (Exception e)
        {
            LogParticleFailure(e);
        }
    }

    /// <summary>Tints the object's particle effect, when it has one.</summary>
    public static void Set_Color__Particle_System(SceneObject? game_obj, string? new_color)
    {
        try
        {
            Set_Color__Particle_System(game_obj?.GetComponent<ParticleEffect>(), new_color);
        }
        catch (Exception e)
        {
            LogParticleFailure(e);
        }
    }

    /// <summary>Tints the particle effect's renderer (the effect draws itself).</summary>
    public static void Set_Color__Particle_System(ParticleEffect? particle_system, string? new_color)
    {
        try
        {
            Set_Color(particle_system, new_color);
        }
        catch (Exception e)
        {
            LogParticleFailure(e);
        }
    }

    /// <summary>
    /// Colours the trails of an effect whose trails are on: the single start colour when the end colour is
    /// blank, otherwise start and end in that order.
    /// </summary>
    public static void Set_Color__Particle_System_Trail(ParticleEffect? particle_system, string? start_color, string? end_color)
    {
        if (particle_system is null)
        {
            return;
        }

        try
        {
            if (!particle_system.TrailsEnabled)
            {
                return;
            }

            var start = Get_FromHex(start_color);
            particle_system.TrailColors = string.IsNullOrWhiteSpace(end_color)
                ? ColorBlend.Single(start)
                : ColorBlend.Between(start, Get_FromHex(end_color));
        }
        catch (Exception e)
        {
            LogParticleFailure(e);
        }
    }

    /// <summary>
    /// For every trail on every object with the tag: a blank end colour tints the trail's material with the
    /// start colour; otherwise the trail takes the start and end colours, as the particle-trail operation does.
    /// </summary>
    public static void Set_Color__Trail_Renderer(string object_tag, string? start_color, string? end_color)
    {
        try
        {
            foreach (var tagged in SceneObject.FindAllWithTag(object_tag))
            {
                foreach (var trail in tagged.GetComponents<Trail>().ToList())
                {
                    if (string.IsNullOrWhiteSpace(end_color))
                    {
                        Set_Color(trail, start_color);
                    }
                    else
                    {
                        trail.StartColor = Get_FromHex(start_color);
                        trail.EndColor = Get_FromHex(end_color);
                    }
                }
            }
        }
        catch (Exception e)
        {
            Log.Info(Particle_Error_Line);
            Log.Info(e.ToString());
        }
    }

    private static void LogParticleFailure(Exception e)
    {
        Log.Info(Particle_Error_Line);
        Log.Error(e);
    }

    // Six digits give a pair per channel (0..255); three give one digit per channel, not doubled (0..15).
    private static int Channel(string? hex, int index)
    {
        if (string.IsNullOrEmpty(hex))
        {
            return 0;
        }

        var digits = hex.Replace("#", "", StringComparison.Ordinal);
        var channelDigits = digits.Length switch
        {
            6 => digits.Substring(index * 2, 2),
            3 => digits.Substring(index, 1),
            _ => null,
        };
        return channelDigits is not null &&
               int.TryParse(channelDigits, NumberStyles.AllowHexSpecifier | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
    }
}
