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

    // Every size holds the printable ASCII letters; of the rest of Latin-1 and the odd symbol such as
    // "×", only those its texts have used so far. Most sizes never meet one, and an atlas of all of them
    // would be twice the size: the 168 px title's alone would take 16 MB on the GPU.
    private const int FirstAscii = 32;
    private const int LastAscii = 126;
    private static readonly HashSet<int> s_beyondAscii = [.. Enumerable.Range(160, 96), 0x2022, 0x2026];

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "DejaVuSans.ttf"),
    ];

    private readonly Dictionary<int, Font> _fonts = [];

    // Sizes that gained a letter: the frame written down so far still draws with their old atlases.
    private readonly List<Font> _outgrown = [];

    // The letters beyond ASCII that each size holds or is about to.
    private readonly Dictionary<int, SortedSet<int>> _lettersBeyondAscii = [];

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

    /// <summary>
    /// The font to draw the text at the pixel size with. A letter new to the size rasterises the size
    /// again; the old atlas stays until <see cref="ReleaseOutgrown"/>, as the frame may still draw with it.
    /// </summary>
    public Font For(float pixelSize, string text)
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
        var grew = NoteLetters(size, text);
        if (_fonts.TryGetValue(size, out var font) && !grew)
        {
            return font;
        }

        if (_fonts.Remove(size, out var outgrown))
        {
            _outgrown.Add(outgrown);
        }

        var fresh = _ahead.Remove(size, out var ahead) && !grew;
        if (!fresh)
        {
            ahead.Release();
        }

        var rasterized = fresh ? ahead : FontRasterizer.Rasterize(FontFile(), size, CodepointsOf(size));
        if (FontRasterizer.Upload(rasterized) is not { } uploaded)
        {
            // A file that is no font leaves the built-in font for every size, as if none were installed.
            _path = null;
            return For(pixelSize, text);
        }

        _fonts.Add(size, uploaded);
        return uploaded;
    }

    /// <summary>Notes text that will soon be drawn at a pixel size not drawn yet, for <see cref="RasterizeForeseen"/>.</summary>
    public void Foresee(float pixelSize, string text)
    {
        var size = SizeFor(pixelSize);
        if (_path is not null && !_fonts.ContainsKey(size))
        {
            NoteLetters(size, text);
            _foreseen.Add(size);
        }
    }

    /// <summary>Rasterises the foreseen sizes side by side, without the window; each is uploaded when first drawn.</summary>
    public void RasterizeForeseen()
    {
        var sizes = _foreseen.ToArray();
        _foreseen.Clear();
        foreach (var size in sizes)
        {
            if (_ahead.Remove(size, out var stale))
            {
                stale.Release();
            }
        }

        var file = FontFile();
        var codepoints = sizes.Select(CodepointsOf).ToArray();
        var rasterized = new FontRasterizer.Rasterized[sizes.Length];
        Parallel.For(0, sizes.Length, i => rasterized[i] = FontRasterizer.Rasterize(file, sizes[i], codepoints[i]));
        foreach (var font in rasterized)
        {
            _ahead.Add(font.Size, font);
        }
    }

    /// <summary>The gap between letters for a font at a pixel size: the built-in font needs one, DejaVu does not.</summary>
    public float SpacingFor(float pixelSize) => _path is null ? pixelSize / 10f : 0f;

    /// <summary>Frees the atlases that sizes outgrew, once the frame drawn with them is drawn out.</summary>
    public void ReleaseOutgrown()
    {
        if (_outgrown.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        foreach (var font in _outgrown)
        {
            Raylib.UnloadFont(font);
        }

        _outgrown.Clear();
    }

    public void Dispose()
    {
        ReleaseOutgrown();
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

    /// <summary>Adds the text's letters beyond ASCII to those of the size; true when one was new.</summary>
    private bool NoteLetters(int size, string text)
    {
        var grew = false;
        foreach (var letter in text)
        {
            if (letter > LastAscii && s_beyondAscii.Contains(letter))
            {
                if (!_lettersBeyondAscii.TryGetValue(size, out var letters))
                {
                    letters = [];
                    _lettersBeyondAscii.Add(size, letters);
                }

                grew |= letters.Add(letter);
            }
        }

        return grew;
    }

    private int[] CodepointsOf(int size) =>
        [.. Enumerable.Range(FirstAscii, LastAscii - FirstAscii + 1), .. _lettersBeyondAscii.GetValueOrDefault(size) ?? []];

    private static int SizeFor(float pixelSize) => Math.Clamp((int)MathF.Round(pixelSize / SizeStep) * SizeStep, MinSize, MaxSize);

    private byte[] FontFile() => _file ??= File.ReadAllBytes(_path!);
}
