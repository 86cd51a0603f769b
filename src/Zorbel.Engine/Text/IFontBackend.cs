using Zorbel.Engine.Core;

namespace Zorbel.Engine.Text;

/// <summary>
/// The font seam: text layout measures through it, so the headless host needs no real font and
/// the desktop answers from the fonts it loaded. Sizes are in design units (font size = em).
/// </summary>
public interface IFontBackend
{
    /// <summary>Advance width of the text run at the given size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between two baselines at the given size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Whether some loaded font has a glyph for the character.</summary>
    bool HasGlyph(char c);
}

/// <summary>
/// A font with fixed advances (Latin 0.55 em, CJK and full-width 1 em, space 0.3 em), for tests
/// and for measuring before the desktop fonts load.
/// </summary>
public sealed class FixedAdvanceFontBackend : IFontBackend
{
    public static readonly FixedAdvanceFontBackend Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var em = 0f;
        foreach (var c in text) em += Advance(c);
        return em * fontSize * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public bool HasGlyph(char c) => true;

    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60' or >= '\u3000' and <= '\u303F';

    private static float Advance(char c) => c == ' ' ? 0.3f : IsWide(c) ? 1f : 0.55f;
}

/// <summary>The font backend in use; the desktop host replaces the fixed-advance default at start.</summary>
public static class Fonts
{
    private static readonly ContextSlot<IFontBackend> BackendSlot = new(FixedAdvanceFontBackend.Instance);
    public static IFontBackend Backend { get => BackendSlot.Value; set => BackendSlot.Value = value; }
}
