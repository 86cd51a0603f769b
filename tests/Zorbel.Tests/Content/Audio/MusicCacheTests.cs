/*
 * Exercises MusicCache on a real temporary folder: a piece is rendered to its file by Ensure, and
 * the clip's stream opens only once that file is complete. The tests cover a second Ensure, a
 * truncated file, a folder that cannot be created and an unknown name. xUnit builds a new instance
 * for each test, so each gets its own folder name, and Dispose removes whatever was created there.
 */
using Zorbel.Content;

namespace Zorbel.Tests.Content.Audio;

/// <summary>The rendered music on disk: written once, whole or not at all, streamed back sample for sample.</summary>
public sealed class MusicCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"zorbel-music-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The folder exists only if a test caused something to be written, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_piece_renders_once_into_its_file_and_streams_back_as_the_same_sixteen_bit_samples()
    {
        var cache = new MusicCache(_folder);
        var clip = cache.Clip("bgm2")!;
        // The clip can be had before its file exists. Its stream then opens as null, and its
        // sample array stays empty because the audio comes from disk.
        Assert.Null(clip.Stream!.TryOpen());
        Assert.Empty(clip.Samples);

        Assert.True(cache.Ensure("bgm2"));
        var written = File.GetLastWriteTimeUtc(cache.FileOf("bgm2"));
        Assert.True(cache.Ensure("bgm2"));
        // An unchanged write time shows that the second Ensure left the file alone.
        Assert.Equal(written, File.GetLastWriteTimeUtc(cache.FileOf("bgm2")));

        var fresh = Zorbel_SoundBank.RenderFresh("bgm2")!;
        Assert.Equal(fresh.Frames, clip.Frames);
        Assert.Equal(2, clip.Channels);
        using var stream = clip.Stream.TryOpen()!;
        Assert.Equal(fresh.Samples.Length * 2L, stream.Length);
        var bytes = new byte[40000];
        // Two bytes per sample put byte 2,000,000 at sample 1,000,000, which is where the
        // comparison below starts. The 40,000 bytes read cover 20,000 samples.
        stream.Position = 2_000_000;
        stream.ReadExactly(bytes);
        for (var i = 0; i < bytes.Length / 2; i++)
        {
            // Must match the rounding used when the file is written: 0.5 becomes 16383.5, which
            // rounds to the even 16384.
            var expected = (short)MathF.Round(Math.Clamp(fresh.Samples[1_000_000 + i], -1f, 1f) * short.MaxValue);
            Assert.Equal(expected, BitConverter.ToInt16(bytes, i * 2));
        }
    }

    [Fact]
    public void A_cut_short_file_is_not_played_and_is_rendered_again()
    {
        var cache = new MusicCache(_folder);
        Directory.CreateDirectory(Path.GetDirectoryName(cache.FileOf("bgm4"))!);
        File.WriteAllBytes(cache.FileOf("bgm4"), new byte[1000]);
        Assert.False(cache.IsReady("bgm4"));
        Assert.Null(cache.Clip("bgm4")!.Stream!.TryOpen());
        Assert.True(cache.Ensure("bgm4"));
        Assert.True(cache.IsReady("bgm4"));
        // No partial file may be left beside the finished one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(cache.FileOf("bgm4"))!, "*.part"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_music_silent_and_says_why()
    {
        // A file where the folder should be: nothing can be created under it.
        File.WriteAllText(_folder, "in the way");
        try
        {
            var logged = new List<string>();
            // The lock keeps the list intact if lines are logged from another thread.
            void Sink(Zorbel.Engine.Core.LogLevel level, string line) { lock (logged) logged.Add(line); }
            Zorbel.Engine.Core.Log.AddLocalSink(Sink);
            try
            {
                var cache = new MusicCache(_folder);
                Assert.False(cache.Ensure("bgm1"));
                Assert.Null(cache.Clip("bgm1")!.Stream!.TryOpen());
            }
            finally
            {
                Zorbel.Engine.Core.Log.RemoveLocalSink(Sink);
            }
            lock (logged) Assert.Contains(logged, line => line.Contains("bgm1") && line.Contains("cannot be cached"));
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    [Fact]
    public void Names_the_cache_does_not_know_have_no_clip() => Assert.Null(new MusicCache(_folder).Clip("clearbubble"));
}
