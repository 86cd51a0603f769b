/*
 * Plays named sounds from a registered table and keeps the music, sound, vibration and volume
 * settings in step with storage. Init connects a listener for each setting and raises the three
 * switch events itself, so start-up and a later toggle run the same handlers, which reread storage
 * instead of receiving a value. Live sources sit in audioList; Update sweeps it and drops those
 * that are neither playing nor listed in audioPauseList. ClearAudioData undoes Init, after which
 * Init can set everything up again.
 */
using System.Collections;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Plays the game's sounds and music by name from the sound table registered at start-up, honours
/// the music, sound and vibration switches (read from storage whenever their event is raised),
/// limits how often one sound may restart, and rotates the background tracks. Every source lives
/// on one "Sound" object that survives scene loads, so music carries on across scenes.
/// </summary>
public partial class TamselSDK_AudioMgr : TamselSDK_SingletonAutoMono<TamselSDK_AudioMgr>
{
    public const string NotInitWarningStart = " 声音资源:";
    public const string NotInitWarningEnd = "未初始化";

    public bool isLoadAll;
    /// <summary>
    /// Keys are case-sensitive and must equal the clip names, because IsMusic looks a playing
    /// source up by its clip's name.
    /// </summary>
    public OrderedDictionary<string, TamselSDK_musInfo> audioInfo = new(StringComparer.Ordinal);
    public List<string> BgTakeTurnsAudioName = new();
    public GameObject? audioObj;
    public List<AudioSource> audioList = new();
    /// <summary>
    /// A source that is not playing survives the sweep in Update only while it is listed here.
    /// </summary>
    public List<AudioSource> audioPauseList = new();
    /// <summary>
    /// Names still inside their restart interval; ReleaseIntervalLock takes a name out when its
    /// wait ends.
    /// </summary>
    public List<string> intervalNoArrivedAudioName = new();
    public float audioValue = 1f;
    public bool musicStateIsOn = true;
    public bool soundStatueIsOn = true;
    public bool vibrateStatueIsOn = true;
    public bool isInit;
    public int BgTakeTurnsInd;
    public int TurnsAudioTimerId = -1;
    public Action? PlayBgTakeTurnsDelayTimeCallBack;

    /// <summary>
    /// The delegates are kept because ClearAudioData must hand RemoveEventListener the same
    /// instances that Init added; a newly written lambda would not match.
    /// </summary>
    private Action? musicChangeFun;
    private Action? soundChangeFun;
    private Action? vibrateChangeFun;
    private Action? volChangeFun;

    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();
    private static TamselSDK_EventCenter Events => TamselSDK_EventCenter.GetInstance();

    /// <summary>Installs the sound table and the switch listeners, then loads the stored switches.</summary>
    public void Init(OrderedDictionary<string, TamselSDK_musInfo> audioInfoTemp, bool isLoadWhenInit = false,
        bool isPlayOInit = false, bool isBgTakeTurns = false)
    {
        // The argument has no effect: rotation depends on the isBgTakeTurns flag of each table
        // row.
        _ = isBgTakeTurns;
        // Assigned before the isInit check, so a repeated call swaps the table but keeps the first
        // call's rotation list, listeners and switches.
        audioInfo = audioInfoTemp;
        if (isInit) return;
        BgTakeTurnsAudioName = new List<string>();
        foreach (var (name, info) in audioInfo)
            if (info.isBgTakeTurns) BgTakeTurnsAudioName.Add(name);

        musicChangeFun = () => OnMusicSwitch(isPlayOInit);
        soundChangeFun = () => soundStatueIsOn = Storage.GetBool(TamselSDK_GlobalValue.SoundSwitch, true, false);
        volChangeFun = () =>
        {
            audioValue = Storage.GetFloat(TamselSDK_GlobalValue.AudioVolControl, 1f, false);
            ChangeAudioValue(audioValue);
        };
        vibrateChangeFun = () => vibrateStatueIsOn = Storage.GetBool(TamselSDK_GlobalValue.VibrateSwitch, true, false);
        Events.AddEventListener(TamselSDK_GlobalEventValue.musTogChange, musicChangeFun);
        Events.AddEventListener(TamselSDK_GlobalEventValue.soundTogChange, soundChangeFun);
        Events.AddEventListener(TamselSDK_GlobalEventValue.audioVolChange, volChangeFun);
        Events.AddEventListener(TamselSDK_GlobalEventValue.vibrateTogChange, vibrateChangeFun);

        // Raised while isInit is still false, which lets OnMusicSwitch tell this start-up call
        // from a later toggle.
        Events.EventTrigger(TamselSDK_GlobalEventValue.soundTogChange);
        Events.EventTrigger(TamselSDK_GlobalEventValue.musTogChange);
        Events.EventTrigger(TamselSDK_GlobalEventValue.vibrateTogChange);

        isInit = true;
        if (isLoadWhenInit && !isLoadAll) loadClip();
    }

