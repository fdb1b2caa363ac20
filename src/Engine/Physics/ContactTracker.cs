using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// Turns Aether's contacts into our contact calls. Aether reports each contact that starts or stops
/// touching (in a step, or when a fixture or body leaves between steps); a pair of colliders begins
/// with its first touching contact and ends at the first report that finds none of its contacts
/// touching, so a fixture built again between two steps only hands the pair on to its new contact. Only pairs someone may hear lasting
/// are looked for in the contact list after the step, in the list's order, so a level whose contacts
/// nobody hears lasting costs nothing per touching contact. Every list is kept and reused, so a steady
/// step allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Touching> _touching = new(256);

    // The touching contacts of trigger pairs heard while they last, by contact: the few the list walk looks for.
    private readonly Dictionary<Contact, ContactPair> _heardWhileLasting = new(64);
    private readonly List<ContactPair> _begins = new(64);
    private readonly List<ContactPair> _stays = new(256);
    private readonly List<ContactPair> _ends = new(64);
    private readonly List<long> _gone = new(64);
    private int _pairsWithoutContacts;
    private bool _listenersAdded;

    public ContactTracker()
    {
        ContactStarted = OnContactStarted;
        ContactStopped = OnContactStopped;
    }

    /// <summary>For Aether's begin-contact hook; it keeps every contact enabled.</summary>
    public BeginContactDelegate ContactStarted { get; }

    /// <summary>For Aether's end-contact hook, which also fires for a touching contact destroyed with its fixture or body.</summary>
    public EndContactDelegate ContactStopped { get; }

    /// <summary>A component that hears lasting contacts joined an object: pairs already touching may be heard now.</summary>
    public void ListenersAdded() => _listenersAdded = true;

    /// <summary>
    /// Calls the components about the step just taken: every begin (Aether reported them while it
    /// stepped), then every lasting trigger contact, then every end. The lasting contacts are looked up
    /// after the begins have been heard, so a listener a begin adds hears them in the same step.
    /// </summary>
    public void Report(World world)
    {
        FindEnds();
        foreach (var pair in _begins)
        {
            var kind = pair.IsTrigger ? CallbackKinds.TriggerBegin : CallbackKinds.SolidContactBegin;
            DeliverBothWays(pair, kind);
        }

        FindLastingHeard(world);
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

        _begins.Clear();
        _stays.Clear();
        _ends.Clear();
    }

    /// <summary>Forgets every contact without calling anyone (the scene is being left).</summary>
    public void Clear()
    {
        _touching.Clear();
        _heardWhileLasting.Clear();
        _pairsWithoutContacts = 0;
        _begins.Clear();
        _stays.Clear();
        _ends.Clear();
    }

    private bool OnContactStarted(Contact contact)
    {
        if (!TryGetKey(contact, out var a, out var b, out var key))
        {
            return true;
        }

        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, key, out var known);
        if (!known)
        {
            entry.Pair = new ContactPair(a, b, a.IsTrigger || b.IsTrigger);
            _begins.Add(entry.Pair);
        }

        if (entry.Contacts++ == 0 && known)
        {
            _pairsWithoutContacts--;
        }

        entry.Contact = contact;
        if (entry.Pair.HeardWhileLasting)
        {
            _heardWhileLasting[contact] = entry.Pair;
        }

        return true;
    }

    private void OnContactStopped(Contact contact)
    {
        // A pair not known here was forgotten with the scene being left.
        if (!TryGetKey(contact, out _, out _, out var key))
        {
            return;
        }

        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            return;
        }

        if (_heardWhileLasting.Count > 0)
        {
            _heardWhileLasting.Remove(contact);
        }

        if (--entry.Contacts == 0)
        {
            entry.Contact = null;
            _pairsWithoutContacts++;
        }
    }

    /// <summary>The colliders of a contact, the lower id first, and their key: one key whichever fixture Aether names first.</summary>
    private static bool TryGetKey(Contact contact, out Collider2D a, out Collider2D b, out long key)
    {
        if (contact.FixtureA is not ColliderFixture first || contact.FixtureB is not ColliderFixture second)
        {
            (a, b, key) = (null!, null!, 0);
            return false;
        }

        if (first.ColliderId > second.ColliderId)
        {
            (first, second) = (second, first);
        }

        (a, b) = (first.Collider, second.Collider);
        key = ((long)first.ColliderId << 32) | (uint)second.ColliderId;
        return true;
    }

    /// <summary>The pairs that lost their last touching contact since the last report end, in the order they are held; the search stops at the last of them.</summary>
    private void FindEnds()
    {
        if (_pairsWithoutContacts == 0)
        {
            return;
        }

        foreach (var (key, entry) in _touching)
        {
            if (entry.Contacts == 0)
            {
                _ends.Add(entry.Pair);
                _gone.Add(key);
                if (--_pairsWithoutContacts == 0)
                {
                    break;
                }
            }
        }

        foreach (var key in _gone)
        {
            _touching.Remove(key);
        }

        _gone.Clear();
    }

    /// <summary>The trigger pairs still touching that someone may hear, in the order of Aether's contact list.</summary>
    private void FindLastingHeard(World world)
    {
        if (_listenersAdded)
        {
            _listenersAdded = false;
            FindPairsHeardWhileLasting();
        }

        if (_heardWhileLasting.Count == 0)
        {
            return;
        }

        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching && _heardWhileLasting.TryGetValue(contact, out var pair))
            {
                _stays.Add(pair);
            }
        }
    }

    private void FindPairsHeardWhileLasting()
    {
        _heardWhileLasting.Clear();
        foreach (var entry in _touching.Values)
        {
            if (entry.Contact is { } contact && entry.Pair.HeardWhileLasting)
            {
                _heardWhileLasting[contact] = entry.Pair;
            }
        }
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

    /// <summary>
    /// A pair with the number of its contacts touching now (it ends at none) and the one that touched
    /// last, the one to look for in the contact list while the pair lasts: a fixture built again makes
    /// a new contact for the same two colliders, and the pair goes on with it.
    /// </summary>
    private struct Touching
    {
        public ContactPair Pair;
        public int Contacts;
        public Contact? Contact;
    }
}
