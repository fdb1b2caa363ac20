using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Turns Aether's contact list into our contact calls. After each step the touching contacts are
/// compared with those of the step before: new pairs begin, trigger pairs still touching last, pairs
/// gone end. Reading the list after the step, rather than taking Aether's begin/end events, keeps the
/// world untouched while it steps and also catches contacts that vanish because a collider was
/// disabled or destroyed between steps. Every list is kept and reused, so a steady step allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _touching = new(256);
    private readonly List<ContactPair> _begins = new(64);
    private readonly List<ContactPair> _stays = new(256);
    private readonly List<ContactPair> _ends = new(64);
    private readonly List<long> _gone = new(64);
    private int _step;

    /// <summary>Records the contacts of the step just taken.</summary>
    public void Gather(World world)
    {
        _step++;
        _begins.Clear();
        _stays.Clear();
        _ends.Clear();
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            {
                continue;
            }

            // The lower id first, so a pair has one key whichever fixture Aether names first.
            if (a.PhysicsId > b.PhysicsId)
            {
                (a, b) = (b, a);
            }

            var key = ((long)a.PhysicsId << 32) | (uint)b.PhysicsId;
            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, key, out var known);
            if (!known)
            {
                pair = new ContactPair(a, b, a.IsTrigger || b.IsTrigger, _step);
                _begins.Add(pair);
            }

            pair.LastStep = _step;
            if (pair.IsTrigger)
            {
                _stays.Add(pair);
            }
        }

        foreach (var (key, pair) in _touching)
        {
            if (pair.LastStep != _step)
            {
                _ends.Add(pair);
                _gone.Add(key);
            }
        }

        foreach (var key in _gone)
        {
            _touching.Remove(key);
        }

        _gone.Clear();
    }

    /// <summary>Calls the components: every begin, then every lasting trigger contact, then every end.</summary>
    public void Dispatch()
    {
        foreach (var pair in _begins)
        {
            var kind = pair.IsTrigger ? CallbackKinds.TriggerBegin : CallbackKinds.SolidContactBegin;
            DeliverBothWays(pair, kind);
        }

        foreach (var pair in _stays)
        {
            DeliverBothWays(pair, CallbackKinds.TriggerStay);
        }

        foreach (var pair in _ends)
        {
            if (pair.IsTrigger)
            {
                DeliverBothWays(pair, CallbackKinds.TriggerEnd);
            }
        }
    }

    /// <summary>Forgets every contact without calling anyone (the scene is being left).</summary>
    public void Clear()
    {
        _touching.Clear();
        _begins.Clear();
        _stays.Clear();
        _ends.Clear();
    }

    private static void DeliverBothWays(in ContactPair pair, CallbackKinds kind)
    {
        DeliverFor(pair.A, pair.B, kind);
        DeliverFor(pair.B, pair.A, kind);
    }

    /// <summary>The collider's own object hears of the contact, and so does its body's object when the body sits above it.</summary>
    private static void DeliverFor(Collider2D self, Collider2D other, CallbackKinds kind)
    {
        var own = self.Object;
        Deliver(own, other, kind);
        var bodyObject = self.HitObject;
        if (bodyObject != own)
        {
            Deliver(bodyObject, other, kind);
        }
    }

    private static void Deliver(SceneObject target, Collider2D other, CallbackKinds kind)
    {
        if (!target.Exists || (target.ComponentCallbacks & kind) == 0)
        {
            return;
        }

        var components = target.Components;

        // A component added by one of these calls came after the contact began, so the pass keeps its first count.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.HearsContacts || (component.Callbacks & kind) == 0)
            {
                continue;
            }

            try
            {
                Call(component, other, kind);
            }
            catch (Exception e)
            {
                // One failing contact rule must not keep the others from hearing of the step.
                Log.Error(e);
            }
        }
    }

    private static void Call(SceneComponent component, Collider2D other, CallbackKinds kind)
    {
        switch (kind)
        {
            case CallbackKinds.TriggerBegin:
                component.CallTriggerBegin(other);
                break;
            case CallbackKinds.TriggerStay:
                component.CallTriggerStay(other);
                break;
            case CallbackKinds.TriggerEnd:
                component.CallTriggerEnd(other);
                break;
            default:
                component.CallSolidContactBegin(other);
                break;
        }
    }
}
