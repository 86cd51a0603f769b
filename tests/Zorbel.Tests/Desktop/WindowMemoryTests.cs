/*
 * Checks what WindowMemory keeps between two starts of the game on one data folder, and what it
 * refuses. The first host stores a size and full screen and is disposed before the second opens
 * the same folder and reads them back. Another test plants an impossible size directly in storage.
 */
using Zorbel.Desktop;
using Zorbel.Meta;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Desktop;

public class WindowMemoryTests
{
    [Fact]
    public void The_window_size_and_full_screen_come_back_on_the_next_start_but_a_command_line_size_is_a_one_off()
    {
        var folder = GameBoot.UseFreshDataFolder();
        using (var host = GameBoot.StartIn(folder))
        {
            var memory = new WindowMemory(oneOffSize: false);
            Assert.Null(memory.StartSize);
            Assert.False(memory.StartFullScreen);
            memory.WindowedSizeIs(600, 1000);
            // Neither this small size nor the one-off 300x500 after it may replace 600x1000, which
            // the second start expects.
            memory.WindowedSizeIs(120, 90);
            new WindowMemory(oneOffSize: true).WindowedSizeIs(300, 500);
            WindowMemory.ToggleFullScreen();
            host.Step();
        }
        using (GameBoot.StartIn(folder))
        {
            var memory = new WindowMemory(oneOffSize: false);
            Assert.Equal((600, 1000), memory.StartSize);
            Assert.True(memory.StartFullScreen);
            Assert.Null(new WindowMemory(oneOffSize: true).StartSize);
            WindowMemory.ToggleFullScreen();
            Assert.False(PlayerSettings.fullScreen);
        }
    }

    [Fact]
    public void A_stored_size_no_window_can_have_is_ignored()
    {
        using var host = GameBoot.Start();
        var storage = Zorbel.Framework.TamselSDK_StorageMgr.GetInstance();
        // One bad side is enough: the height of 900 is ordinary, yet the whole size comes back as
        // null.
        storage.SetInt(PlayerSettings.WindowWidthKey, 50000, false);
        storage.SetInt(PlayerSettings.WindowHeightKey, 900, false);
        Assert.Null(new WindowMemory(oneOffSize: false).StartSize);
    }
}
