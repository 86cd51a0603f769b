/*
 * Turns text into the encoded form and back by way of standard Base64, swapping symbols one for
 * one. Encode converts first and then translates; Decode translates back first and then converts.
 * Both use lookup tables built from the same two alphabets when the type is initialised, so
 * changing an alphabet makes values stored earlier unreadable.
 */
using System.Text;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The encoded form: Base64 over the UTF-8 bytes, with the alphabet and padding of
/// <see cref="TamselSDK_EncodeSetting"/>. Empty or missing text encodes to "".
/// </summary>
public static class TamselSDK_Encoder
{
    private const string Standard = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
    /// <summary>
    /// For example 'A', value 0, becomes 'S' and '=' becomes '.'; ToStandard reverses both.
    /// </summary>
    private static readonly char[] ToOurs = BuildMap(Standard, TamselSDK_EncodeSetting.Alphabet, '=', TamselSDK_EncodeSetting.Padding);
    private static readonly char[] ToStandard = BuildMap(TamselSDK_EncodeSetting.Alphabet, Standard, TamselSDK_EncodeSetting.Padding, '=');

    public static string Encode(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var standard = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return Translate(standard, ToOurs) ?? "";
    }

    /// <summary>The text back; "" for empty input, and "" (logged) for text that is not in the encoded form.</summary>
    public static string Decode(string? encoded)
    {
        if (string.IsNullOrEmpty(encoded)) return "";
        var standard = Translate(encoded, ToStandard);
        if (standard is not null)
        {
            // Wrong length or misplaced padding throws here and falls through to the same warning
            // as an unknown symbol. Invalid UTF-8 doesn't throw; it yields replacement characters.
            try { return Encoding.UTF8.GetString(Convert.FromBase64String(standard)); }
            catch (FormatException) { }
        }
        Log.Warning("text is not in the encoded form; read as empty");
        return "";
    }

    private static string? Translate(string text, char[] map)
    {
        // A character outside the map becomes '\0', and a single one rejects the whole text with
        // null. The length never changes, since padding is translated like any symbol.
        return string.Create(text.Length, (text, map), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                var c = state.text[i];
                span[i] = c < state.map.Length ? state.map[c] : '\0';
            }
        }) is var result && result.Contains('\0') ? null : result;
    }

    private static char[] BuildMap(string from, string to, char fromPad, char toPad)
    {
        // Only the target side is checked, but the two tables run in opposite directions, so each
        // alphabet and padding gets its turn.
        if (to.Length != 64 || from.Length != 64 || to.Distinct().Count() != 64 || to.Contains(toPad))
            throw new InvalidOperationException("the encoded form needs 64 distinct symbols and a padding character outside them");
        // Covers ASCII; unset entries stay '\0', which Translate reads as "no such symbol".
        var map = new char[128];
        for (var i = 0; i < 64; i++) map[from[i]] = to[i];
        map[fromPad] = toPad;
        return map;
    }
}
