using System.Numerics;
using Engine.Ads;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;
using Talmiro.Ads;

namespace Desktop.Tests;

/// <summary>
/// The simulated interstitial in a real window, over a game that has just been won: the screenshots are
/// kept to be looked at.
/// </summary>
public sealed class Interstitial_Window_Tests
{
    private const int Width = 540;

    private const int Height = 960;

    private static Quorvex.Scenes.Game.SceneManager Manager => SceneComponent.FindFirst<Quorvex.Scenes.Game.SceneManager>()!;

    private static InputSnapshot Press(Vector2 at) => InputSnapshot.Empty with { PrimaryPressed = true, PrimaryHeld = true, PointerPosition = at };

    /// <summary>Runs window frames, which take real time, until the condition holds or a minute of game time has gone.</summary>
    private static void Frames_Until(DesktopHost host, Func<bool> condition, string what)
    {
        var give_up = Time.SinceStart + 60f;
        while (!condition() && Time.SinceStart < give_up)
        {
            host.Frame();
        }

        Assert.True(condition(), what);
    }

    [DisplayFact]
    public void The_interstitial_due_at_the_fourth_game_covers_the_won_game_and_closing_it_opens_the_level_list()
    {
        Game_Globals.Reset();
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 3;
        Quorvex.Globals.Game__World_To_Load = 1;
        Quorvex.Globals.Game__Level_To_Load = 1;
        Screenshot before, after;
        using (var window = WindowFixture.Open(Width, Height, seed: 7))
        {
            var host = window.Host;
            ContentCatalog.RegisterAll();
            host.LoadScene("Game");
            var interstitial = SceneComponent.FindFirst<KX_Ads_Interstitial>()!;
            Assert.True(Quorvex.Globals.Ads__Interstitial__Show_Ad);

            // The ship is set down on the goal line, whose trigger ends the game as a flight there would.
            Frames_Until(host, () => Manager.Current_Game__Game_Status == GameStatuses.Playing, "the game never started");
            var ship = SceneComponent.FindFirst<Player>()!;
            ship.Transform.Position = SceneComponent.FindFirst<Goal>()!.Transform.Position;
            Frames_Until(host, () => Manager.Current_Game__Game_Status == GameStatuses.Over, "the game never ended");
            Frames_Until(host, () => interstitial.Ad_Is_Ready, "the interstitial never loaded");
            Assert.Equal(GameResults.Won, Quorvex.Globals.Last_Game__Result);
            host.Run(5);
            before = window.Keep("interstitial-finished-game");

            host.Frame(Press(new Vector2(Width / 2f, Height / 2f)));
            Assert.IsType<AdInterstitial>(Platform.Current.Ads.ShownAd);
            host.Run(5);
            after = window.Keep("interstitial-over-finished-game");

            var button = AdOverlay.CloseButton(Width, Height);
            host.Frame(Press(new Vector2(button.X + (button.Width / 2f), Height - (button.Y + (button.Height / 2f)))));
            Frames_Until(host, () => string.Equals(SceneLoader.CurrentSceneName, "Levels", StringComparison.OrdinalIgnoreCase), "closing the ad did not open the level list");
        }

        Assert.Equal((Width, Height), (after.Width, after.Height));

        // The won popup's gold star, above the window's centre, is under the near-black panel once the ad shows.
        var star = before.AtFromBottom(270, 557);
        Assert.True(star.R > 200 && star.G > 150 && star.B < 120, $"no gold star on the won popup: ({star.R}, {star.G}, {star.B})");
        foreach (var (x, y) in new[] { (270, 557), (270, 330), (100, 200), (440, 760) })
        {
            var pixel = after.AtFromBottom(x, y);
            Assert.True(pixel.R < 60 && pixel.G < 60 && pixel.B < 70, $"the panel does not cover ({x}, {y}): ({pixel.R}, {pixel.G}, {pixel.B})");
        }
    }
}
