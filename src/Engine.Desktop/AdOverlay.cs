using System.Numerics;
using Engine.Ads;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the simulated ad network over the scene: each shown banner as a strip labelled "Test ad" at
/// its position, and the shown full-screen ad as a panel over the whole window labelled "Test ad" with
/// a close button. While a full-screen ad shows it takes the pointer, as a real one would.
/// </summary>
internal sealed class AdOverlay(AdNetworkSimulation network, FontBook fonts)
{
    /// <summary>The text on every simulated ad.</summary>
    public const string Label = "Test ad";

    /// <summary>A banner's points become pixels as on a phone 360 points wide, never smaller than 1:1.</summary>
    private const float PhoneWidthInPoints = 360f;

    private static readonly Color BannerFill = new(235, 235, 235, 255);
    private static readonly Color BannerEdge = new(120, 120, 120, 255);
    private static readonly Color PanelFill = new(24, 24, 32, 250);
    private static readonly Color PanelText = new(240, 240, 240, 255);
    private static readonly Color CloseFill = new(70, 70, 80, 255);

    /// <summary>
    /// The pointer input the game gets this frame: all of it without a full-screen ad; with one, none,
    /// and a press on the close button closes the ad.
    /// </summary>
    public InputSnapshot Filter(InputSnapshot input, int width, int height)
    {
        if (network.ShownAd is null)
        {
            return input;
        }

        var button = CloseButton(width, height);
        var fromTop = new Vector2(input.PointerPosition.X, height - input.PointerPosition.Y);
        if (input.PrimaryPressed && Raylib.CheckCollisionPointRec(fromTop, button))
        {
            network.CloseShownAd();
        }

        return InputSnapshot.Empty with { PointerPosition = input.PointerPosition };
    }

    public void Draw(int width, int height)
    {
        foreach (var banner in network.ShownBanners)
        {
            DrawBanner(banner, width, height);
        }

        if (network.ShownAd is { } shown)
        {
            DrawPanel(shown, width, height);
        }
    }

    /// <summary>The close button of the full-screen panel, in pixels from the window's top-left.</summary>
    public static Rectangle CloseButton(int width, int height)
    {
        var side = Math.Max(32f, Math.Min(width, height) * 0.1f);
        var margin = side / 3f;
        return new Rectangle(width - margin - side, margin, side, side);
    }

    private void DrawBanner(AdBanner banner, int width, int height)
    {
        var scale = Math.Max(1f, width / PhoneWidthInPoints);
        var size = new Vector2(banner.Size.Width, banner.Size.Height) * scale;
        var x = banner.Position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => 0f,
            BannerPosition.TopRight or BannerPosition.BottomRight => width - size.X,
            _ => (width - size.X) / 2f,
        };
        var y = banner.Position switch
        {
            BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight => 0f,
            BannerPosition.Center => (height - size.Y) / 2f,
            _ => height - size.Y,
        };
        var strip = new Rectangle(x, y, size.X, size.Y);
        Raylib.DrawRectangleRec(strip, BannerFill);
        Raylib.DrawRectangleLinesEx(strip, Math.Max(1f, scale), BannerEdge);
        DrawCentred(Label, new Vector2(x + (size.X / 2f), y + (size.Y / 2f)), size.Y * 0.45f, BannerEdge);
    }

    private void DrawPanel(FullScreenAd shown, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, PanelFill);
        var textSize = Math.Max(16f, height * 0.06f);
        DrawCentred(Label, new Vector2(width / 2f, height / 2f), textSize, PanelText);
        if (shown is AdRewardedVideo)
        {
            var remaining = Math.Max(0f, AdNetworkSimulation.RewardedVideoSeconds - network.ShownSeconds);
            var note = network.ShownRewardPaid ? "Reward earned" : $"Reward in {MathF.Ceiling(remaining):0} s";
            DrawCentred(note, new Vector2(width / 2f, (height / 2f) + (textSize * 1.5f)), textSize * 0.5f, PanelText);
        }

        var button = CloseButton(width, height);
        Raylib.DrawRectangleRec(button, CloseFill);
        var inset = button.Width * 0.3f;
        var thickness = Math.Max(2f, button.Width * 0.08f);
        Raylib.DrawLineEx(new Vector2(button.X + inset, button.Y + inset), new Vector2(button.X + button.Width - inset, button.Y + button.Height - inset), thickness, PanelText);
        Raylib.DrawLineEx(new Vector2(button.X + button.Width - inset, button.Y + inset), new Vector2(button.X + inset, button.Y + button.Height - inset), thickness, PanelText);
    }

    private void DrawCentred(string text, Vector2 centre, float pixelSize, Color color)
    {
        var font = fonts.For(pixelSize);
        var spacing = fonts.SpacingFor(pixelSize);
        var size = Raylib.MeasureTextEx(font, text, pixelSize, spacing);
        Raylib.DrawTextEx(font, text, centre - (size / 2f), pixelSize, spacing, color);
    }
}
