using System.Buffers.Binary;

namespace Zorbel.Platform;

/// <summary>
/// Looks for damage in a write-ahead log before the database opens it. SQLite replays the log up to
/// the first frame that fails its checksum and silently drops the rest, so damaged bytes in the log
/// would quietly lose every commit after them. A log is damaged when its header is broken while it
/// holds frames, or when a commit frame of the log's current generation (same salts as the header)
/// lies at or after a frame that fails its check. Stale frames left from an earlier generation carry
/// other salts and are not damage.
/// </summary>
internal static class WalCheck
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;

    /// <summary>Null when the log is sound (or absent), else what is wrong with it.</summary>
    public static string? FindDamage(string walPath)
    {
        if (!File.Exists(walPath)) return null;
        byte[] wal;
        try { wal = File.ReadAllBytes(walPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return FindDamage(wal);
    }

    public static string? FindDamage(ReadOnlySpan<byte> wal)
    {
        if (wal.Length < HeaderSize) return null;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(wal[8..]);
        var frameSize = FrameHeaderSize + pageSize;
        var headerSound = (magic is 0x377f0682 or 0x377f0683)
            && pageSize is >= 512 and <= 65536 && (pageSize & (pageSize - 1)) == 0;
        var bigEndian = (magic & 1) == 1;
        uint s0 = 0, s1 = 0;
        if (headerSound)
        {
            Checksum(wal[..24], bigEndian, ref s0, ref s1);
            headerSound = s0 == BinaryPrimitives.ReadUInt32BigEndian(wal[24..]) && s1 == BinaryPrimitives.ReadUInt32BigEndian(wal[28..]);
        }
        if (!headerSound) return wal.Length > HeaderSize + FrameHeaderSize ? "the log's header is broken" : null;

        var salt1 = BinaryPrimitives.ReadUInt32BigEndian(wal[16..]);
        var salt2 = BinaryPrimitives.ReadUInt32BigEndian(wal[20..]);
        var frames = (wal.Length - HeaderSize) / frameSize;
        var broken = -1;
        for (var i = 0; i < frames; i++)
        {
            var frame = wal.Slice(HeaderSize + i * frameSize, frameSize);
            var current = BinaryPrimitives.ReadUInt32BigEndian(frame[8..]) == salt1 && BinaryPrimitives.ReadUInt32BigEndian(frame[12..]) == salt2;
            var isCommit = BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0;
            // Each frame's checksum continues from the one stored in the frame before it, so a damaged
            // frame does not hide whether the frames after it are sound.
            uint c0 = s0, c1 = s1;
            Checksum(frame[..8], bigEndian, ref c0, ref c1);
            Checksum(frame[FrameHeaderSize..], bigEndian, ref c0, ref c1);
            var sound = current && BinaryPrimitives.ReadUInt32BigEndian(frame) != 0
                && c0 == BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) && c1 == BinaryPrimitives.ReadUInt32BigEndian(frame[20..]);
            if (!sound && broken < 0) broken = i;
            if (broken >= 0 && current && isCommit) return $"frame {broken} of {frames} is damaged and commits follow it";
            s0 = BinaryPrimitives.ReadUInt32BigEndian(frame[16..]);
            s1 = BinaryPrimitives.ReadUInt32BigEndian(frame[20..]);
        }
        return null;
    }

    /// <summary>SQLite's log checksum: over pairs of 32-bit words in the log's byte order.</summary>
    private static void Checksum(ReadOnlySpan<byte> data, bool bigEndian, ref uint s0, ref uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
    }
}
