using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void References_inside_the_template_point_at_the_clone_and_outside_ones_stay()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("ship") { Tag = "Player", Layer = 5 };
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var pipe = new SceneObject("pipe", template);
        var pipeProbe = pipe.AddComponent<Probe>();
        var probe = template.AddComponent<Probe>(p =>
        {
            p.Target = pipe;
            p.Partner = pipeProbe;
            p.Targets = [pipe, outside];
            p.Label = "copied";
        });

        var clone = SceneObject.Clone(template);
        var copy = clone.GetComponent<Probe>()!;

        Assert.Equal("ship(Clone)", clone.Name);
        Assert.Equal(("Player", 5), (clone.Tag, clone.Layer));
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.LocalPosition);
        var clonePipe = clone.Transform.Find("pipe")!.Object;
        Assert.Same(clonePipe, copy.Target);
        Assert.Same(clonePipe.GetComponent<Probe>(), copy.Partner);
        Assert.Equal([clonePipe, outside], copy.Targets);
        Assert.NotSame(probe.Targets, copy.Targets);
        Assert.Equal("copied", copy.Label);
    }

    [Fact]
    public void Fields_of_every_kind_are_redirected_or_copied_as_they_are()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("holder");
        var part = new SceneObject("part", template);
        var partProbe = part.AddComponent<Probe>();
        var numbers = new[] { 1, 2 };
        template.AddComponent<Holder>(h =>
        {
            h.Anything = part;
            h.AnyComponent = partProbe;
            h.Listed = new List<SceneObject> { part, outside };
            h.Transforms = [part.Transform, outside.Transform];
            h.Components = [partProbe];
            h.Numbers = numbers;
            h.Place = new Vector3(4, 5, 6);
            h.Count = 3;
        });

        var clone = SceneObject.Clone(template);
        var copy = clone.GetComponent<Holder>()!;

        var clonePart = clone.Transform.Find("part")!.Object;
        Assert.Same(clonePart, copy.Anything);
        Assert.Same(clonePart.GetComponent<Probe>(), copy.AnyComponent);
        Assert.Equal([clonePart, outside], copy.Listed);
        Assert.Equal([clonePart.Transform, outside.Transform], copy.Transforms);
        Assert.Equal([clonePart.GetComponent<Probe>()!], copy.Components);
        Assert.Same(numbers, copy.Numbers);
        Assert.Equal((new Vector3(4, 5, 6), 3), (copy.Place, copy.Count));
    }

    [Fact]
    public void Private_fields_of_a_clone_take_their_constructor_values()
    {
        var template = new SceneObject("template");
        template.AddComponent<Probe>().SetPrivate(99);

        var copy = SceneObject.Clone(template).GetComponent<Probe>()!;

        Assert.Equal(7, copy.ConstructorValue);
    }

    [Fact]
    public void A_clone_is_placed_under_the_given_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        var template = new SceneObject("t");
        template.Transform.LocalPosition = new Vector3(5, 0, 0);

        var clone = SceneObject.Clone(template, parent);

        Assert.Same(parent, clone.Parent);
        Assert.Equal(new Vector3(105, 0, 0), clone.Transform.Position);
    }

    private sealed class Holder : SceneComponent
    {
        public object? Anything;
        public SceneComponent? AnyComponent;
        public IReadOnlyList<SceneObject> Listed = [];
        public Transform[] Transforms = [];
        public List<Probe> Components = [];
        public int[] Numbers = [];
        public Vector3 Place;
        public int Count;
    }
}
