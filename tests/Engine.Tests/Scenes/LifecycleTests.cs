/*
 * Pins down when components get their create, start, step, frame and destroyed callbacks, and what
 * activation, cloning, destruction and exceptions do to that order. Most tests give Probe
 * components the shared journal and a label, so a callback leaves an entry such as "a:start", then
 * drive the headless host frame by frame and compare the journal with the expected sequence. Some
 * clear the journal midway to drop the entries of the set-up. Others filter out steps where only
 * the remaining callbacks matter. The listener classes at the end cover inherited and hidden
 * callback methods.
 */
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Testing;

namespace Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    /// <summary>
    /// Entries are appended in the order the callbacks run, so comparing the list checks their
    /// order as well as their number.
    /// </summary>
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_creation_of_a_loaded_scene_precedes_every_start()
    {
        SceneCatalog.Register("Batch", () =>
        {
            new SceneObject("a").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "a"; });
            new SceneObject("b").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "b"; });
        });

        _host.LoadScene("Batch");

        // If the objects were brought up one at a time, a:start would come before b:create. With
        // all creations first, a start may rely on the other objects of the scene having been
        // created.
        Assert.Equal(["a:create", "b:create", "a:start", "b:start"], _journal);
    }

    [Fact]
    public void Settings_made_while_a_scene_is_built_are_in_place_before_creation()
    {
        Probe? seen = null;
        SceneCatalog.Register("Wired", () =>
        {
            var probe = new SceneObject("a").AddComponent<Probe>();
            // The action and the partner are both assigned after AddComponent has returned. They
            // can be seen only if creation waits until the scene's build function has finished,
            // otherwise seen stays null.
            probe.OnCreateAction = p => seen = p.Partner;
            probe.Partner = new SceneObject("b").AddComponent<Probe>();
        });

        _host.LoadScene("Wired");

        Assert.NotNull(seen);
    }

    [Fact]
    public void An_object_cloned_mid_frame_starts_before_its_first_step_and_frame()
    {
        var template = new SceneObject("template");
        // The inactive template gets no callbacks itself, so the entries labelled clone come from
        // the copy alone. The copy takes over the label and the reference to the same journal.
        template.SetActive(false);
        template.AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "clone"; });
        new SceneObject("spawner").AddComponent<Probe>(p => p.OnFrameAction = self =>
        {
            // The clone is as inactive as its template, so it has to be activated before it is
            // created.
            SceneObject.Clone(template).SetActive(true);
            // Clearing the action makes the spawner clone once. Otherwise the second frame would
            // add another clone and more entries.
            self.OnFrameAction = null;
        });
        _host.FrameTime = 0.02f;

        _host.Frame();
        // Activation creates the clone at once, but it was made during the frame callbacks, so its
        // start waits for the next frame.
        Assert.Equal(["clone:create"], _journal);

        _host.Frame();
        Assert.Equal(["clone:create", "clone:start", "clone:step", "clone:frame"], _journal);
    }

    [Fact]
    public void An_inactive_object_is_created_when_it_first_becomes_active()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child is active itself and held back only by its parent, so creation depends on the
        // whole chain of parents.
        new SceneObject("child", parent).AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "child"; });
        _host.Frame();
        Assert.Empty(_journal);

        parent.SetActive(true);

        // No frame runs between the activation and this check, so the creation happens within
        // SetActive.
        Assert.Equal(["child:create"], _journal);
    }

    [Theory]
    [InlineData("made disabled")]
    [InlineData("object made inactive before its start")]
    [InlineData("parent made inactive before its start")]
    public void A_component_that_cannot_start_yet_starts_once_in_the_first_frame_after_it_can(string hold)
    {
        var parent = new SceneObject("parent");
        var holder = new SceneObject("holder", parent);
        var probe = holder.AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "w"; });
        // Blocks or releases the probe in the way the case names: through the component, its
        // object or the object's parent.
        void Hold(bool on)
        {
            switch (hold)
            {
                case "made disabled":
                    probe.Enabled = !on;
                    break;
                case "object made inactive before its start":
                    holder.SetActive(!on);
                    break;
                default:
                    parent.SetActive(!on);
                    break;
            }
        }

        Hold(true);
        _host.FrameTime = 0.02f;
        _host.Frame(3);
        // Releasing and blocking again with no frame in between must neither start the probe nor
        // leave it due to start twice. The following frame shows the first, and the single w:start
        // at the end shows the second.
        Hold(false);
        Hold(true);
        _host.Frame();
        Assert.Equal(["w:create"], _journal);

        Hold(false);
        _host.Frame(2);

        // Start comes before the first step, and at this frame time each of the two frames brings
        // one step and one frame callback.
        Assert.Equal(["w:create", "w:start", "w:step", "w:frame", "w:step", "w:frame"], _journal);
    }

    [Fact]
    public void A_component_a_start_makes_able_to_start_starts_in_the_same_pass()
    {
        var waiting = new SceneObject("waiting").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "w"; p.Enabled = false; });
        // This frame passes with the component disabled, so it has already missed one start pass
        // when the opener enables it.
        _host.Frame();
        new SceneObject("opener").AddComponent<Probe>(p =>
        {
            p.Journal = _journal;
            p.Label = "o";
            p.OnStartAction = _ => waiting.Enabled = true;
        });
        _host.FrameTime = 0.02f;

        _host.Frame();

        // The waiting component starts right after the opener in the same pass, early enough to
        // take part in this frame's step. Steps and frames then run in order of creation, which
        // puts w ahead of o although it started later.
        Assert.Equal(["w:create", "o:create", "o:start", "w:start", "w:step", "o:step", "w:frame", "o:frame"], _journal);
    }

    [Fact]
    public void A_component_that_can_start_again_starts_ahead_of_the_components_made_since()
    {
        var waiting = new SceneObject("waiting").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "w"; p.Enabled = false; });
        _host.Frame();
        new SceneObject("new").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "n"; });
        // The older component is enabled only after the new one has been made. It still starts
        // first, so its place comes from its creation and not from the moment it became able to
        // start.
        waiting.Enabled = true;

        _host.Frame();

        // Steps and frame callbacks are left out because only the order of creation and start
        // matters here.
        Assert.Equal(["w:create", "n:create", "w:start", "n:start"], _journal.Where(entry => entry.EndsWith("create", StringComparison.Ordinal) || entry.EndsWith("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var doomed = new SceneObject("doomed");
        doomed.AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "doomed"; });
        var child = new SceneObject("child", doomed);
        child.AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "child"; });
        _host.Frame();
        _journal.Clear();

        doomed.Destroy();
        // Destroy only marks the object. Until the frame ends it still exists and can be found, so
        // code running in the same frame may go on using it.
        Assert.True(doomed.Exists);
        Assert.Same(doomed, SceneObject.Find("doomed"));

        _host.Frame();

        Assert.False(doomed.Exists);
        Assert.False(child.Exists);
        Assert.Null(SceneObject.Find("doomed"));
        // Both objects get one last frame callback before they go. The child is destroyed before
        // its parent, so a parent's callback cannot count on its children still being there.
        Assert.Equal(["doomed:frame", "child:frame", "child:destroyed", "doomed:destroyed"], _journal.Where(e => !e.EndsWith(":step", StringComparison.Ordinal)));
    }

    [Fact]
    public void Look_ups_skip_inactive_and_destroyed_objects()
    {
        // Three objects share a name and a tag and differ only in state. The one to be found is
        // made last, so a look-up that ignored state would return an earlier one.
        var hidden = new SceneObject("x") { Tag = "Thing" };
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var gone = new SceneObject("x") { Tag = "Thing" };
        gone.AddComponent<Probe>();
        gone.Destroy();
        var shown = new SceneObject("x") { Tag = "Thing" };
        var probe = shown.AddComponent<Probe>();
        // Runs the frame that completes the destruction, without which the marked object could
        // still be found.
        _host.Frame();

        Assert.Same(shown, SceneObject.Find("x"));
        Assert.Equal([shown], SceneObject.FindAllWithTag("Thing"));
        Assert.Same(probe, SceneComponent.FindFirst<Probe>());
        Assert.Single(SceneComponent.FindAll<Probe>());
    }

    [Fact]
    public void Component_in_children_looks_at_the_object_first_then_depth_first()
    {
        var root = new SceneObject("root");
        var first = new SceneObject("first", root);
        var deep = new SceneObject("deep", first).AddComponent<Probe>(p => p.Label = "deep");
        new SceneObject("second", root).AddComponent<Probe>(p => p.Label = "second");

        // The probe under first is two levels down and the one on second just one. Depth first
        // finishes the first branch before turning to second, where a search level by level would
        // find second.
        Assert.Same(deep, root.GetComponentInChildren<Probe>());

        // An inactive object takes its whole branch out of the search, which leaves second as the
        // only match.
        first.SetActive(false);
        Assert.Equal("second", root.GetComponentInChildren<Probe>()!.Label);
        // The upward search begins at the object itself and finds its component even though the
        // parent is inactive.
        Assert.Same(deep, deep.Object.GetComponentInParent<Probe>());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        // The expected error is announced before the component that raises it is added, so the
        // announcement is in place whenever the callback runs.
        LoggedErrors.Expect("boom");
        new SceneObject("bad").AddComponent<Probe>(p => p.OnCreateAction = _ => throw new InvalidOperationException("boom"));
        new SceneObject("good").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "good"; });

        _host.Frame();

        Assert.Contains(_host.Log, e => e.Level == LogLevel.Error && e.Text.Contains("boom", StringComparison.Ordinal));
        // The good probe comes after the failing one, so its frame entry shows that the exception
        // did not stop the others.
        Assert.Contains("good:frame", _journal);
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_each_time_and_the_ones_after_it_still_run()
    {
        LoggedErrors.Expect("bang");
        new SceneObject("first").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "first"; });
        // The throwing component sits between the two that keep a journal, so last:frame appears
        // only if the loop carries on past the exception.
        new SceneObject("bad").AddComponent<Probe>(p => p.OnFrameAction = _ => throw new InvalidOperationException("bang"));
        new SceneObject("last").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "last"; });

        _host.Frame(2);

        // Two frames give two log entries, so a component that fails is neither switched off nor
        // silenced after the first time.
        Assert.Equal(2, _host.Log.Count(e => e.Level == LogLevel.Error && e.Text.Contains("bang", StringComparison.Ordinal)));
        Assert.Equal(["first:frame", "last:frame", "first:frame", "last:frame"], _journal.Where(e => e.EndsWith(":frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_destroyed_object_gets_no_callback_in_any_later_frame()
    {
        var doomed = new SceneObject("doomed");
        doomed.AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "doomed"; });
        new SceneObject("kept").AddComponent<Probe>(p => { p.Journal = _journal; p.Label = "kept"; });
        _host.Frame();
        doomed.Destroy();
        _host.Frame();
        // The journal is emptied after the frame that carries out the destruction, so an entry of
        // doomed from here on would be a callback to a destroyed object.
        _journal.Clear();

        _host.Frame(5);

        Assert.DoesNotContain(_journal, e => e.StartsWith("doomed", StringComparison.Ordinal));
        Assert.Equal(5, _journal.Count(e => e == "kept:frame"));
    }

    [Fact]
    public void A_component_added_while_its_object_is_destroyed_goes_with_the_object()
    {
        var doomed = new SceneObject("doomed");
        // The new component arrives while the object's components are being destroyed, so the
        // destruction has to cover components that were not there when it began.
        doomed.AddComponent<Probe>(p => p.OnDestroyedAction = probe => probe.Object.AddComponent<Probe>(late => late.Label = "late"));
        _host.Frame();

        doomed.Destroy();
        _host.Frame();

        // A destroyed object still lists its components, both the first and the late one.
        // GetComponent skips destroyed ones and therefore returns null.
        Assert.Equal(2, doomed.Components.Count);
        Assert.All(doomed.Components, component => Assert.True(component.IsDestroyed));
        Assert.Null(doomed.GetComponent<Probe>());
    }

    // The build writes the callbacks of a class it can name down; a private one's are found by reflection.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Callbacks_reach_a_class_through_the_overrides_it_inherits_and_never_through_a_hiding_method(bool written)
    {
        // The listeners of a case write to one list, so it shows both that the inherited overrides
        // ran and that the hiding method stayed silent.
        var heard = new List<string>();
        var holder = new SceneObject("holder");
        if (written)
        {
            holder.AddComponent<Inheriting_Frame_Listener>(c => c.Heard = heard);
            holder.AddComponent<Hiding_Frame_Listener>(c => c.Heard = heard);
        }
        else
        {
            holder.AddComponent<Private_Inheriting_Frame_Listener>(c => c.Heard = heard);
            holder.AddComponent<Private_Hiding_Frame_Listener>(c => c.Heard = heard);
        }

        _host.Frame(2);

        // The entries come from the inheriting listener alone: one start and a frame callback for
        // each of the two frames. A call that reached the hiding method would add "hidden frame".
        Assert.Equal(["start", "frame", "frame"], heard);
    }

    internal class Frame_Listener : SceneComponent
    {
        public List<string>? Heard;

        protected override void OnStart() => Heard?.Add("start");

        protected override void OnFrame() => Heard?.Add("frame");
    }

    /// <summary>
    /// Declares no callbacks of its own, so a search limited to the methods of the class itself
    /// would miss the inherited ones.
    /// </summary>
    internal sealed class Inheriting_Frame_Listener : Frame_Listener;

    private sealed class Private_Inheriting_Frame_Listener : Frame_Listener;

    internal class Hiding_Frame_Listener : SceneComponent
    {
        public List<string>? Heard;

        /// <summary>
        /// The new modifier makes this a separate method and not an override, so a virtual call to
        /// OnFrame goes to the base class. A look-up by name alone would wrongly pick it.
        /// </summary>
        private new void OnFrame() => Heard?.Add("hidden frame");
    }

    /// <summary>
    /// Inherits from the hiding class, so a search that climbs the base classes comes across the
    /// hiding method before it reaches the virtual one.
    /// </summary>
    private sealed class Private_Hiding_Frame_Listener : Hiding_Frame_Listener;
}
