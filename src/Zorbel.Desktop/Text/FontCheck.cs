/*
 * Walks an sfnt file from the outside in and returns the first problem as a short text, or null
 * when none is found. Problem reads the table directory into a dictionary, fetches the tables it
 * needs through TryTable, and compares their counts before it follows offsets inside them.
 * CmapProblem then checks the character map, and for TrueType outlines the glyph index is walked
 * with GlyphProblem or CompositeProblem run on the non-empty glyphs. The order matters, because
 * later reads rely on sizes that earlier steps have established.
 */
using System.Buffers.Binary;

namespace Zorbel.Desktop.Text;

/// <summary>
/// Checks a font file before the text engine gets it: its rasteriser trusts the file's offsets and
/// reads out of bounds (a crash that cannot be caught) on a truncated or garbled file. A file passes
/// when it is a single sfnt face whose tables lie inside it, with the tables the rasteriser reads
/// (cmap, head, hhea, hmtx, and loca + glyf or CFF) of sane sizes, and a glyph index that points
/// inside the glyph data.
/// </summary>
public static class FontCheck
{
    /// <summary>Null when the file can be handed to the text engine, else why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "too short for a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        var isCff = version == 0x4F54544F; // "OTTO"
        if (version != 0x00010000 && version != 0x74727565 && !isCff) return "not a single-face TrueType or OpenType font";
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        // The header takes 12 bytes and a directory record 16, so 10 tables need at least 172
        // bytes.
        if (numTables == 0 || 12 + numTables * 16 > font.Length) return "the table directory does not fit in the file";

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < numTables; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // The offset is tested first so the subtraction cannot wrap, whereas adding two 32-bit
            // values could. Passing also means both values fit the int casts below.
            if (offset > (uint)font.Length || length > (uint)font.Length - offset) return $"table '{tag}' lies outside the file";
            tables[tag] = ((int)offset, (int)length);
        }

        // The minimum lengths cover the fixed fields read further down: 54 bytes allow the read at
        // head[50..], 36 the one at hhea[34..], 6 the one at maxp[4..].
        if (!TryTable(font, tables, "head", 54, out var head)) return "no sound 'head' table";
        if (!TryTable(font, tables, "hhea", 36, out var hhea)) return "no sound 'hhea' table";
        if (!TryTable(font, tables, "maxp", 6, out var maxp)) return "no sound 'maxp' table";
        if (!TryTable(font, tables, "cmap", 4, out var cmap)) return "no sound 'cmap' table";
        if (!TryTable(font, tables, "hmtx", 4, out var hmtx)) return "no sound 'hmtx' table";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (glyphs == 0 || metrics == 0 || metrics > glyphs) return "the glyph counts do not agree";
        if ((long)metrics * 4 > hmtx.Length) return "the 'hmtx' table is too short";
        if (CmapProblem(cmap) is { } cmapProblem) return cmapProblem;

        // For CFF outlines the check ends here: the table must exist and hold 4 bytes, but its
        // contents are not parsed.
        if (isCff) return TryTable(font, tables, "CFF ", 4, out _) ? null : "no sound 'CFF ' table";
        if (!TryTable(font, tables, "loca", 2, out var loca)) return "no sound 'loca' table";
        if (!TryTable(font, tables, "glyf", 0, out var glyf)) return "no 'glyf' table";
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]) != 0;
        var entry = longOffsets ? 4 : 2;
        if ((long)(glyphs + 1) * entry > loca.Length) return "the 'loca' table is too short";
        long previous = 0;
        // There is one more entry than glyphs, since entry g ends glyph g - 1. Entries 0, 0, 120
        // mean glyph 0 is empty and skipped, and glyph 1 fills bytes 0 to 119.
        for (var g = 0; g <= glyphs; g++)
        {
            // Short entries store half the byte offset, so a stored 50 means byte 100.
            long at = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(loca[(g * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(g * 2)..]) * 2L;
            if (at < previous || at > glyf.Length) return "the glyph index points outside the glyph data";
            if (g > 0 && at > previous && GlyphProblem(glyf.Slice((int)previous, (int)(at - previous)), g - 1, glyphs) is { } problem)
                return $"glyph {g - 1}: {problem}";
            previous = at;
        }
        return null;
    }

    /// <summary>A glyph's outline (or its list of parts) fits in its own bytes.</summary>
    private static string? GlyphProblem(ReadOnlySpan<byte> glyph, int index, int glyphs)
    {
        if (glyph.Length < 10) return "too short";
        int contours = BinaryPrimitives.ReadInt16BigEndian(glyph);
        var at = 10;
        if (contours < 0) return CompositeProblem(glyph, index, glyphs);
        if (at + contours * 2 + 2 > glyph.Length) return "its contour ends do not fit";
        // The last contour end is the index of the last point: ends 3 and 7 give 8 points.
        var points = contours == 0 ? 0 : BinaryPrimitives.ReadUInt16BigEndian(glyph[(at + contours * 2 - 2)..]) + 1;
        at += contours * 2;
        // Skips the instruction length and the instructions. This may land past the end, which the
        // checks below catch before anything is read there.
        at += 2 + BinaryPrimitives.ReadUInt16BigEndian(glyph[at..]);
        long xBytes = 0, yBytes = 0;
        for (var p = 0; p < points;)
        {
            if (at >= glyph.Length) return "its point flags do not fit";
            var flag = glyph[at++];
            var repeat = 1;
            if ((flag & 8) != 0)
            {
                if (at >= glyph.Length) return "its point flags do not fit";
                repeat += glyph[at++];
            }
            // A coordinate takes one byte when its short bit is set, none when it repeats the
            // previous value, else two. Flag 8 followed by 3 covers four points, adding 8 bytes to
            // both x and y.
            xBytes += repeat * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += repeat;
        }
        return at + xBytes + yBytes > glyph.Length ? "its coordinates do not fit" : null;
    }

    private static string? CompositeProblem(ReadOnlySpan<byte> glyph, int index, int glyphs)
    {
        var at = 10;
        for (var parts = 0; ; parts++)
        {
            if (parts > 64 || at + 4 > glyph.Length) return "its parts do not fit";
            int flags = BinaryPrimitives.ReadUInt16BigEndian(glyph[at..]);
            int part = BinaryPrimitives.ReadUInt16BigEndian(glyph[(at + 2)..]);
            // A glyph that names itself as a part would unfold without end.
            if (part >= glyphs || part == index) return "a part names a glyph that cannot be used";
            at += 4 + ((flags & 1) != 0 ? 4 : 2);
            // An optional transform follows the arguments. Flags 0x29 give 4 + 4 + 2 = 10 bytes,
            // and bit 0x20 says another part follows.
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            if (at > glyph.Length) return "its parts do not fit";
            if ((flags & 0x20) == 0) return null;
        }
    }

    /// <summary>Every encoding record of the character map points at a subtable that fits, by its own length field.</summary>
    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (count == 0 || 4 + count * 8 > cmap.Length) return "the 'cmap' table is too short";
        for (var i = 0; i < count; i++)
        {
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + i * 8 + 4)..]);
            if (offset + 4 > (uint)cmap.Length) return "a character map lies outside the 'cmap' table";
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]);
            // The length field's width and place depend on the format. Unknown formats, or ones
            // with no room for the field, give -1 and are rejected below.
            long length = format switch
            {
                0 or 2 or 4 or 6 => BinaryPrimitives.ReadUInt16BigEndian(cmap[((int)offset + 2)..]),
                8 or 10 or 12 or 13 when offset + 8 <= (uint)cmap.Length => BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 4)..]),
                14 when offset + 6 <= (uint)cmap.Length => BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 2)..]),
                _ => -1,
            };
            if (length < 0 || offset + length > cmap.Length) return "a character map lies outside the 'cmap' table";
            // The field at +6 holds twice the segment count, and a segment takes 8 bytes across
            // four arrays. Ten segments store 20 and need 16 + 80 = 96 bytes.
            if (format == 4 && (length < 16 || 16 + BinaryPrimitives.ReadUInt16BigEndian(cmap[((int)offset + 6)..]) * 4L > length))
                return "a character map's segments do not fit";
        }
        return null;
    }

    /// <summary>
    /// A missing table and a short one both give false and an empty span. The slice stays in range
    /// because Problem has already checked the directory entries.
    /// </summary>
    private static bool TryTable(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, string tag, int minLength, out ReadOnlySpan<byte> table)
    {
        var found = tables.TryGetValue(tag, out var t) && t.Length >= minLength;
        table = found ? font.Slice(t.Offset, t.Length) : default;
        return found;
    }
}
