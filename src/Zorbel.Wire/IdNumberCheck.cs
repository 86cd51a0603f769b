/*
 * Decides whether a string is a well-formed resident identity number by format alone, with no
 * lookup and no exception on bad input. IsValid picks the rule by length, and each rule first
 * proves the characters are digits, because the region and date helpers do arithmetic and parsing
 * that rely on it.
 */
namespace Zorbel.Wire;

/// <summary>
/// The resident identity number rule (GB 11643-1999, check character by ISO 7064 MOD 11-2),
/// shared by the client's real-name dialog and the service so both refuse the same numbers.
/// Only says yes or no: the number itself never leaves the caller.
/// </summary>
public static class IdNumberCheck
{
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    /// <summary>
    /// Indexed by the weighted sum modulo 11: a sum of 167 leaves 2, which picks 'x'. It is lower
    /// case because the last character is lowered before the comparison.
    /// </summary>
    private const string CheckCharacters = "10x98765432";

    private static readonly HashSet<int> RegionCodes =
    [
        11, 12, 13, 14, 15, 21, 22, 23, 31, 32, 33, 34, 35, 36, 37, 41, 42, 43, 44, 45, 46,
        50, 51, 52, 53, 54, 61, 62, 63, 64, 65, 71, 81, 82, 91,
    ];

    public static bool IsValid(string? number)
    {
        if (number is null) return false;
        return number.Length switch
        {
            18 => IsValid18(number),
            15 => IsValid15(number),
            _ => false,
        };
    }

    private static bool IsValid18(string n)
    {
        if (!AllDigits(n, 0, 17) || n[0] == '0') return false;
        char last = char.ToLowerInvariant(n[17]);
        if (!char.IsAsciiDigit(last) && last != 'x') return false;
        if (!HasRegion(n) || !IsDate(n.AsSpan(6, 4), n.AsSpan(10, 2), n.AsSpan(12, 2))) return false;
        int sum = 0;
        for (int i = 0; i < 17; i++) sum += (n[i] - '0') * Weights[i];
        return CheckCharacters[sum % 11] == last;
    }

    private static bool IsValid15(string n)
    {
        if (!AllDigits(n, 0, 15) || n[0] == '0') return false;
        // The short form has a two-digit year, so "85" is read as 1985, and no check character.
        return HasRegion(n) && IsDate(("19" + n.Substring(6, 2)).AsSpan(), n.AsSpan(8, 2), n.AsSpan(10, 2));
    }

    private static bool AllDigits(string s, int start, int count)
    {
        for (int i = start; i < start + count; i++)
            if (!char.IsAsciiDigit(s[i])) return false;
        return true;
    }

    private static bool HasRegion(string n) => RegionCodes.Contains((n[0] - '0') * 10 + (n[1] - '0'));

    private static bool IsDate(ReadOnlySpan<char> year, ReadOnlySpan<char> month, ReadOnlySpan<char> day)
    {
        int y = int.Parse(year), m = int.Parse(month), d = int.Parse(day);
        // The order matters: DaysInMonth throws for year 0 or month 13, so both are ruled out
        // first.
        return y >= 1 && m is >= 1 and <= 12 && d >= 1 && d <= DateTime.DaysInMonth(y, m);
    }
}
