using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The text font at the sizes labels ask for: the system's DejaVu Sans when it is installed, else
/// Raylib's own font scaled. A font is rasterised per pixel size (rounded to a step, so a growing label
/// does not make a font per frame), which keeps small and large text sharp.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private const int SizeStep = 4;
    private const int MinSize = 8;
    private const int MaxSize = 256;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "DejaVuSans.ttf"),
    ];

    // Latin-1: the game's texts are English, with the odd symbol such as "×".
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2022, 0x2026];

    private readonly string? _path = Candidates.FirstOrDefault(File.Exists);
    private readonly Dictionary<int, Font> _fonts = [];
    private bool _reportedMissing;

    /// <summary>True when text is drawn with DejaVu Sans rather than the fallback.</summary>
    public bool HasSystemFont => _path is not null;

    /// <summary>The font to draw text of the pixel size with.</summary>
    public Font For(float pixelSize)
    {
        if (_path is null)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                Log.Info("DejaVu Sans is not installed; text is drawn with the built-in font");
            }

            return Raylib.GetFontDefault();
        }

        var size = Math.Clamp((int)MathF.Round(pixelSize / SizeStep) * SizeStep, MinSize, MaxSize);
        if (!_fonts.TryGetValue(size, out var font))
        {
            font = Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts.Add(size, font);
        }

        return font;
    }

    /// <summary>The gap between letters for a font at a pixel size: the built-in font needs one, DejaVu does not.</summary>
    public float SpacingFor(float pixelSize) => _path is null ? pixelSize / 10f : 0f;

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            Raylib.UnloadFont(font);
        }

        _fonts.Clear();
    }
}
