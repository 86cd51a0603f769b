/*
 * Checks the sound effect table against the clips the sound bank makes for it, first as data and
 * then as audio. The table tests compare names, volumes and intervals, and one theory runs general
 * quality limits over every effect row. The remaining tests pin the character of single sounds
 * through spectral centroid, onset count and decay. They all measure the samples themselves, so
 * retuning an effect can fail them even when its table row is unchanged.
 */
using Zorbel.Content;
using Zorbel.Engine.Audio;
using static Zorbel.Tests.Content.Audio.AudioAnalysis;

namespace Zorbel.Tests.Content.Audio;

public class SoundEffectTests
{
    /// <summary>
    /// Static because xUnit creates a new instance for each theory case, while the bank hands out
    /// the same clip on repeated requests.
    /// </summary>
    private static readonly Zorbel_SoundBank Bank = new();

    /// <summary>
    /// Rows come from the table itself, so an effect added there is measured without touching the
    /// theory.
    /// </summary>
    public static TheoryData<string> EffectNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ZorbelSoundTable.Effects) data.Add(entry.Name);
        return data;
    }

    private static AudioClip Clip(string name) => Bank.GetClip(name) ?? throw new Xunit.Sdk.XunitException("no clip for " + name);

    [Fact]
    public void The_table_holds_every_sound_the_game_plays_and_each_has_a_clip()
    {
        string[] played =
        [
            "clearbubble", "shootbubble", "kongji", "bubbledrop", "fly star", "guoguan", "free", "leaf", "shitou",
            "sniper", "ice", "lost", "wing", "open", "bombbubble", "light", "fire", "rainbow", "foambubble",
            "noclearbubble", "eat", "boxstar", "coin", "ButtonClick", "close", "toggle", "switching", "OpenShop",
            "boxopen", "firework", "starwin", "win", "ice1", "water", "elements show",
        ];
        var tableNames = new HashSet<string>();
        // Add returns false for a name already in the set, which turns a duplicate row into a
        // failure. The sorted comparison below then works both ways: a played sound without a row
        // fails, and so does a row missing from the list.
        foreach (var entry in ZorbelSoundTable.Effects) Assert.True(tableNames.Add(entry.Name), "listed twice: " + entry.Name);
        Assert.Equal(played.Order(), tableNames.Order());
        foreach (var name in played) Assert.NotNull(Bank.GetClip(name));
        foreach (var entry in ZorbelSoundTable.Music) Assert.True(Zorbel_SoundBank.Has(entry.Name));
    }

    [Theory]
    [InlineData("noclearbubble", 0.3f, 0.1f)]
    [InlineData("eat", 0.8f, 0.1f)]
    [InlineData("boxstar", 0.8f, 0f)]
    [InlineData("coin", 0.7f, 0f)]
    [InlineData("clearbubble", 1f, 0.1f)]
    [InlineData("elements show", 1f, 0.1f)]
    [InlineData("win", 1f, 0f)]
    public void Table_rows_carry_their_volume_and_interval(string name, float volume, float interval)
    {
        var entry = Array.Find(ZorbelSoundTable.Effects, e => e.Name == name);
        Assert.Equal((name, volume, interval, false), (entry.Name, entry.Volume, entry.Interval, entry.IsMusic));
    }

    [Fact]
    public void Clips_are_made_once_and_unknown_names_have_none()
    {
        var bank = new Zorbel_SoundBank();
        Assert.Same(bank.GetClip("coin"), bank.GetClip("coin"));
        Assert.Null(bank.GetClip("no such sound"));
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_mono_audible_unclipped_of_a_fitting_length_and_ends_in_silence(string name)
    {
        var clip = Clip(name);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        var peakDb = Db(Peak(clip));
        Assert.InRange(peakDb, -12, -1);
        Assert.True(Db(Rms(clip)) > -30, $"{name} is nearly silent");
        var (min, max) = ExpectedLength(name);
        Assert.InRange(clip.Length, min, max);
        // 30 ms is 44100 * 3 / 100 = 1323 samples. The clip is mono, so samples and frames count
        // the same.
        var last30Ms = clip.SampleRate * 3 / 100;
        // The limit is relative to the clip's own peak: with a peak of -3 dB the last 30 ms must
        // stay below -38 dB.
        Assert.True(Db(Rms(clip, clip.Samples.Length - last30Ms)) < peakDb - 35, $"{name} is cut off while still sounding");
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01, $"{name} starts on a step");
    }

    /// <summary>
    /// Limits in seconds: short interface and bubble sounds, long set pieces, and a middle range
    /// for the rest. An effect not named here gets 0.2 to 1.5 seconds.
    /// </summary>
    private static (float Min, float Max) ExpectedLength(string name) => name switch
    {
        "ButtonClick" or "close" or "toggle" or "kongji" or "clearbubble" or "noclearbubble" or "eat" or "shootbubble" => (0.05f, 0.4f),
        "guoguan" or "lost" or "win" or "firework" or "starwin" or "boxopen" or "bombbubble" => (0.8f, 3.5f),
        _ => (0.2f, 1.5f),
    };

    [Fact]
    public void The_bomb_is_a_deep_boom_and_the_pop_is_bright_and_instant()
    {
        var bomb = Clip("bombbubble");
        var low = EnergyBelow(bomb, 250);
        Assert.True(low > 0.5, $"only {low:P0} of the boom's energy is below 250 Hz");
        var pop = Clip("clearbubble");
        Assert.True(SpectralCentroid(pop) > 10 * SpectralCentroid(bomb));
        // If the first 40 ms reach 99% of the whole clip's peak, the attack is immediate.
        Assert.True(Peak(Slice(pop, 0, 0.04)) >= Peak(pop) * 0.99, "the pop peaks in its first 40 ms");
    }

    [Fact]
    public void The_drop_is_a_rising_cascade_and_the_loss_a_falling_phrase()
    {
        var drop = Clip("bubbledrop");
        Assert.True(Onsets(drop) >= 5, "a cascade has many small attacks");
        // Pitch movement is judged by brightness: a higher centroid in the later slice means the
        // cascade rises. The loss below is tested the other way round.
        Assert.True(SpectralCentroid(Slice(drop, 0.3, 0.5)) > SpectralCentroid(Slice(drop, 0, 0.15)));
        var lost = Clip("lost");
        Assert.True(SpectralCentroid(Slice(lost, 0, 0.2)) > SpectralCentroid(Slice(lost, 0.66, 0.9)));
    }

    /// <summary>
    /// The limits are centroid frequencies in Hz, both ends included.
    /// </summary>
    [Theory]
    [InlineData("ice", 2000, 20000)]
    [InlineData("ice1", 3000, 20000)]
    [InlineData("coin", 1000, 4000)]
    [InlineData("light", 1500, 20000)]
    [InlineData("shitou", 300, 1200)]
    [InlineData("noclearbubble", 80, 400)]
    [InlineData("bombbubble", 30, 200)]
    public void Each_material_sits_in_its_own_register(string name, double minCentroid, double maxCentroid) =>
        Assert.InRange(SpectralCentroid(Clip(name)), minCentroid, maxCentroid);

    [Fact]
    public void Wooden_knocks_die_fast_while_chimes_ring_on()
    {
        var stone = Clip("shitou");
        Assert.Equal(2, Onsets(stone));
        // By 0.25 s the knock must be more than 40 dB under its peak, whereas the coin below must
        // still be within 30 dB at 0.3 s.
        Assert.True(Db(Rms(Slice(stone, 0.25, 0.3))) < Db(Peak(stone)) - 40, "wood does not ring");
        var coin = Clip("coin");
        Assert.Equal(2, Onsets(coin));
        Assert.True(Db(Rms(Slice(coin, 0.3, 0.35))) > Db(Peak(coin)) - 30, "the chime still rings at 0.3 s");
    }
}
