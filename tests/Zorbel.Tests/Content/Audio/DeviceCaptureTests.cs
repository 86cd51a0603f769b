/*
 * Starts the built game on the sound check scene, with OpenAL Soft writing to a wave file instead
 * of a sound card, and then measures what was written. The test builds a temporary folder holding
 * the driver configuration and the capture, and removes it even when an assertion fails. ReadWav
 * turns the file into an AudioClip, so the same analysis helpers that judge rendered clips can
 * judge the device output.
 */
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Engine.Audio;
using Zorbel.Tests.Desktop;
using static Zorbel.Tests.Content.Audio.AudioAnalysis;

namespace Zorbel.Tests.Content.Audio;

/// <summary>Real sound without a sound card: the built game plays through OpenAL Soft's wave writer into a file.</summary>
[Collection(OneDisplay.Name)]
public class DeviceCaptureTests
{
    [WindowFact]
    public void The_game_plays_the_pop_and_the_music_by_name_into_the_device()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"zorbel-wave-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var wav = Path.Combine(folder, "capture.wav");
            var conf = Path.Combine(folder, "alsoft.conf");
            // The 16-bit sample type matters to ReadWav, which refuses any other depth. Rate and
            // channel count are read back from the file header.
            File.WriteAllText(conf, $"[general]\ndrivers=wave\nfrequency=44100\nchannels=stereo\nsample-type=int16\n[wave]\nfile={wav}\n");
            var env = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = conf };
            var run = DesktopProcess.Run(["--scene", SoundCheckScene.Name, "--frames", "300", "--size", "180x320"], env, timeoutSeconds: 180);
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains(SoundCheckScene.MusicLog, run.Output);
            Assert.DoesNotContain("no audio device", run.Output);

            var capture = ReadWav(wav);
            Assert.True(capture.Length > 2, $"only {capture.Length:F2} s captured");
            var peak = Db(Peak(capture));
            Assert.InRange(peak, -30, -1);

            // The pop comes first and alone, then the music fills the rest of the capture.
            var firstSound = FirstFrameAbove(capture, Peak(capture) * 0.05) / (double)capture.SampleRate;
            // Sound is taken to start at the first frame above 5% of the capture's peak, so
            // leading silence of any length does not shift the quarter second examined as the pop.
            var pop = Slice(capture, firstSound, firstSound + 0.25);
            Assert.True(Db(Peak(pop)) > peak - 12, "the pop is missing at the start");
            var music = Slice(capture, capture.Length - 1.5, capture.Length - 0.1);
            Assert.True(Db(Rms(music)) > -40, "the music is not playing at the end");
            Assert.True(SpectralCentroid(pop) > SpectralCentroid(music), "the pop should be brighter than the music");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int FirstFrameAbove(AudioClip clip, double level)
    {
        // Samples are interleaved, so the index is divided by the channel count to give a frame:
        // sample 7 of a stereo clip lies in frame 3.
        for (var i = 0; i < clip.Samples.Length; i++)
            if (Math.Abs(clip.Samples[i]) > level) return i / clip.Channels;
        return 0;
    }

    /// <summary>A 16-bit PCM WAV as a clip; the data chunk is found by walking the chunks.</summary>
    private static AudioClip ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 44, "the wave writer wrote nothing");
        int channels = 2, rate = 44100, bits = 16;
        // Chunks begin after the 12-byte RIFF header (tag, size, WAVE tag).
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, at + 10);
                rate = BitConverter.ToInt32(bytes, at + 12);
                bits = BitConverter.ToInt16(bytes, at + 22);
            }
            if (id == "data")
            {
                Assert.Equal(16, bits);
                // A size of zero, or one reaching past the end of the file, is replaced by the
                // bytes that are really there.
                var length = size > 0 && at + 8 + size <= bytes.Length ? size : bytes.Length - at - 8;
                var samples = new float[length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, at + 8 + i * 2) / 32768f;
                return new AudioClip("capture", samples, rate, channels);
            }
            // RIFF pads chunks to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new Xunit.Sdk.XunitException("no data chunk in the capture");
    }
}
