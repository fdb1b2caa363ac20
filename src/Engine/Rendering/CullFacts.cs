using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What culling and the drawing order read of one renderer, copied from it, its object and its
/// transform. A level holds thousands of renderers and nearly all of them stand still, so the copies
/// sit in one array beside the registry and are taken again only after one of those changed (the
/// renderer, the object's layer or the transform marks them out of date): a frame's culling then reads
/// that array instead of three objects per renderer scattered over the heap.
/// </summary>
internal struct CullFacts
{
    /// <summary>False once anything copied here may have changed.</summary>
    public bool Current;

    /// <summary>Enabled, not destroyed, on an existing object active in the hierarchy.</summary>
    public bool Present;

    /// <summary>Written by the renderer itself on every change: blinking looks hide and show every few steps.</summary>
    public bool Visible;

    public CullKind Kind;

    public int Layer;

    public Vector3 Position;

    /// <summary>A sprite's look in world units at its object's scale (unsigned).</summary>
    public Vector2 ScaledSize;

    public int SortingOrder;

    public long CreationSequence;

    /// <summary>A burst's last start (frame time), how long it lasts, and whether it was ever started.</summary>
    public float PlayedAt;

    public float Lifetime;

    public bool Played;

    public static CullFacts Of(Renderer renderer)
    {
        var transform = renderer.Transform;
        var facts = new CullFacts
        {
            Current = true,
            Present = renderer.IsPresent,
            Visible = renderer.Visible,
            Layer = renderer.Object.Layer,
            Position = transform.Position,
            SortingOrder = renderer.SortingOrder,
            CreationSequence = renderer.CreationSequence,
        };
        switch (renderer)
        {
            case Trail:
                facts.Kind = CullKind.Trail;
                break;
            case ParticleEffect effect:
                facts.Kind = CullKind.Burst;
                (facts.PlayedAt, facts.Lifetime, facts.Played) = (effect.PlayedAt, effect.StartLifetime, effect.PlayCount > 0);
                break;
            case SpriteRenderer { Sprite: { } look }:
                var scale = transform.LossyScale;
                facts.Kind = CullKind.Sprite;
                facts.ScaledSize = look.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                break;
            case SpriteRenderer:
                facts.Kind = CullKind.Nothing;
                break;
            default:
                facts.Kind = CullKind.Point;
                break;
        }

        return facts;
    }

    /// <summary>Whether the burst's particles still fly, as <see cref="ParticleEffect.IsPlaying"/> has it.</summary>
    public readonly bool PlayingAt(float now) => Played && now - PlayedAt < Lifetime;
}

/// <summary>How culling treats a renderer.</summary>
internal enum CullKind : byte
{
    /// <summary>Shown when its position lies within the far clip (labels).</summary>
    Point,

    /// <summary>Shown when its look may reach the screen within the far clip.</summary>
    Sprite,

    /// <summary>A sprite renderer without a look: never shown.</summary>
    Nothing,

    /// <summary>Shown while playing, within the far clip.</summary>
    Burst,

    /// <summary>Always kept: the host follows its path every frame.</summary>
    Trail,
}
