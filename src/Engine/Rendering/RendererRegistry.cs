namespace Engine.Rendering;

/// <summary>
/// The renderers of a scene that may be drawn: created, enabled, not destroyed, on an object active in
/// the hierarchy. Kept up to date when a renderer is created and whenever its activity changes
/// (enabling, activation, reparenting, destruction), so drawing never walks the scene's objects. The
/// order is of no meaning: the drawing order is total and sorts what is visible afresh each frame.
/// </summary>
internal sealed class RendererRegistry(int capacity)
{
    private readonly List<Renderer> _renderers = new(capacity);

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
        }
        else if (!belongs && index >= 0)
        {
            var last = _renderers[^1];
            _renderers[index] = last;
            last.RegistryIndex = index;
            _renderers.RemoveAt(_renderers.Count - 1);
            renderer.RegistryIndex = -1;
        }
    }
}
