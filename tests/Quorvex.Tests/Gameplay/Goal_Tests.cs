/*
 * Loads the first level of the first world with the full content and brings the ship, or an
 * exhaust particle, to the goal by setting its position. Bring_About first runs the game to the
 * wanted moment and checks the status there. The host then runs on, so that physics steps find the
 * contact, and the tests read the outcome from the last result, the save file, the analytics
 * events and the ship's active state.
 */
using System.Numerics;
using Engine.Analytics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// The goal of the real scene "Game" through real physics contacts: only the ship, and only while the game
/// is played, ends it; a ship already destroyed that drifts into the goal turns no loss into a win.
/// </summary>
public sealed class Goal_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Goal_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        // World and level must be chosen before LoadScene, since they decide which level the scene
        // builds.
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        _host.LoadScene("Game");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The two moments after the death differ in status: the first is still PreOver, the second has
    /// waited until Over.
    /// </summary>
    public enum Moment
    {
        PrePlaying,
        Playing,
        After_The_Death,
        Over_After_The_Death,
    }

    private static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    /// <summary>
    /// Single also checks that the scene holds exactly one ship; none or two would throw.
    /// </summary>
    private static Player Ship => SceneComponent.FindAll<Player>().Single();

    private static Vector3 Goal_Position => SceneComponent.FindFirst<Goal>()!.Transform.Position;

    private string Save_File => Path.Combine(_host.DataFolder, "game_data.json");

    /// <summary>
    /// Kind and level name must both match, so an event of another kind or another level does not
    /// count.
    /// </summary>
    private bool Sent(AnalyticsEventKind kind) => _host.AnalyticsEvents.Any(e => e.Kind == kind && e.Name == "Earth_01__001");

    [Theory]
    [InlineData(Moment.PrePlaying, GameResults.None)]
    [InlineData(Moment.Playing, GameResults.Won)]
    [InlineData(Moment.After_The_Death, GameResults.Lost)]
    [InlineData(Moment.Over_After_The_Death, GameResults.Lost)]
    public void The_ship_reaching_the_goal_wins_only_while_the_game_is_played(Moment moment, GameResults result)
    {
        // The status is kept from before the contact, so the end of the test can show that a
        // contact which must not count left it unchanged.
        var status_before = Bring_About(moment);
        var ship = Ship;

        ship.Transform.Position = Goal_Position;
        // Physics steps last 0.02 s, so this gives about ten of them to report the contact.
        _host.RunFor(0.2f);

        Assert.Equal(result, Quorvex.Globals.Last_Game__Result);
        // The save file is expected after a win only, so its absence shows that the other cases
        // stored no progress.
        Assert.Equal(result == GameResults.Won, File.Exists(Save_File));
        Assert.Equal(result == GameResults.Won, Sent(AnalyticsEventKind.StandardLevelComplete));
        Assert.Equal(result != GameResults.Won, ship.Object.ActiveSelf);
        if (result != GameResults.Won)
        {
            // This relies on the game's own timing: PrePlaying must outlast one frame plus 0.2 s,
            // and PreOver must outlast 0.2 s. A shorter start or death delay would change the
            // status without any contact.
            Assert.Equal(status_before, Manager.Current_Game__Game_Status);
        }
    }

    [Fact]
    public void An_exhaust_particle_crossing_the_goal_ends_nothing()
    {
        Bring_About(Moment.Playing);
        // The template comes from the ship's own exhaust system, so the particle has the collider
        // and body used in play.
        var template = Ship.GetComponentInChildren<Exhaust_System>()!._Prefabs__Exhaust_Particle!;

        var particle = SceneObject.Clone(template);
        particle.Transform.Position = Goal_Position - new Vector3(0, 40, 0);
        // From 40 units below, at 1000 units a second, the particle moves 20 units per 0.02 s
        // step. It reaches the goal's centre after about two steps, well within the 0.2 s run.
        particle.GetComponent<RigidBody2D>()!.Velocity = new Vector2(0, 1000);
        _host.RunFor(0.2f);

        Assert.Equal(GameStatuses.Playing, Manager.Current_Game__Game_Status);
        Assert.Equal(GameResults.None, Quorvex.Globals.Last_Game__Result);
        Assert.True(Ship.Object.ActiveSelf);
    }

    /// <summary>Runs the game to the moment and gives the status it is in there.</summary>
    private GameStatuses Bring_About(Moment moment)
    {
        if (moment == Moment.PrePlaying)
        {
            _host.Frame();
            Assert.Equal(GameStatuses.PrePlaying, Manager.Current_Game__Game_Status);
            return GameStatuses.PrePlaying;
        }

        // Long enough for the start delay to run out; the assertion after it fails if that delay
        // grows beyond 0.6 s.
        _host.RunFor(0.6f);
        Assert.Equal(GameStatuses.Playing, Manager.Current_Game__Game_Status);
        if (moment == Moment.Playing)
        {
            return GameStatuses.Playing;
        }

        // The ship's own frame step finds it out of hit points and reports its death.
        Manager.Current_Game__Player__Hit_Points = 0;
        _host.Frame();
        Assert.Equal(GameStatuses.PreOver, Manager.Current_Game__Game_Status);
        if (moment == Moment.Over_After_The_Death)
        {
            // Waits out the time between the death and the end of the game, so the contact comes
            // when the status is already Over.
            _host.RunFor(1.1f);
            Assert.Equal(GameStatuses.Over, Manager.Current_Game__Game_Status);
        }

        return Manager.Current_Game__Game_Status;
    }
}
