/*
 * Measures the rendered background pieces for loudness, a clean loop, variety between pieces and
 * variation within each. RenderedMusic is an xUnit class fixture, so the costly rendering happens
 * once and the tests share the same clips, which they must only read. The numbers come from the
 * AudioAnalysis helpers, and levels are compared in decibels.
 */
using Zorbel.Content;
using Zorbel.Engine.Audio;
using static Zorbel.Tests.Content.Audio.AudioAnalysis;

namespace Zorbel.Tests.Content.Audio;

/// <summary>Renders the five pieces once (in parallel) for all music tests.</summary>
public sealed class RenderedMusic
{
    public RenderedMusic()
    {
        Zorbel_SoundBank.WarmUp(includeMusic: true);
        var bank = new Zorbel_SoundBank();
        Pieces = Array.ConvertAll(ZorbelSoundTable.Music, e => bank.GetClip(e.Name)!);
    }

    public AudioClip[] Pieces { get; }
}

public class MusicTests(RenderedMusic music) : IClassFixture<RenderedMusic>
{
    [Fact]
    public void Each_piece_is_a_stereo_minute_or_more_loud_enough_and_never_above_minus_one_dBFS()
    {
        Assert.Equal(["bgm1", "bgm2", "bgm3", "bgm4", "bgm5"], Array.ConvertAll(music.Pieces, p => p.Name));
        foreach (var piece in music.Pieces)
        {
            Assert.Equal(2, piece.Channels);
            Assert.InRange(piece.Length, 60, 180);
            Assert.True(Db(Peak(piece)) <= -1, $"{piece.Name} peaks at {Db(Peak(piece)):F2} dBFS");
            Assert.True(Db(Rms(piece)) > -26, $"{piece.Name} is too quiet");
            var quietest = double.MaxValue;
            // The quietest two-second stretch decides, so a gap cannot hide behind a good average
            // level.
            foreach (var level in Envelope(piece, 2.0)) quietest = Math.Min(quietest, level);
            Assert.True(Db(quietest) > -45, $"{piece.Name} drops out somewhere");
        }
    }

    [Fact]
    public void The_loop_seam_is_as_smooth_as_the_music_around_it()
    {
        foreach (var piece in music.Pieces)
        {
            var s = piece.Samples;
            for (var c = 0; c < 2; c++)
            {
                // The largest step between neighbouring samples of one channel, over the first and
                // last 200 frames. Stereo samples are interleaved, so the neighbour is two places
                // back.
                var local = 0.0;
                for (var i = 2 + c; i < 400; i += 2) local = Math.Max(local, Math.Abs(s[i] - s[i - 2]));
                for (var i = s.Length - 400 + c; i < s.Length; i += 2) local = Math.Max(local, Math.Abs(s[i] - s[i - 2]));
                // The step heard when the last frame is followed by the first. With a local step
                // of 0.01 the seam may reach 1.5 * 0.01 + 0.0001 = 0.0151.
                var seam = Math.Abs(s[c] - s[s.Length - 2 + c]);
                Assert.True(seam <= 1.5 * local + 1e-4, $"{piece.Name} channel {c}: seam step {seam:F4} against local {local:F4}");
            }
            Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[1]) < 1e-3, $"{piece.Name} starts on a step");
            // Half the sample count is the frame count of a stereo piece, so this measures the
            // last tenth of a second, against the first tenth below.
            var tail = Rms(piece, piece.Samples.Length / 2 - piece.SampleRate / 10);
            var head = Rms(piece, 0, piece.SampleRate / 10);
            Assert.True(Math.Abs(Db(tail) - Db(head)) < 12, $"{piece.Name} jumps in level across the seam");
        }
    }

    [Fact]
    public void The_five_pieces_differ_in_rhythm_and_tone()
    {
        var envelopes = Array.ConvertAll(music.Pieces, p => Envelope(p, 0.05));
        var centroids = Array.ConvertAll(music.Pieces, SpectralCentroid);
        for (var a = 0; a < envelopes.Length; a++)
        {
            // Starting at a + 1 compares each pair once, ten pairs for five pieces.
            for (var b = a + 1; b < envelopes.Length; b++)
            {
                var r = Correlation(envelopes[a], envelopes[b]);
                Assert.True(r < 0.6, $"{music.Pieces[a].Name} and {music.Pieces[b].Name} move alike (r = {r:F2})");
                // Pieces may differ in length, so only the common beginning is compared.
                var samples = Math.Min(music.Pieces[a].Samples.Length, music.Pieces[b].Samples.Length);
                Assert.False(music.Pieces[a].Samples.AsSpan(0, samples).SequenceEqual(music.Pieces[b].Samples.AsSpan(0, samples)));
            }
        }
        Assert.True(centroids.Max() - centroids.Min() > 50, "the pieces all have the same colour");
    }

    [Fact]
    public void Sections_return_without_repeating_the_first_minute_verbatim()
    {
        foreach (var piece in music.Pieces)
        {
            var env = Envelope(piece, 0.05);
            var quarter = env.Length / 4;
            // For a 120-second piece this sets the loudness curve of seconds 0 to 30 against that
            // of 30 to 60. A verbatim repeat would correlate at about 1.
            var r = Correlation(env[..quarter], env[quarter..(2 * quarter)]);
            Assert.True(r < 0.9, $"{piece.Name}: the second quarter copies the first (r = {r:F2})");
        }
    }
}
