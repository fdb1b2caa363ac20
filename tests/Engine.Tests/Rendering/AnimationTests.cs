/*
 * Tests how an animation component lists its clips, plays a state on its object's sprite and
 * scale, and reports an unknown state. Time advances only through host frames, whose length a test
 * can set. The sprites are shared, since the tests only compare them by reference.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Testing;

namespace Engine.Tests.Rendering;

public sealed class AnimationTests : IDisposable
{
    private static readonly Sprite s_first = Sprite.Circle("first", 8, Color.Yellow);
    private static readonly Sprite s_second = Sprite.Circle("second", 8, Color.Orange);

    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_controller_lists_its_clips_in_order_with_names_and_lengths()
    {
        var idle = new AnimationClip("Idle", 1f) { Loops = true };
        var explosion = new AnimationClip("Ship Explosion", 0.8f);
        // The idle clip is added twice, once directly and once through a state, yet must be listed
        // once. The explosion is listed by its clip name and not by its state name "Explode".
        var controller = new AnimationController("ship").AddClip(idle).AddState("Explode", explosion).AddState("Idle", idle);

        var animation = new SceneObject("explosion").AddComponent<Animation>(a => a.Controller = controller);

        Assert.Equal([("Idle", 1f), ("Ship Explosion", 0.8f)], animation.Clips.Select(c => (c.Name, c.Length)));
    }

    [Fact]
    public void Playing_a_state_runs_its_frames_and_scale_over_frame_time_and_then_holds()
    {
        var clip = new AnimationClip("explosion", 0.5f)
        {
            Frames = [s_first, s_second],
            Scales = [new ScaleKey(0f, Vector3.One), new ScaleKey(0.5f, new Vector3(3f, 3f, 1f))],
        };
        var explosion = new SceneObject("explosion");
        explosion.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var renderer = explosion.AddComponent<SpriteRenderer>();
        var animation = explosion.AddComponent<Animation>(a => a.Controller = new AnimationController("c").AddState("Explode", clip));
        _host.Frame();

        animation.Play("Explode");
        // Play shows the first sprite at once, before a frame has run.
        Assert.Same(s_first, renderer.Sprite);
        _host.FrameTime = 0.3f;
        _host.Frame();
        // After 0.3 of 0.5 seconds the clip is past its middle, so the second of two sprites is
        // due.
        Assert.Same(s_second, renderer.Sprite);
        Assert.True(animation.IsPlaying);
        _host.Frame();

        Assert.False(animation.IsPlaying);
        // The second frame brings the time to 0.6, past the end. The last key's 3 multiplies the
        // object's own scale of 2, giving 6, and the result stays in place.
        Assert.Equal(new Vector3(6f, 6f, 1f), explosion.Transform.LocalScale);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_plays_nothing()
    {
        // The expected error is announced before Play causes it.
        LoggedErrors.Expect("has no state \"Explode\"");
        var animation = new SceneObject("explosion").AddComponent<Animation>(a => a.Controller = new AnimationController("c"));

        animation.Play("Explode");

        Assert.Null(animation.CurrentState);
        Assert.Contains(_host.Log, e => e.Level == LogLevel.Error && e.Text.Contains("\"Explode\"", StringComparison.Ordinal));
    }
}
