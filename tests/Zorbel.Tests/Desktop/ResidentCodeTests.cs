/*
 * Checks the release of resident program code in two ways: the parser gets fixed lines in the
 * format of /proc/self/maps, so its cases need no Linux, while the release itself runs on the live
 * test process.
 */
using Zorbel.Desktop.Platform;

namespace Zorbel.Tests.Desktop;

public class ResidentCodeTests
{
    /// <summary>
    /// A start of 0 stands for "no range". The first row differs from the second only in its
    /// permissions, r-xp against r--p, so being backed by a library file is not enough.
    /// </summary>
    [Theory]
    [InlineData("7f1c2a000000-7f1c2d000000 r-xp 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0x7f1c2a000000UL, 0x7f1c2d000000UL)]
    // Written-to or writable pages, the JIT's own code, a deleted file and anonymous memory stay.
    [InlineData("7f1c2a000000-7f1c2d000000 r--p 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0UL, 0UL)]
    [InlineData("7f1c2a000000-7f1c2d000000 rwxp 00000000 08:01 1234 /usr/lib/libfoo.so", 0UL, 0UL)]
    [InlineData("7f1c2a000000-7f1c2d000000 r-xs 00000000 00:01 99 /memfd:doublemapper (deleted)", 0UL, 0UL)]
    [InlineData("7f1c2a000000-7f1c2d000000 r-xp 00000000 00:01 99 /memfd:doublemapper", 0UL, 0UL)]
    [InlineData("7f1c2a000000-7f1c2d000000 r-xp 00000000 08:01 99 /tmp/old.so (deleted)", 0UL, 0UL)]
    [InlineData("7f1c2a000000-7f1c2d000000 r-xp 00000000 00:00 0 ", 0UL, 0UL)]
    [InlineData("7ffd5e9f0000-7ffd5e9f2000 r-xp 00000000 00:00 0 [vdso]", 0UL, 0UL)]
    [InlineData("garbage", 0UL, 0UL)]
    public void Only_unmodified_code_mapped_from_a_file_is_released(string line, ulong start, ulong end)
    {
        var range = ResidentCode.CodeRange(line);
        if (start == 0) Assert.Null(range);
        else Assert.Equal((start, end), range);
    }

    [Fact]
    public void Released_code_runs_again_when_called()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(ResidentCode.Release() > 0);
        // The runtime, the libraries and this test keep running on pages brought back from the file cache.
        Assert.Equal("3", (1 + 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A private executable mapping must still be listed: the pages may leave memory, but the
        // addresses stay mapped, so that a later call can fault them in again.
        Assert.Contains("r-xp", File.ReadAllText("/proc/self/maps"));
    }
}
