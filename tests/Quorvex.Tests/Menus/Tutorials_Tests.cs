/*
 * Checks how the tutorials scene picks a section, turns its pages and moves on to the next scene.
 * Another scene makes its request through two Globals, the tutorial to show and the scene to load
 * on completion, so tests set these before Build_Tutorials_Scene creates the manager. Tap_Continue
 * then advances the pages, Shown lists the visible ones, and Scene_After_Frame runs a frame and
 * reports the scene reached.
 */
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Scenes.Tutorials.Objects;
using Tutorials_Manager = Quorvex.Scenes.Tutorials.SceneManager;

namespace Quorvex.Tests.Menus;

public sealed class Tutorials_Tests
{
    /// <summary>A tutorials scene as content builds it: the intro section with its pages, then the manager.</summary>
    private static SceneObject[] Build_Tutorials_Scene(int pages)
    {
        var section_object = new SceneObject("intro");
        var page_objects = Enumerable.Range(1, pages).Select(i => new SceneObject($"page {i}", section_object)).ToArray();
        var section = section_object.AddComponent<Tutorial_Section>(s =>
            s._Pages = [.. page_objects.Select(page => page.AddComponent<Tutorial_Page>())]);
        // The manager comes last because it needs the finished section: the first page is already
        // showing when this method returns.
        new SceneObject("manager").AddComponent<Tutorials_Manager>(m => m._Tutorials__Intro = section);
        return page_objects;
    }

    /// <summary>
    /// Returns page numbers counted from 1. ActiveInHierarchy also covers the section, so pages
    /// under a hidden section count as not shown.
    /// </summary>
    private static int[] Shown(SceneObject[] pages) =>
        [.. pages.Select((page, i) => (page, i)).Where(p => p.page.ActiveInHierarchy).Select(p => p.i + 1)];

    private static void Tap_Continue() =>
        new SceneObject("continue").AddComponent<Button>(b => b._Function = "Tutorials: Click to Continue").Handle_Function();

    [Fact]
    public void An_intro_of_three_pages_shows_one_page_per_tap_then_loads_the_requested_scene()
    {
        using var menu = Menu_Test_Host.Start();
        // Only the destination is set. The tutorial request keeps the value it has after the host
        // starts, which leads to the intro.
        Globals.Tutorials__Scene_To_Load_On_Complete = "Game";

        var pages = Build_Tutorials_Scene(3);

        Assert.Equal([1], Shown(pages));
        Tap_Continue();
        Assert.Equal([2], Shown(pages));
        Tap_Continue();
        Assert.Equal([3], Shown(pages));
        // Reaching the last page does not finish the tutorial; it takes one more tap.
        Assert.Equal("", menu.Scene_After_Frame());
        Tap_Continue();
        // The last page stays visible after the final tap, until the frame that brings in the new
        // scene.
        Assert.Equal([3], Shown(pages));
        Assert.Equal("Game", menu.Scene_After_Frame());
    }

    [Fact]
    public void Arrival_takes_the_hand_over_clears_it_and_counts_the_intro_as_watched_at_once()
    {
        using var menu = Menu_Test_Host.Start();
        Globals.Tutorials__Tutorial_To_Load = "intro";
        Globals.Tutorials__Scene_To_Load_On_Complete = "Settings";

        Build_Tutorials_Scene(2);

        // Both requests are cleared once taken, so a later visit cannot repeat them.
        Assert.Equal(("", ""), (Globals.Tutorials__Tutorial_To_Load, Globals.Tutorials__Scene_To_Load_On_Complete));
        // No page has been turned yet, so the watched flag is set by arriving and not by
        // finishing.
        Assert.True(Misc.Preferences.Tutorials__Intro__Watched);
        Assert.Contains(menu.Host.AnalyticsEvents, e => e.Name == "vemra_scene_view" && e.Values[0].Value == "Tutorials");
    }

    [Fact]
    public void A_section_without_pages_completes_on_arrival()
    {
        using var menu = Menu_Test_Host.Start();
        Globals.Tutorials__Scene_To_Load_On_Complete = "Settings";

        // With no page to show there is nothing to tap, so the requested scene must load without
        // input.
        Build_Tutorials_Scene(0);

        Assert.Equal("Settings", menu.Scene_After_Frame());
    }

    [Fact]
    public void A_visit_without_a_new_request_finds_no_tutorial_and_ignores_taps()
    {
        using var menu = Menu_Test_Host.Start();
        // A blank request matches no section, unlike the state after the host starts, which shows
        // the intro. The destination is set as well, to prove that the tap does not load it.
        Globals.Tutorials__Tutorial_To_Load = "";
        Globals.Tutorials__Scene_To_Load_On_Complete = "Game";

        var pages = Build_Tutorials_Scene(3);
        Tap_Continue();

        Assert.Contains(new LogEntry(LogLevel.Info, "Tutorial Not Found"), menu.Host.Log);
        Assert.Empty(Shown(pages));
        Assert.False(Misc.Preferences.Tutorials__Intro__Watched);
        Assert.Equal("", menu.Scene_After_Frame());
    }

    [Fact]
    public void The_first_visit_of_a_process_shows_the_intro_and_then_stays_on_its_last_page()
    {
        using var menu = Menu_Test_Host.Start();

        var pages = Build_Tutorials_Scene(2);
        // The first tap turns to page 2. The other two find no further page and no destination, so
        // the scene remains where it is.
        Tap_Continue();
        Tap_Continue();
        Tap_Continue();

        Assert.Equal([2], Shown(pages));
        Assert.Equal("", menu.Scene_After_Frame());
    }
}
