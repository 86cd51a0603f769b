/*
 * Tags a value with its kind and fills the unused fields with null or zero, so equal values
 * compare equal when PreferenceTable.Set skips unchanged writes.
 */
namespace Zorbel.Engine.Storage;

/// <summary>
/// Numbering starts at 1, so a default PreferenceValue matches no named kind.
/// </summary>
public enum PreferenceKind : byte { String = 1, Int = 2, Float = 3 }

/// <summary>One stored value and its kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Int, float Float)
{
    public static PreferenceValue Of(string text) => new(PreferenceKind.String, text, 0, 0f);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, null, value, 0f);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, null, 0, value);
}
