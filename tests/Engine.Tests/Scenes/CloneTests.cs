/*
 * Checks what cloning a scene object does to the fields of its components. References to objects
 * or components inside the template must lead to their counterparts in the clone, while references
 * to anything outside stay as they are. The tests build a small tree, fill the fields of a Probe
 * or of one of the holder classes at the bottom, clone the root and inspect the copy. The holders
 * gather many field kinds in one base class, so the same checks can run against classes of
 * different accessibility.
 */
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
            // The array mixes an inner and an outer object, so it has to be redirected element by
            // element and cannot be kept or replaced as a whole.
            p.Targets = [pipe, outside];
            p.Label = "copied";
        });

        var clone = SceneObject.Clone(template);
        var copy = clone.GetComponent<Probe>()!;

        Assert.Equal("ship(Clone)", clone.Name);
        Assert.Equal(("Player", 5), (clone.Tag, clone.Layer));
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.LocalPosition);
        // Only the root gets the (Clone) suffix. Children keep their names, so a look-up by path
        // works in the clone too.
        var clonePipe = clone.Transform.Find("pipe")!.Object;
        Assert.Same(clonePipe, copy.Target);
        Assert.Same(clonePipe.GetComponent<Probe>(), copy.Partner);
        Assert.Equal([clonePipe, outside], copy.Targets);
        // If both shared one array, redirecting the clone's elements would also change the
        // template's.
        Assert.NotSame(probe.Targets, copy.Targets);
        Assert.Equal("copied", copy.Label);
    }

    // The build writes the copy of a class it can name and leaves a private one to reflection.
    [Theory]
    [InlineData(nameof(Holder))]
    [InlineData(nameof(Private_Holder))]
    public void Fields_of_every_kind_are_redirected_or_copied_as_they_are(string holderClass)
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("holder");
        var part = new SceneObject("part", template);
        var partProbe = part.AddComponent<Probe>();
        var numbers = new[] { 1, 2 };
        // The cast gives both branches the common base type, through which the rest of the test
        // fills the fields.
        var holder = holderClass == nameof(Holder) ? template.AddComponent<Holder>() : (Holder_Fields)template.AddComponent<Private_Holder>();
        // The field is declared as plain object, so whether to redirect it depends on the value it
        // holds and not on the declared type.
        holder.Anything = part;
        holder.AnyComponent = partProbe;
        holder.Listed = new List<SceneObject> { part, outside };
        holder.Transforms = [part.Transform, outside.Transform];
        holder.Components = [partProbe];
        holder.Numbers = numbers;
        holder.Place = new Vector3(4, 5, 6);
        holder.Count = 3;
        holder.Name = "kept";

        var clone = SceneObject.Clone(template);
        var copy = clone.GetComponent<Holder_Fields>()!;

        var clonePart = clone.Transform.Find("part")!.Object;
        Assert.Same(clonePart, copy.Anything);
        Assert.Same(clonePart.GetComponent<Probe>(), copy.AnyComponent);
        Assert.Equal([clonePart, outside], copy.Listed);
        Assert.Equal([clonePart.Transform, outside.Transform], copy.Transforms);
        Assert.Equal([clonePart.GetComponent<Probe>()!], copy.Components);
        // An array of numbers holds nothing to redirect, so the clone keeps the same instance.
        // Changing an element through one object is therefore seen by the other.
        Assert.Same(numbers, copy.Numbers);
        Assert.Equal((new Vector3(4, 5, 6), 3, "kept"), (copy.Place, copy.Count, copy.Name));
        Assert.NotSame(holder.Fixed, copy.Fixed);
    }

    [Fact]
    public void A_field_hidden_by_one_of_the_same_name_is_copied_as_well()
    {
        var template = new SceneObject("template");
        var hiding = template.AddComponent<Hiding_Holder>();
        // The class has two separate Count fields, and the static type of the expression picks
        // one. Different values, 5 and 6, reveal a copy that goes by name and handles only one of
        // them, or mixes them up.
        hiding.Count = 5;
        ((Holder_Fields)hiding).Count = 6;

        var copy = SceneObject.Clone(template).GetComponent<Hiding_Holder>()!;

        Assert.Equal((5, 6), (copy.Count, ((Holder_Fields)copy).Count));
    }

    [Fact]
    public void Private_fields_of_a_clone_take_their_constructor_values()
    {
        var template = new SceneObject("template");
        // The private value 99 stays behind on the template. The clone's component is constructed
        // anew, and its constructor leaves 7 in the field.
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
        // The clone keeps the template's local position, not its world position: 100 from the
        // parent plus 5 of its own is 105.
        Assert.Equal(new Vector3(105, 0, 0), clone.Transform.Position);
    }

    // Fields declared in a base class, as the game's obstacles inherit theirs.
    internal abstract class Holder_Fields : SceneComponent
    {
        public object? Anything;
        public SceneComponent? AnyComponent;
        public IReadOnlyList<SceneObject> Listed = [];
        public Transform[] Transforms = [];
        public List<Probe> Components = [];
        public int[] Numbers = [];
        public Vector3 Place;
        public int Count;
        public string Name = "";

        // Not settable, so not copied: the clone's own instance keeps it.
        public readonly object Fixed = new();
    }

    internal sealed class Holder : Holder_Fields;

    private sealed class Private_Holder : Holder_Fields;

    internal sealed class Hiding_Holder : Holder_Fields
    {
        /// <summary>
        /// Hides the inherited field without replacing it, so an instance stores both.
        /// </summary>
        public new int Count;
    }
}
