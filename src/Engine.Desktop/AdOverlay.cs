using System.Numerics;
using Engine.Ads;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the simulated ad network over the scene, inside the game's screen and sized from it: each
/// shown banner as a strip labelled "Test ad" at its position, and the shown full-screen ad as an
/// opaque panel over the whole screen labelled "Test ad" with a close button. Like a real ad, a shown
/// one takes the presses that land on it.
/// </summary>
internal sealed class AdOverlay(IAdDisplay network, FontBook fonts)
{
    /// <summary>The text on every simulated ad.</summary>
    public const string Label = "Test ad";

    private static readonly Color BannerFill = new(235, 235, 235, 255);
    private static readonly Color BannerEdge = new(120, 120, 120, 255);
    private static readonly Color PanelFill = new(24, 24, 32, 255);
    private static readonly Color PanelText = new(240, 240, 240, 255);
    private static readonly Color CloseFill = new(70, 70, 80, 255);

    /// <summary>
    /// Takes a press at the game point (pixels from the bottom-left) when a shown ad lies under it,
    /// and reports whether it did; a press on the full-screen ad's close button closes that ad.
    /// </summary>
    public bool Claim(Vector2 at, int width, int height)
    {
        if (network.ShownAd is not null)
        {
            var button = CloseButton(width, height);
            if (Raylib.CheckCollisionPointRec(new Vector2(at.X, height - at.Y), button))
            {
                network.CloseShownAd();
            }

            return true;
        }

        var banners = network.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].IsShowing && network.BannerArea(banners[i], width, height).Contains(at))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the game gets while a full-screen ad shows: nothing but where the pointer is.</summary>
    public InputSnapshot ForGame(InputSnapshot input) =>
        network.ShownAd is null ? input : InputSnapshot.Empty with { PointerPosition = input.PointerPosition };

    public void Draw(ScreenViewport viewport)
    {
        // Indexed: enumerating the read-only list interface would box an enumerator every frame.
        var banners = network.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].IsShowing)
            {
                DrawBanner(banners[i], viewport);
            }
        }

        if (network.ShownAd is { } shown)
        {
            DrawPanel(shown, viewport);
        }
    }

    /// <summary>The close button of the full-screen panel, in game pixels from the screen's top-left.</summary>
    public static Rectangle CloseButton(int width, int height)
    {
        var side = Math.Max(32f, Math.Min(width, height) * 0.1f);
        var margin = side / 3f;
        return new Rectangle(width - margin - side, margin, side, side);
    }

    private void DrawBanner(AdBanner banner, ScreenViewport viewport)
    {
        var area = network.BannerArea(banner, viewport.GameWidth, viewport.GameHeight);
        var fromTop = new Rectangle(area.Min.X, viewport.GameHeight - area.Max.Y, area.Size.X, area.Size.Y);
        var strip = viewport.ToWindow(fromTop);
        var edge = Math.Max(1f, network.BannerPixelsPerPoint(viewport.GameWidth, viewport.GameHeight) * viewport.Scale);
        Raylib.DrawRectangleRec(strip, BannerFill);
        Raylib.DrawRectangleLinesEx(strip, edge, BannerEdge);
        DrawCentred(Label, new Vector2(strip.X + (strip.Width / 2f), strip.Y + (strip.Height / 2f)), strip.Height * 0.45f, BannerEdge);
    }

    private void DrawPanel(FullScreenAd shown, ScreenViewport viewport)
    {
        var panel = viewport.Area;
        Raylib.DrawRectangleRec(panel, PanelFill);
        var centre = new Vector2(panel.X + (panel.Width / 2f), panel.Y + (panel.Height / 2f));
        var textSize = Math.Max(16f, viewport.GameHeight * 0.06f) * viewport.Scale;
        DrawCentred(Label, centre, textSize, PanelText);
        if (shown is AdRewardedVideo)
        {
            var remaining = Math.Max(0f, network.RewardSeconds - network.ShownSeconds);
            var note = network.ShownRewardPaid ? "Reward earned" : $"Reward in {MathF.Ceiling(remaining):0} s";
            DrawCentred(note, centre + new Vector2(0f, textSize * 1.5f), textSize * 0.5f, PanelText);
        }

        var button = viewport.ToWindow(CloseButton(viewport.GameWidth, viewport.GameHeight));
        Raylib.DrawRectangleRec(button, CloseFill);
        var inset = button.Width * 0.3f;
        var thickness = Math.Max(2f, button.Width * 0.08f);
        Raylib.DrawLineEx(new Vector2(button.X + inset, button.Y + inset), new Vector2(button.X + button.Width - inset, button.Y + button.Height - inset), thickness, PanelText);
        Raylib.DrawLineEx(new Vector2(button.X + button.Width - inset, button.Y + inset), new Vector2(button.X + inset, button.Y + button.Height - inset), thickness, PanelText);
    }

    private void DrawCentred(string text, Vector2 centre, float pixelSize, Color color)
    {
        var font = fonts.For(pixelSize, text);
        var spacing = fonts.SpacingFor(pixelSize);
        var size = Raylib.MeasureTextEx(font, text, pixelSize, spacing);
        Raylib.DrawTextEx(font, text, centre - (size / 2f), pixelSize, spacing, color);
    }
}
