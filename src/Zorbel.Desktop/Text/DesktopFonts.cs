using FontStashSharp;
using SkiaSharp;
using Zorbel.Engine.Core;
using Zorbel.Engine.Text;

namespace Zorbel.Desktop.Text;

/// <summary>
/// The real fonts: a Latin face with the Chinese face behind it as a fallback, in a regular and a
/// bold chain. Layout measures through it (it is the engine's font backend) and the renderer draws
/// with the same fonts, so what is measured is what is drawn.
/// </summary>
public sealed class DesktopFonts : IFontBackend, IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly SKFont[] _faces;
    // Glyph presence by UTF-16 unit: 0 unknown, 1 present, 2 missing.
    private readonly byte[] _glyphKnown = new byte[65536];
    private readonly HashSet<string> _strings = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _stringLookup;

    public DesktopFonts(FontFiles files)
    {
        Files = files;
        var settings = new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024, FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 };
        _regular = new FontSystem(settings);
        _bold = new FontSystem(settings);
        var chinese = files.Chinese is null ? null : File.ReadAllBytes(files.Chinese);
        _regular.AddFont(File.ReadAllBytes(files.LatinRegular));
        _bold.AddFont(File.ReadAllBytes(files.LatinBold));
        if (chinese is not null)
        {
            _regular.AddFont(chinese);
            _bold.AddFont(chinese);
        }
        var faces = new List<SKFont>();
        foreach (var path in new[] { files.LatinRegular, files.LatinBold, files.Chinese })
            if (path is not null && SKTypeface.FromFile(path) is { } face) faces.Add(new SKFont(face));
        _faces = faces.ToArray();
        _stringLookup = _strings.GetAlternateLookup<ReadOnlySpan<char>>();
        if (files.Chinese is null)
            Log.Warning("no Chinese font was found (install fonts-droid-fallback or a .ttf Noto CJK font): Chinese text will show as missing glyphs");
        else Log.Info($"fonts: {Path.GetFileName(files.LatinRegular)}, {Path.GetFileName(files.LatinBold)}, {Path.GetFileName(files.Chinese)}");
    }

    public FontFiles Files { get; }

    public bool HasChinese => Files.Chinese is not null;

    /// <summary>The font for drawing at a pixel size (sizes are whole pixels so the glyph cache stays small).</summary>
    public SpriteFontBase Font(float pixelSize, bool bold) => (bold ? _bold : _regular).GetFont(Math.Clamp(MathF.Round(pixelSize), 4f, 400f));

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty || fontSize <= 0) return 0f;
        return Font(fontSize, bold).MeasureString(Intern(text)).X;
    }

    public float LineHeight(float fontSize) => fontSize <= 0 ? 0f : Font(fontSize, false).LineHeight;

    public bool HasGlyph(char c)
    {
        var known = _glyphKnown[c];
        if (known != 0) return known == 1;
        var found = false;
        foreach (var face in _faces)
            if (face.ContainsGlyph(c)) { found = true; break; }
        _glyphKnown[c] = found ? (byte)1 : (byte)2;
        return found;
    }

    /// <summary>One string per distinct text measured, so measuring the same text again allocates nothing.</summary>
    private string Intern(ReadOnlySpan<char> text)
    {
        if (_stringLookup.TryGetValue(text, out var s)) return s;
        if (_strings.Count > 4096) _strings.Clear();
        s = text.ToString();
        _strings.Add(s);
        return s;
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        foreach (var f in _faces)
        {
            f.Typeface.Dispose();
            f.Dispose();
        }
    }
}
