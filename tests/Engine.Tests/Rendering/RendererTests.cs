/*
 * Checks the order in which renderers are drawn, when they are drawn at all, how their colours
 * combine, and what a clone takes over from its template. MakeSprite builds the scene objects on a
 * headless host that lives for one test, and the sprite is shared by the whole class. Most tests
 * read the resulting properties straight away. Only the particle test lets time pass, because its
 * effect ends by frame time.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private static readonly Sprite s_dot = Sprite.Circle("dot", 10, Color.Red);

    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Drawing_order_is_sorting_order_then_far_to_near_then_creation()
    {
        // Creation order decides between the two sprites at z 0, and near-late is created before
        // near-early despite its name, so it is drawn first. The extreme z values of on-top and
        // below show that depth counts only within one sorting order.
        var nearLate = MakeSprite("near-late", order: 0, z: 0f);
        var far = MakeSprite("far", order: 0, z: 5f);
        var nearEarly = MakeSprite("near-early", order: 0, z: 0f);
        var onTop = MakeSprite("on-top", order: 1, z: 50f);
        var below = MakeSprite("below", order: -1, z: -50f);

        // The list starts with near-early ahead of near-late, so a comparer that called them equal
        // could leave them in the wrong order.
        var drawn = new List<Renderer> { onTop, nearEarly, far, below, nearLate };
        drawn.Sort(DrawOrder.Instance);

        Assert.Equal(["below", "far", "near-late", "near-early", "on-top"], drawn.Select(r => r.Object.Name));
    }

    [Fact]
    public void A_renderer_is_drawn_only_while_visible_enabled_and_active()
    {
        var renderer = MakeSprite("s", 0, 0f);
        Assert.True(renderer.IsDrawn);

        renderer.Visible = false;
        Assert.False(renderer.IsDrawn);
        // Each switch is turned back on before the next is turned off, so every check depends on
        // one condition alone.
        renderer.Visible = true;
        renderer.Enabled = false;
        Assert.False(renderer.IsDrawn);
        renderer.Enabled = true;
        renderer.Object.SetActive(false);
        Assert.False(renderer.IsDrawn);
    }

    [Fact]
    public void Each_renderer_has_its_own_material_with_a_white_main_colour_that_tints_the_draw()
    {
        var first = MakeSprite("a", 0, 0f);
        var second = MakeSprite("b", 0, 0f);
        first.Tint = new Color(1f, 1f, 1f, 0.5f);

        first.Material!.SetColor(Material.MainColor, new Color(0f, 1f, 0f));

        // The draw colour is the material colour times the tint, channel by channel: (0, 1, 0, 1)
        // * (1, 1, 1, 0.5) = (0, 1, 0, 0.5).
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), first.DrawColor);
        // The second material was never written to, so it would turn green only if both renderers
        // shared one material.
        Assert.Equal(Color.White, second.MaterialColor);
        Assert.True(second.Material!.HasColor("_Color"));
    }

    /// <summary>Colours as letters (R red, W white) of the template, its clone and the clone of the clone.</summary>
    [Theory]
    [InlineData("template before cloning", "RRR")]
    [InlineData("template", "RWW")]
    [InlineData("clone", "WRW")]
    [InlineData("clone of the clone", "WWR")]
    public void A_colour_written_into_one_material_of_a_clone_family_tints_that_renderer_alone(string written, string colours)
    {
        var template = MakeSprite("ship", 0, 0f);
        if (written == "template before cloning")
        {
            // This write comes before both clones are made, so they copy the red. The writes
            // further down come after cloning and must stay with one renderer.
            template.Material!.SetColor(Material.MainColor, Color.Red);
        }

        var clone = SceneObject.Clone(template.Object).GetComponent<SpriteRenderer>()!;
        // Cloning the clone shows that the separation of materials also holds when the source is
        // itself a copy.
        var cloneOfClone = SceneObject.Clone(clone.Object).GetComponent<SpriteRenderer>()!;
        var target = written switch
        {
            "template" => template,
            "clone" => clone,
            "clone of the clone" => cloneOfClone,
            _ => null,
        };
        target?.Material!.SetColor(Material.MainColor, Color.Red);

        // A colour that is neither red nor white becomes a question mark, which matches no
        // expected string.
        static char Letter(SpriteRenderer r) => r.MaterialColor == Color.Red ? 'R' : r.MaterialColor == Color.White ? 'W' : '?';
        Assert.Equal(colours, new string([Letter(template), Letter(clone), Letter(cloneOfClone)]));
    }

    [Fact]
    public void A_clone_copies_renderer_settings_and_gets_a_material_of_its_own()
    {
        var template = MakeSprite("ship", order: 4, z: 0f);
        template.Tint = Color.Cyan;
        template.Visible = false;
        template.Material!.SetColor(Material.MainColor, Color.Blue);
        var label = template.Object.AddComponent<TextLabel>(l =>
        {
            l.Text = "12";
            l.FontSize = 30f;
            l.Alignment = TextAlignment.Right;
        });
        var effect = template.Object.AddComponent<ParticleEffect>(p =>
        {
            p.StartLifetime = 0.7f;
            p.TrailsEnabled = true;
            p.TrailColors = ColorBlend.Between(Color.Red, Color.Yellow);
        });

        var clone = SceneObject.Clone(template.Object);
        var copy = clone.GetComponent<SpriteRenderer>()!;
        // The copy is painted only after cloning, so the template staying blue proves that the two
        // materials are separate.
        copy.Material!.SetColor(Material.MainColor, Color.Red);

        Assert.Equal((s_dot, Color.Cyan, 4, false), (copy.Sprite, copy.Tint, copy.SortingOrder, copy.Visible));
        Assert.Equal(Color.Blue, template.MaterialColor);
        var copiedLabel = clone.GetComponent<TextLabel>()!;
        Assert.Equal(("12", 30f, TextAlignment.Right), (copiedLabel.Text, copiedLabel.FontSize, copiedLabel.Alignment));
        var copiedEffect = clone.GetComponent<ParticleEffect>()!;
        // The trail colours are compared by equality with the template's, so the test does not
        // settle whether the clone shares the instance.
        Assert.Equal((0.7f, true, effect.TrailColors), (copiedEffect.StartLifetime, copiedEffect.TrailsEnabled, copiedEffect.TrailColors));
        Assert.NotSame(label, copiedLabel);
    }

    [Fact]
    public void A_particle_effect_plays_for_its_start_lifetime_of_frame_time()
    {
        var effect = new SceneObject("burst").AddComponent<ParticleEffect>(p => p.StartLifetime = 0.5f);
        Assert.False(effect.IsPlaying);

        effect.Play();
        // The effect still plays at 0.4 seconds and has ended by 0.4 + 0.15 = 0.55, past its
        // lifetime of 0.5. The play count stays at one, since running out is not another play.
        _host.RunFor(0.4f);
        Assert.True(effect.IsPlaying);
        _host.RunFor(0.15f);

        Assert.False(effect.IsPlaying);
        Assert.Equal(1, effect.PlayCount);
    }

    [Fact]
    public void A_single_trail_colour_is_the_same_all_along_and_two_blend()
    {
        Assert.Equal(Color.Red, ColorBlend.Single(Color.Red).At(0.7f));
        // Halfway between red (1, 0, 0) and blue (0, 0, 1) each channel is the mean of the two
        // ends, which gives (0.5, 0, 0.5).
        Assert.Equal(new Color(0.5f, 0f, 0.5f), ColorBlend.Between(Color.Red, Color.Blue).At(0.5f));
        Assert.False(ColorBlend.Single(Color.Red).IsTwoColor);
    }

    /// <summary>
    /// Position and order are the only things that vary between sprites, and the sprite is the
    /// shared dot, so a clone can be compared with that same instance.
    /// </summary>
    private static SpriteRenderer MakeSprite(string name, int order, float z)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = new Vector3(0f, 0f, z);
        return sceneObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = s_dot;
            r.SortingOrder = order;
        });
    }
}
