/*
 * Checks how a shown level number becomes a data level and a file number, and what that mapping
 * logs on request.
 */
using Zorbel.Engine.Core;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Play;

public class LevelNumberTests
{
    /// <summary>
    /// Past 2160 the data levels loop over 51 to 2160, 2110 levels long: 4271 − 2 × 2110 = 51.
    /// Files hold 100 levels each, so 101 opens file 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(100, 100, 1)]
    [InlineData(101, 101, 2)]
    [InlineData(2160, 2160, 22)]
    [InlineData(2161, 51, 1)]
    [InlineData(4270, 2160, 22)]
    [InlineData(4271, 51, 1)]
    [InlineData(6381, 51, 1)]
    public void Shown_levels_map_to_data_levels_and_files(int shown, int data, int file)
    {
        Assert.Equal(data, Zorbel_levelData.calculateActurllyLv(shown, false));
        Assert.Equal(data, Zorbel.Board.Zorbel_Func.calculateActurllyLv(shown, false));
        Assert.Equal(file, Zorbel_levelFile.FileIndexOf(data));
    }

    [Fact]
    public void The_mapping_logs_the_shown_and_the_data_level_when_asked()
    {
        using var host = GameBoot.Start();
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, text) => lines.Add(text);
        Log.AddLocalSink(sink);
        try
        {
            Zorbel_levelData.calculateActurllyLv(2161, true);
            // Asked not to log, this call must add no line.
            Zorbel_levelData.calculateActurllyLv(2162, false);
        }
        finally { Log.RemoveLocalSink(sink); }
        Assert.Equal(new[] { " 展示关卡:2161 实际数据关卡:51" }, lines);
    }
}
