using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using static Quorvex.Benchmarks.PhysicsStepBenchmarks;

namespace Quorvex.Benchmarks;

/// <summary>
/// The level of <see cref="PhysicsStepBenchmarks"/> written directly against Aether, with the settings
/// the engine uses: no gravity, no continuous collision, bodies never sleep, smooth dead fixtures of
/// density 1, triggers as fixtures whose contacts are switched off before solving, one metre per
/// 100 units. A step makes a particle, steps and removes the particle made 18 steps before. Contacts
/// are followed as a game written directly against Aether follows them: its begin and end hooks say
/// which two fixtures started or stopped touching, and the game reads both fixtures' user data to
/// know who touched. Nothing in this level hears lasting contacts, so, like the engine, it has no
/// reason to walk the contact list after the step.
/// </summary>
internal sealed class BareAetherLevel
{
    private const float UnitsPerMetre = 100f;
    private const float StepSeconds = 0.02f;

    private static readonly PreSolveDelegate s_keepTriggersApart = static (Contact contact, ref Manifold _) =>
    {
        if (((Part)contact.FixtureA.Tag).IsTrigger || ((Part)contact.FixtureB.Tag).IsTrigger)
        {
            contact.Enabled = false;
        }
    };

    private readonly World _world = new(Vector2.Zero);
    private readonly Queue<Body> _particles = new();
    private readonly Body _ship;
    private long _fired;
    private int _parts;
    private int _touching;
    private long _partsMet;

    /// <param name="obstaclesOnOneBody">
    /// Every obstacle a fixture of one static body at the origin, the layout the engine gives resting
    /// colliders, instead of a static body each.
    /// </param>
    public BareAetherLevel(bool obstaclesOnOneBody = false)
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _world.ContactManager.PreSolve = s_keepTriggersApart;
        _world.ContactManager.BeginContact = contact =>
        {
            _touching++;
            _partsMet += Who(contact);
            return true;
        };
        _world.ContactManager.EndContact = contact =>
        {
            _touching--;
            _partsMet += Who(contact);
        };
        var shared = obstaclesOnOneBody ? _world.CreateBody(Vector2.Zero, 0f, BodyType.Static) : null;
        foreach (var (cell, index) in ObstacleCells())
        {
            var body = shared ?? CreateBody(cell, BodyType.Static);
            var centre = CellCentre(cell);
            var offset = shared is null ? Vector2.Zero : new Vector2(centre.X / UnitsPerMetre, centre.Y / UnitsPerMetre);
            Shape shape = index % 2 == 0
                ? new CircleShape(ObstacleRadius / UnitsPerMetre, 1f) { Position = offset }
                : new PolygonShape(PolygonTools.CreateRectangle(CellSize / 2 / UnitsPerMetre, CellSize / 2 / UnitsPerMetre, offset, 0f), 1f);
            AddFixture(body, shape, trigger: false);
        }

        _ship = CreateBody(ShipCell, BodyType.Dynamic);
        _ship.FixedRotation = true;
        AddFixture(_ship, new CircleShape(ObstacleRadius / UnitsPerMetre, 1f), trigger: false);
    }

    /// <summary>The number of touching contacts after the step, so the work cannot be skipped.</summary>
    public long Step()
    {
        var particle = _world.CreateBody(_ship.Position, 0f, BodyType.Dynamic);
        particle.SleepingAllowed = false;
        particle.FixedRotation = true;
        AddFixture(particle, new CircleShape(ParticleRadius / UnitsPerMetre, 1f), trigger: true);
        var direction = ParticleDirection(_fired++) * (ExhaustSpeed / UnitsPerMetre);
        particle.LinearVelocity = new Vector2(direction.X, direction.Y);
        _particles.Enqueue(particle);

        _world.Step(StepSeconds);
        if (_particles.Count >= ParticleLifeInSteps)
        {
            _world.Remove(_particles.Dequeue());
        }

        return _touching + _partsMet;
    }

    private static int Who(Contact contact) => ((Part)contact.FixtureA.Tag).Id ^ ((Part)contact.FixtureB.Tag).Id;

    private Body CreateBody(int cell, BodyType type)
    {
        var centre = CellCentre(cell);
        var body = _world.CreateBody(new Vector2(centre.X / UnitsPerMetre, centre.Y / UnitsPerMetre), 0f, type);
        body.SleepingAllowed = false;
        return body;
    }

    private void AddFixture(Body body, Shape shape, bool trigger)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
        fixture.Tag = new Part(++_parts, trigger);
    }

    /// <summary>What the game keeps on a fixture: which part of the level it is and whether it is a trigger.</summary>
    private sealed record Part(int Id, bool IsTrigger);
}
