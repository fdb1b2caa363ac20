/*
 * Checks how Colors reads hex text and applies the result to renderers, particle effects and
 * trails. The parsing tests look at single channels and whole colours; the others build small
 * scenes, call a Set_Color variant and read the colour back, mostly through Tint. Objects that
 * should not change are checked beside those that should. The host's log is also expected to stay
 * empty where a target is absent or has no colour property.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class ColorsTests : IDisposable
{
    /// <summary>
    /// This differs from white and from the colours the tests apply, so any stray tint would show.
    /// </summary>
    private static readonly Color Untouched = new(0.25f, 0.5f, 0.75f);
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    private static Color Tint(Renderer renderer) => renderer.Material!.GetColor(Material.MainColor);

    /// <summary>
    /// Every # is dropped first, then the length decides: six characters are pairs, three are
    /// single digits taken as they are (f is 15, not 255), and other lengths give zeros. A bad pair
    /// zeroes its own channel only, so "12zz56" gives 18, 0, 86. A pair may hold a space, so "1 "
    /// reads as 1, but "-1" and "0x" give 0.
    /// </summary>
    [Theory]
    [InlineData("#1a2B3c", 26, 43, 60)]
    [InlineData("1a2B3c", 26, 43, 60)]
    [InlineData("#ff#00#80", 255, 0, 128)]
    [InlineData("18f", 1, 8, 15)]
    [InlineData("#fff", 15, 15, 15)]
    [InlineData("12zz56", 18, 0, 86)]
    [InlineData("1 2 3 ", 1, 2, 3)]
    [InlineData("-1ff00", 0, 255, 0)]
    [InlineData("0x0ff0", 0, 15, 240)]
    [InlineData("1234", 0, 0, 0)]
    [InlineData("12345", 0, 0, 0)]
    [InlineData("1234567", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData(null, 0, 0, 0)]
    public void Channels_are_read_as_hex_pairs_or_single_digits_and_anything_else_gives_zero(string? hex, int r, int g, int b)
    {
        Assert.Equal(r, Colors.Get_R_255_FromHex(hex));
        Assert.Equal(g, Colors.Get_G_255_FromHex(hex));
        Assert.Equal(b, Colors.Get_B_255_FromHex(hex));
    }

    [Fact]
    public void Get_FromHex_divides_each_channel_by_255_and_is_always_opaque()
    {
        Assert.Equal(new Color(1 / 255f, 8 / 255f, 15 / 255f, 1f), Colors.Get_FromHex("18f"));
        // Twelve characters fit neither length, so the result is opaque black.
        Assert.Equal(new Color(0, 0, 0, 1f), Colors.Get_FromHex("not a colour"));
    }

    [Fact]
    public void Set_Color_tints_the_whole_hierarchy_and_skips_materials_without_the_colour_property()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        var plain = new SceneObject("plain", root);
        // ToList adds the renderers now. A lazy query would add them only when the assertion runs,
        // after the tint.
        var renderers = new[] { root, child, grandchild }.Select(o => o.AddComponent<SpriteRenderer>()).ToList();
        var noColour = plain.AddComponent<SpriteRenderer>(r => r.Material = new Material("unlit"));

        Colors.Set_Color(root, "#ff8000");

        Assert.All(renderers, r => Assert.Equal(new Color(1f, 128 / 255f, 0f), Tint(r)));
        Assert.False(noColour.Material!.HasColor(Material.MainColor));
        Assert.Empty(_host.Log);
    }

    [Fact]
    public void Tinting_one_renderer_leaves_another_that_shares_its_material_alone()
    {
        var shared = Material.CreateDefault();
        var a = new SceneObject("a").AddComponent<SpriteRenderer>(r => r.Material = shared);
        var b = new SceneObject("b").AddComponent<SpriteRenderer>(r => r.Material = shared);

        // Both renderers were given the same material object, so the tint must not be written into
        // the shared one.
        Colors.Set_Color(a, "00ff00");

        Assert.Equal(Color.Green, Tint(a));
        Assert.Equal(Color.White, Tint(b));
    }

    [Fact]
    public void Absent_targets_and_objects_without_renderers_are_left_alone()
    {
        // The casts choose the overload, since a bare null would fit more than one.
        Colors.Set_Color((SceneObject?)null, "fff");
        Colors.Set_Color((Renderer?)null, "fff");
        Colors.Set_Color(new SceneObject("empty"), "fff");
        Colors.Set_Color__Particle_System((ParticleEffect?)null, "fff");
        Colors.Set_Color__Particle_System((SceneObject?)null, "fff");
        Colors.Set_Color__Particle_System_Trail(null, "fff", "000");

        Assert.Empty(_host.Log);
    }

    [Fact]
    public void Particle_effects_are_tinted_by_tag_by_object_and_directly()
    {
        var tagged = new SceneObject("sparks") { Tag = "Exhaust" };
        var first = tagged.AddComponent<ParticleEffect>();
        var second = tagged.AddComponent<ParticleEffect>();
        var other = new SceneObject("smoke").AddComponent<ParticleEffect>(p => p.Material!.SetColor(Material.MainColor, Untouched));

        // The tag reaches both effects on the one object, while the untagged smoke keeps its
        // colour.
        Colors.Set_Color__Particle_System("Exhaust", "ff0000");
        Assert.Equal(Color.Red, Tint(first));
        Assert.Equal(Color.Red, Tint(second));
        Assert.Equal(Untouched, Tint(other));

        Colors.Set_Color__Particle_System(other.Object, "0000ff");
        Assert.Equal(Color.Blue, Tint(other));

        Colors.Set_Color__Particle_System(first, "00ff00");
        Assert.Equal(Color.Green, Tint(first));
    }

    [Fact]
    public void Trails_of_an_effect_take_one_colour_or_two_and_switched_off_trails_are_left_alone()
    {
        var off = new SceneObject("off").AddComponent<ParticleEffect>();
        var on = new SceneObject("on").AddComponent<ParticleEffect>(p => p.TrailsEnabled = true);
        var before = off.TrailColors;

        Colors.Set_Color__Particle_System_Trail(off, "ff0000", "");
        Assert.Equal(before, off.TrailColors);

        // A blank second colour counts as absent, so the trail gets one colour instead of a blend
        // ending in black.
        Colors.Set_Color__Particle_System_Trail(on, "ff0000", "  ");
        Assert.Equal(ColorBlend.Single(Color.Red), on.TrailColors);

        Colors.Set_Color__Particle_System_Trail(on, "ff0000", "0000ff");
        Assert.Equal(ColorBlend.Between(Color.Red, Color.Blue), on.TrailColors);
    }

    [Fact]
    public void Trail_renderers_by_tag_take_the_tint_or_their_start_and_end_colours()
    {
        var ship = new SceneObject("ship") { Tag = "Player" };
        var trail = ship.AddComponent<Trail>();
        var untagged = new SceneObject("other").AddComponent<Trail>();

        Colors.Set_Color__Trail_Renderer("Player", "00ff00", null);
        Assert.Equal(Color.Green, Tint(trail));

        // With two colours the start and end are set and the material is left alone, which is why
        // the tint is still green from the first call.
        Colors.Set_Color__Trail_Renderer("Player", "ff0000", "0000ff");
        Assert.Equal(Color.Red, trail.StartColor);
        Assert.Equal(Color.Blue, trail.EndColor);
        Assert.Equal(Color.Green, Tint(trail));
        Assert.Equal(Color.White, untagged.StartColor);
        Assert.Equal(Color.White, Tint(untagged));
    }
}
