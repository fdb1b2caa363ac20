using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The text font at the sizes labels ask for: the system's DejaVu Sans when it is installed, else
/// Raylib's own font scaled. A font is rasterised per pixel size (rounded to a step, so a growing label
/// does not make a font per frame), which keeps small and large text sharp. The sizes a scene's first
/// frame needs can be rasterised ahead, while the window is still opening; only their upload waits for it.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private const int SizeStep = 4;
    private const int MinSize = 8;
    private const int MaxSize = 256;

    // Latin-1: the game's texts are English, with the odd symbol such as "×".
    internal static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2022, 0x2026];

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "DejaVuSans.ttf"),
    ];

    private readonly Dictionary<int, Font> _fonts = [];

    // Sizes rasterised before the window could take them, waiting for their upload.
    private readonly Dictionary<int, FontRasterizer.Rasterized> _ahead = [];
    private readonly HashSet<int> _foreseen = [];
    private string? _path = InstalledPath;
    private byte[]? _file;
    private bool _reportedMissing;

    /// <summary>Where DejaVu Sans is installed, or null.</summary>
    internal static string? InstalledPath => Candidates.FirstOrDefault(File.Exists);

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

        var size = SizeFor(pixelSize);
        if (_fonts.TryGetValue(size, out var font))
        {
            return font;
        }

        var rasterized = _ahead.Remove(size, out var ahead) ? ahead : FontRasterizer.Rasterize(FontFile(), size, Codepoints);
        if (FontRasterizer.Upload(rasterized) is not { } uploaded)
        {
            // A file that is no font leaves the built-in font for every size, as if none were installed.
            _path = null;
            return For(pixelSize);
        }

        _fonts.Add(size, uploaded);
        return uploaded;
    }

    /// <summary>Notes a pixel size that text will soon be drawn at, for <see cref="RasterizeForeseen"/>.</summary>
    public void Foresee(float pixelSize)
    {
        if (_path is not null && !_fonts.ContainsKey(SizeFor(pixelSize)))
        {
            _foreseen.Add(SizeFor(pixelSize));
        }
    }

    /// <summary>Rasterises the foreseen sizes side by side, without the window; each is uploaded when first drawn.</summary>
    public void RasterizeForeseen()
    {
        _foreseen.ExceptWith(_ahead.Keys);
        var sizes = _foreseen.ToArray();
        _foreseen.Clear();
        var file = FontFile();
        var rasterized = new FontRasterizer.Rasterized[sizes.Length];
        Parallel.For(0, sizes.Length, i => rasterized[i] = FontRasterizer.Rasterize(file, sizes[i], Codepoints));
        foreach (var font in rasterized)
        {
            _ahead.Add(font.Size, font);
        }
    }

    /// <summary>The gap between letters for a font at a pixel size: the built-in font needs one, DejaVu does not.</summary>
    public float SpacingFor(float pixelSize) => _path is null ? pixelSize / 10f : 0f;

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            Raylib.UnloadFont(font);
        }

        foreach (var font in _ahead.Values)
        {
            font.Release();
        }

        _fonts.Clear();
        _ahead.Clear();
    }

    private static int SizeFor(float pixelSize) => Math.Clamp((int)MathF.Round(pixelSize / SizeStep) * SizeStep, MinSize, MaxSize);

    private byte[] FontFile() => _file ??= File.ReadAllBytes(_path!);
}
