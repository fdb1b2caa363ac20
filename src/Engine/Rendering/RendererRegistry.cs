namespace Engine.Rendering;

/// <summary>
/// The renderers of a scene that may be drawn: created, enabled, not destroyed, on an object active in
/// the hierarchy. Kept up to date when a renderer is created and whenever its activity changes
/// (enabling, activation, reparenting, destruction), so drawing never walks the scene's objects. The
/// order is of no meaning: the drawing order is total and sorts what is visible afresh each frame.
/// Beside each renderer lie the <see cref="CullFacts"/> culling reads, taken again only when out of date.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> _renderers = [];
    private CullFacts[] _facts = new CullFacts[16];

    public int Count => _renderers.Count;

    public Renderer this[int index] => _renderers[index];

    /// <summary>Adds or removes the renderer as its state now asks; removal swaps the last one into its place.</summary>
    public void Review(Renderer renderer)
    {
        var belongs = renderer.Created && renderer.Enabled && !renderer.IsDestroyed && renderer.ObjectActive;
        var index = renderer.RegistryIndex;
        if (belongs && index < 0)
        {
            renderer.RegistryIndex = _renderers.Count;
            _renderers.Add(renderer);
            if (_facts.Length < _renderers.Count)
            {
                // Copied by hand: the framework's generic resize over this struct would be compiled in every
                // fresh process, while the first level is built.
                var grown = new CullFacts[_facts.Length * 2];
                Array.Copy(_facts, grown, _facts.Length);
                _facts = grown;
            }

            _facts[renderer.RegistryIndex] = default;
        }
        else if (!belongs && index >= 0)
        {
            var lastIndex = _renderers.Count - 1;
            var last = _renderers[lastIndex];
            _renderers[index] = last;
            _facts[index] = _facts[lastIndex];
            last.RegistryIndex = index;
            _renderers.RemoveAt(lastIndex);
            renderer.RegistryIndex = -1;
        }
    }

    /// <summary>Marks the renderer's facts out of date: something they were copied from changed.</summary>
    public void Outdate(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
        {
            _facts[renderer.RegistryIndex].Current = false;
        }
    }

    /// <summary>
    /// Writes the renderer's new visibility into its facts: looks blink by hiding and showing again every
    /// few steps (a hit ship, a reward about to go), and taking all the facts afresh for each would cost
    /// more than culling saves.
    /// </summary>
    public void SetVisible(Renderer renderer, bool visible)
    {
        if (renderer.RegistryIndex >= 0)
        {
            _facts[renderer.RegistryIndex].Visible = visible;
        }
    }

    /// <summary>The culling facts of the renderer at the index, taken afresh when out of date.</summary>
    public ref readonly CullFacts FactsAt(int index)
    {
        ref var facts = ref _facts[index];
        if (!facts.Current)
        {
            facts = CullFacts.Of(_renderers[index]);
        }

        return ref facts;
    }

    /// <summary>Empties the registry, keeping its room: the scene that follows takes it over.</summary>
    public void Clear()
    {
        foreach (var renderer in _renderers)
        {
            renderer.RegistryIndex = -1;
        }

        _renderers.Clear();
    }
}
