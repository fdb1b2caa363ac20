/*
 * Loads the real scene "Game" for each test and inspects it without stepping a frame, so it sees
 * the scene as loading leaves it. The scene manager holds references to templates and popups,
 * while other objects are found by name or tag. A missing reference, a renamed object or a
 * template left active therefore shows up here rather than in the middle of a game.
 */
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Content;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;
using Talmiro.BaseObjects;

namespace Quorvex.Tests.Gameplay;

/// <summary>The authored scene "Game": every setting its scene manager needs, and the objects other parts look up by name.</summary>
public sealed class Game_Content_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Game_Content_Tests()
    {
        Game_Globals.Reset();
        ContentCatalog.RegisterAll();
        _host.LoadScene("Game");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Searches the loaded scene on each read, so the tests keep the result in a local.
    /// </summary>
    private static Quorvex.Scenes.Game.SceneManager Manager => SceneComponent.FindFirst<Quorvex.Scenes.Game.SceneManager>()!;

    [Fact]
    public void Every_template_is_set_kept_inactive_and_adapts_to_the_screen()
    {
        var manager = Manager;
        SceneComponent?[] templates =
        [
            manager._Prefabs__Star, manager._Prefabs__Goal, manager._Prefabs__Bubble_01, manager._Prefabs__Bomb_01,
            manager._Prefabs__Debris__001, manager._Prefabs__Block__001, manager._Prefabs__Lost_Ship__001,
            manager._Prefabs__Enemy__001, manager._Prefabs__Rewards,
        ];

        Assert.All(templates, template =>
        {
            // The null check comes first so that an unset template fails as a clear assertion, not
            // as a null reference on the next line.
            Assert.NotNull(template);
            // This asks about the hierarchy, so a template also counts as inactive when a parent
            // is switched off.
            Assert.False(template!.Object.ActiveInHierarchy);
            Assert.NotNull(template.GetComponent<KX_ResolutionTransform>());
        });
        Assert.False(manager._Prefabs!.ActiveSelf);
        Assert.Null(SceneObject.Find("Prefabs"));
        // Only the start of the name is fixed; an ending may follow it.
        Assert.StartsWith("Rewards", manager._Prefabs__Rewards!.Object.Name, StringComparison.Ordinal);
        Assert.Equal("Lost Object", manager._Prefabs__Lost_Ship__001!.Object.Tag);
        Assert.True(manager._Prefabs__Goal!.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.NotNull(manager.GetComponent<Engine.Audio.SoundSource>()?.Clip);
    }

    [Fact]
    public void The_popups_wait_hidden_and_the_looked_up_objects_exist()
    {
        var manager = Manager;
        // The popups are reached through the manager's fields because the scene search does not
        // find inactive objects.
        Assert.All([manager._Popups__Objects, manager._Popups__Won, manager._Popups__Lost, manager._Popups__Forgot_Lost_Objects], popup =>
        {
            Assert.NotNull(popup);
            Assert.False(popup!.ActiveSelf);
        });
        Assert.NotNull(manager._Popups__Parent);
        // The background star tests take the level's floor from this object's height, so its name
        // and position both matter.
        Assert.NotNull(SceneObject.Find("Player Bottom Boundary"));
        // The box must be a 3D collider, although the goal uses a 2D one. Where the detection box
        // is missing, the stars fall back to x = -1000.
        Assert.NotNull(SceneObject.Find("Main Camera Ray Cast Detection")!.GetComponent<BoxCollider3D>());
        Assert.Equal("Player", SceneComponent.FindFirst<Player>()!.Object.Tag);
        Assert.NotNull(SceneComponent.FindFirst<Talmiro.Ads.KX_Ads_Interstitial>());
    }
}
