/*
 * Feeds FontCheck.Problem whole font files as byte arrays: null means the font is accepted, any
 * other result is the reason for refusal. The damaged samples are built from a system font by
 * cutting it, by overwriting its header or by editing its glyph index, so most start from a file
 * that passes. The helpers read the font's own table directory to find what to change, and work on
 * copies. The DejaVu fonts must be installed at the fixed paths, or reading them throws.
 */
using System.Buffers.Binary;
using Zorbel.Desktop.Text;

namespace Zorbel.Tests.Desktop;

/// <summary>A font is checked before the text engine, whose rasteriser trusts the file, gets it.</summary>
public class FontCheckTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static TheoryData<string> Damage => new() { "cut to a third", "cut to 100 bytes", "directory zeroed", "garbage", "collection", "loca past glyf", "glyph outline cut" };

    [Fact]
    public void The_system_fonts_pass()
    {
        Assert.Null(FontCheck.Problem(File.ReadAllBytes(DejaVu)));
        Assert.Null(FontCheck.Problem(File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_font_is_refused_with_a_reason(string damage)
    {
        var font = File.ReadAllBytes(DejaVu);
        // Each name in Damage needs an arm here, or the default arm throws. The zeroed range is
        // bytes 12 to 139: the first eight 16-byte directory records, right after the 12-byte
        // header. The garbage comes from a formula, so every run tests the same bytes.
        var damaged = damage switch
        {
            "cut to a third" => font[..(font.Length / 3)],
            "cut to 100 bytes" => font[..100],
            "directory zeroed" => Zero(font, 12, 16 * 8),
            "garbage" => Enumerable.Range(0, 50_000).Select(i => (byte)(i * 131 + 17)).ToArray(),
            "collection" => [.. "ttcf"u8, .. font[4..]],
            "loca past glyf" => SetLoca(font, 5, uint.MaxValue / 2),
            "glyph outline cut" => ShrinkGlyph(font),
            _ => throw new ArgumentException(damage),
        };
        Assert.NotNull(FontCheck.Problem(damaged));
    }

    private static byte[] Zero(byte[] font, int from, int length)
    {
        var copy = (byte[])font.Clone();
        Array.Clear(copy, from, length);
        return copy;
    }

    /// <summary>
    /// Walks the big-endian table directory: the record count is at byte 4, and records of 16 bytes
    /// start at byte 12, with the tag first, the offset at 8 and the length at 12. The third
    /// record, for instance, starts at byte 44.
    /// </summary>
    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = font.AsSpan(12 + i * 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        throw new InvalidOperationException("no table " + tag);
    }

    /// <summary>
    /// A 16-bit flag at byte 50 of "head" tells the width of the loca entries: zero means 16-bit
    /// entries, anything else 32-bit.
    /// </summary>
    private static bool LongLoca(byte[] font) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Table(font, "head").Offset + 50)) != 0;

    /// <summary>
    /// The value is written raw in the font's own entry width. Short entries hold half the byte
    /// offset, so callers must halve it first; a value too large for 16 bits becomes 65535, which
    /// stands for byte 131070.
    /// </summary>
    private static byte[] SetLoca(byte[] font, int glyph, uint value)
    {
        var copy = (byte[])font.Clone();
        var loca = Table(copy, "loca").Offset;
        if (LongLoca(copy)) BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(loca + glyph * 4), value);
        else BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(loca + glyph * 2), (ushort)Math.Min(value, ushort.MaxValue));
        return copy;
    }

    /// <summary>A glyph with an outline whose index entry is moved so its bytes end ten bytes early.</summary>
    private static byte[] ShrinkGlyph(byte[] font)
    {
        var loca = Table(font, "loca").Offset;
        var longLoca = LongLoca(font);
        // Gives byte offsets in both formats by doubling short entries. Glyph g occupies the bytes
        // from At(g) up to At(g + 1).
        long At(int g) => longLoca ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + g * 4)) : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + g * 2)) * 2L;
        // More than 60 bytes means that the glyph has an outline and that it stays non-empty once
        // ten bytes are gone.
        var glyph = Enumerable.Range(30, 200).First(g => At(g + 1) - At(g) > 60);
        // Entry glyph + 1 is this glyph's end, so lowering it shortens the glyph. Ten is even, so
        // halving it for a short entry loses nothing.
        var cut = At(glyph + 1) - 10;
        return SetLoca(font, glyph + 1, (uint)(longLoca ? cut : cut / 2));
    }
}
