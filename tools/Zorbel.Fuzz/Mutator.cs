using System.Text;
using CsCheck;

namespace Zorbel.Fuzz;

/// <summary>
/// Damages a sound input the way files get damaged or hand-edited: bytes flipped, cut, repeated or
/// dropped, characters of the format inserted, numbers made extreme, values made null. The edits
/// are drawn by CsCheck generators from one seeded source, so a run is repeatable.
/// </summary>
public sealed class Mutator
{
    private static readonly string[] Tokens =
        ["null", "\"\"", "-1", "0", "99999999999", "1e309", "-2147483649", "NaN", "[]", "{}", "true", "\"x\"", ",", "|", "&", ":", "\"", "{", "}", "[", "]", "\\u0000", "\\ud800", "9&9&9", "15&", "&51"];

    private static readonly Gen<int> Edits = Gen.Int[1, 6];
    private static readonly Gen<int> Kind = Gen.Int[0, 7];
    private static readonly Gen<double> Where = Gen.Double.Unit;
    private static readonly Gen<int> Length = Gen.Int[1, 64];
    private static readonly Gen<int> Times = Gen.Int[2, 400];
    private static readonly Gen<int> Token = Gen.Int[0, Tokens.Length - 1];
    private static readonly Gen<byte> AnyByte = Gen.Byte;

    private readonly PCG _random;

    public Mutator(ulong seed) => _random = new PCG(1, seed);

    private T Draw<T>(Gen<T> gen) => gen.Generate(_random, null, out _);

    /// <summary>A damaged copy of <paramref name="text"/>.</summary>
    public string Mutate(string text)
    {
        var s = new StringBuilder(text);
        var edits = Draw(Edits);
        for (var e = 0; e < edits; e++)
        {
            var at = (int)(Draw(Where) * s.Length);
            var length = Math.Min(Draw(Length), s.Length - at);
            switch (Draw(Kind))
            {
                case 0 when s.Length > 0:
                    s[Math.Min(at, s.Length - 1)] = (char)(Draw(AnyByte) % 128);
                    break;
                case 1 when length > 0:
                    s.Remove(at, length);
                    break;
                case 2 when length > 0:
                    // One piece repeated many times: rows and levels that grow without end.
                    var piece = s.ToString(at, length);
                    var times = Draw(Times);
                    for (var i = 0; i < times && s.Length < 2_000_000; i++) s.Insert(at, piece);
                    break;
                case 3:
                    s.Length = at;
                    break;
                default:
                    s.Insert(at, Tokens[Draw(Token)]);
                    break;
            }
        }
        return s.ToString();
    }

    /// <summary>A whole number in [min, max].</summary>
    public int Next(int min, int max) => Draw(Gen.Int[min, max]);

    /// <summary>Random bytes of up to <paramref name="max"/> length.</summary>
    public byte[] Bytes(int max) => Draw(Gen.Byte.Array[0, max]);
}