    private void OnMusicSwitch(bool isPlayOInit)
    {
        musicStateIsOn = Storage.GetBool(TamselSDK_GlobalValue.MusicSwitch, true, false);
        // The flag is already updated, but music may start during Init only if asked. With the
        // switch stored as on and isPlayOInit false, musicStateIsOn becomes true and nothing
        // plays; a toggle after Init passes this check.
        if (!isInit && !isPlayOInit) return;
        if (musicStateIsOn)
        {
            // Raised while music already sounds (or waits paused): that piece carries on.
            if (hasMusicSource()) return;
            // Tracks marked for rotation take precedence; the single bgMus sound is used only when
            // the table marks none.
            if (BgTakeTurnsAudioName.Count > 0) PlayBgTakeTurns(0);
            else PlayAudio(TamselSDK_GlobalValue.bgMus);
        }
        else
        {
            // Both are stopped because either branch above may have started the music.
            StopAudio(TamselSDK_GlobalValue.bgMus);
            StopBgTakeTurns();
        }
    }

    /// <summary>Stops everything and forgets the table and the listeners.</summary>
    public void ClearAudioData()
    {
        // Must come before the lists are replaced, since they hold the manager's references to its
        // sources.
        StopAllAudio(TamselSDK_AudioType.All);
        audioInfo = new OrderedDictionary<string, TamselSDK_musInfo>(StringComparer.Ordinal);
        BgTakeTurnsAudioName = new List<string>();
        audioList = new List<AudioSource>();
        audioPauseList = new List<AudioSource>();
        intervalNoArrivedAudioName = new List<string>();
        isInit = false;
        isLoadAll = false;
        clearTimer();
        if (musicChangeFun is not null) Events.RemoveEventListener(TamselSDK_GlobalEventValue.musTogChange, musicChangeFun);
        if (soundChangeFun is not null) Events.RemoveEventListener(TamselSDK_GlobalEventValue.soundTogChange, soundChangeFun);
        if (volChangeFun is not null) Events.RemoveEventListener(TamselSDK_GlobalEventValue.audioVolChange, volChangeFun);
        if (vibrateChangeFun is not null) Events.RemoveEventListener(TamselSDK_GlobalEventValue.vibrateTogChange, vibrateChangeFun);
        // Clearing the fields makes a second call skip the removals.
        musicChangeFun = soundChangeFun = volChangeFun = vibrateChangeFun = null;
    }

    /// <summary>Finished sources go, from the last to the first; paused ones stay.</summary>
    protected override void Update()
    {
        // Going backwards keeps RemoveAt from skipping an entry: removing index 1 of 3 moves index
        // 2 down to 1, and that one was already checked.
        for (var i = audioList.Count - 1; i >= 0; i--)
        {
            var source = audioList[i];
            // IsDestroyed is tested first, so a destroyed source is never asked whether it plays
            // and goes straight to removal.
            if (!source.IsDestroyed && (source.IsPlaying || audioPauseList.Contains(source))) continue;
            if (!source.IsDestroyed) GameObject.Destroy(source);
            audioList.RemoveAt(i);
        }
    }

    private IEnumerator ReleaseIntervalLock(string name, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        intervalNoArrivedAudioName.Remove(name);
    }

    private static string ClipName(AudioSource source) => source.Clip?.Name ?? "";

    /// <summary>
    /// A clip whose name is not in the table counts as not music, so IsOfKind places it under
    /// Sound.
    /// </summary>
    private bool IsMusic(AudioSource source) => audioInfo.TryGetValue(ClipName(source), out var info) && info.isMus;

    private bool IsOfKind(AudioSource source, TamselSDK_AudioType type) => type switch
    {
        TamselSDK_AudioType.Mus => IsMusic(source),
        TamselSDK_AudioType.Sound => !IsMusic(source),
        _ => true,
    };

    /// <summary>
    /// Playback is not checked, so a paused track counts as present, while a destroyed source
    /// awaiting the sweep does not.
    /// </summary>
    private bool hasMusicSource()
    {
        foreach (var source in audioList)
            if (!source.IsDestroyed && IsMusic(source)) return true;
        return false;
    }

    /// <summary>
    /// With several sources of the same name, the one earliest in audioList is returned.
    /// </summary>
    private AudioSource? FirstSourceOf(string name)
    {
        foreach (var source in audioList)
            if (!source.IsDestroyed && ClipName(source) == name) return source;
        return null;
    }
}
