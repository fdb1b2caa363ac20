/*
 * Logs a scene object's contact callbacks as plain tuples, so a test can run frames and then check
 * kind, order, partner and frame in one list.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact call it gets, with the frame it came in, into a list.</summary>
internal sealed class ContactRecorder : SceneComponent
{
    public List<(string Kind, Collider2D Other, long Frame)> Calls { get; } = [];

    /// <summary>
    /// Leaving other null counts that kind against whichever collider; kind must equal the stored
    /// string exactly, such as "solid".
    /// </summary>
    public int Count(string kind, Collider2D? other = null) =>
        Calls.Count(c => c.Kind == kind && (other is null || c.Other == other));

    protected override void OnTriggerBegin(Collider2D other) => Calls.Add(("begin", other, Time.FrameCount));

    protected override void OnTriggerStay(Collider2D other) => Calls.Add(("stay", other, Time.FrameCount));

    protected override void OnTriggerEnd(Collider2D other) => Calls.Add(("end", other, Time.FrameCount));

    protected override void OnSolidContactBegin(Collider2D other) => Calls.Add(("solid", other, Time.FrameCount));
}
