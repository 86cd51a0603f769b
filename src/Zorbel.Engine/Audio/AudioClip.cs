namespace Zorbel.Engine.Audio;

/// <summary>
/// A sound: PCM in memory (interleaved float samples from −1 to 1), or a long piece streamed from
/// a source as it plays (16-bit PCM), so it never sits in memory whole.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Check(sampleRate, channels);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / channels;
    }

    /// <summary>A streamed clip of <paramref name="frames"/> sample frames; <see cref="Samples"/> stays empty.</summary>
    public AudioClip(string name, IAudioStreamSource stream, int frames, int sampleRate = 44100, int channels = 2)
    {
        Check(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Name = name;
        Samples = [];
        Stream = stream;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
    }

    public string Name { get; }
    public float[] Samples { get; }
    /// <summary>Where a streamed clip's PCM comes from; null for a clip in memory.</summary>
    public IAudioStreamSource? Stream { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }
    public float Length => Frames / (float)SampleRate;

    /// <summary>Backends keep their prepared buffer here.</summary>
    public object? BackendHandle { get; set; }

    private static void Check(int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
    }
}

/// <summary>The PCM of a streamed clip: 16-bit little-endian, interleaved, at the clip's rate and channels.</summary>
public interface IAudioStreamSource
{
    /// <summary>A new reader from the start, or null while the sound is not ready yet (still being made).</summary>
    Stream? TryOpen();
}
