using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// The base of everything the desktop host draws: sprites, labels, particle effects and trails. A
/// renderer is drawn while it is enabled, <see cref="Visible"/>, on an active object and on a layer
/// the camera draws, in the order of <see cref="DrawOrder"/>.
/// </summary>
public abstract class Renderer : SceneComponent
{
    private static long s_lastSequence;

    // The default material is made when first read: most renderers of a level are never tinted, and
    // drawing asks only for the colour, which for the default is white.
    private Material? _material;
    private bool _materialMade;
    private bool _visible = true;
    private int _sortingOrder;

    protected Renderer()
    {
        CreationSequence = Interlocked.Increment(ref s_lastSequence);
    }

    /// <summary>Shown or hidden without disabling the component (the blink of a hit ship).</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible != value)
            {
                _visible = value;
                if (RegistryIndex >= 0)
                {
                    Object.Scene.Renderers.SetVisible(this, value);
                }
            }
        }
    }

    /// <summary>Lower orders are drawn first, so higher ones lie on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                OutdateCulling();
            }
        }
    }

    /// <summary>
    /// This renderer's own material (a fresh one with "_Color" in white at first); the drawn colour is
    /// multiplied by its "_Color" when it has one. Null draws with no material colour.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (!_materialMade)
            {
                _material = Material.CreateDefault();
                _materialMade = true;
            }

            return _material;
        }

        set
        {
            _material = value;
            _materialMade = true;
        }
    }

    /// <summary>Increases with every renderer made in the process: the last tie-break of the drawing order.</summary>
    internal long CreationSequence { get; }

    /// <summary>Where it sits in its scene's <see cref="RendererRegistry"/>, or -1 while it is not there.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>True when the host should draw it now (before the camera's layer test).</summary>
    public bool IsDrawn => Visible && IsPresent;

    /// <summary>Enabled, not destroyed, and on an existing object active in the hierarchy: drawn unless hidden.</summary>
    internal bool IsPresent => Enabled && !IsDestroyed && Object is { Exists: true, ActiveInHierarchy: true };

    /// <summary>The material's "_Color", or white when there is no material or no such property.</summary>
    public Color MaterialColor => _material is { } m && m.HasColor(Material.MainColor) ? m.GetColor(Material.MainColor) : Color.White;

    /// <summary>Tells the registry that what culling copied of this renderer may have changed.</summary>
    internal void OutdateCulling()
    {
        if (RegistryIndex >= 0)
        {
            Object.Scene.Renderers.Outdate(this);
        }
    }

    internal override void OnHierarchyStateChanged()
    {
        // Until its creation it is in no registry, and the creation itself reviews it.
        if (Created)
        {
            Object.Scene.Renderers.Review(this);
        }
    }

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (Renderer)template;
        Visible = source.Visible;
        SortingOrder = source.SortingOrder;

        // A clone gets a material of its own, so tinting it never tints the template; a template whose
        // material was never read leaves the clone its own default, made when read.
        if (source._materialMade)
        {
            Material = source._material?.Copy();
        }
    }
}
