using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Content;

/// <summary>
/// The game's sounds by name ("clearbubble", "coin", "bgm1" …) as engine clips. Effects are small and
/// can be made together at loading time; music is rendered on its first request (or in the
/// background by <see cref="WarmUp"/>). Clips are cached per runtime, the PCM behind them per process.
/// </summary>
public sealed class Zorbel_SoundBank
{
    private static Zorbel_SoundBank? _shared { get => SharedSlot.Value; set => SharedSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_SoundBank?> SharedSlot = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>The bank of the current runtime.</summary>
    public static Zorbel_SoundBank Shared => _shared ??= new Zorbel_SoundBank();

    /// <summary>Every name the bank can make.</summary>
    public static IEnumerable<string> Names => SoundRecipes.Names;

    public static bool Has(string name) => SoundRecipes.Has(name);

    /// <summary>Where this runtime's music streams from (null: music is rendered into memory like the effects).</summary>
    public MusicCache? Music { get; set; }

    /// <summary>
    /// Whether the sound can play at once: an effect already synthesised (asking for one that is not
    /// renders it on the spot), a piece of music already in its cache file.
    /// </summary>
    public static bool IsReady(string name) =>
        Shared.Music is { } music && music.Has(name) ? music.IsReady(name) : SoundRecipes.IsRendered(name);

    /// <summary>The clip of <paramref name="name"/>, made on first request; null for a name the game has no sound for.</summary>
    public AudioClip? GetClip(string name)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var clip)) return clip;
        }
        var pcm = SoundRecipes.Get(name);
        if (pcm is null) return null;
        lock (_gate)
        {
            if (!_clips.TryGetValue(name, out var clip))
            {
                clip = pcm.ToClip(name);
                _clips[name] = clip;
            }
            return clip;
        }
    }

    /// <summary>Synthesises a sound again, bypassing every cache: for measurements and tools.</summary>
    public static SoundBuffer? RenderFresh(string name) => SoundRecipes.RenderFresh(name);

    /// <summary>Makes every effect now (and the music too when asked), spread over the machine's cores.</summary>
    public static void WarmUp(bool includeMusic)
    {
        var names = new List<string>();
        foreach (var entry in ZorbelSoundTable.Effects) names.Add(entry.Name);
        if (includeMusic)
            foreach (var entry in ZorbelSoundTable.Music) names.Add(entry.Name);
        Parallel.ForEach(names, name => SoundRecipes.Get(name));
    }

    /// <summary>
    /// Off the main thread and one sound at a time (the frame never waits, and memory holds one
    /// render at a time): every effect, then each piece of music missing from <paramref name="music"/>.
    /// </summary>
    public static Task WarmUpAsync(MusicCache music)
    {
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var entry in ZorbelSoundTable.Effects) SoundRecipes.Get(entry.Name);
                music.EnsureAll();
                done.SetResult();
            }
            catch (Exception e)
            {
                Log.Exception(e, "sounds could not be prepared");
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = "sound warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return done.Task;
    }
}
