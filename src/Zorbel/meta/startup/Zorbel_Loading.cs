using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The loading scene's controller: starts the music, sets the level the game opens on, shows the
/// logo floating over the sky, and fills the progress bar while the game scene loads in the
/// background; when the bar is full the game scene is let in.
/// </summary>
public class Zorbel_Loading : Component
{
    public const string AgeOkKey = "tamsel_ageAppropriateOk";
    public const string FloatTweenId = "loading";
    public const int VideoCoins = 50;

    public Text? lab_value;
    public Image? img_value;

    /// <summary>The logo shown: the drawn word mark "logo", or the localized image "logo_i18n" of an edition.</summary>
    public GameObject? logo;
    public Vector3 logoInitPos;

    /// <summary>A skeletal logo when the chosen logo has one (ours is a picture, animated by tweens).</summary>
    public SkeletonGraphic? skeLogo;

    public bool isPreLoadSceneOver;

    /// <summary>Progress added per frame while the game scene loads.</summary>
    public float speed = 0.02f;

    private float _jindu;
    private SceneLoadOperation? _operation;

    /// <summary>Progress in percent; the text shows it rounded with "%", the bar fills to a hundredth of it.</summary>
    public float jindu
    {
        get => _jindu;
        set
        {
            _jindu = Math.Min(value, 100f);
            if (lab_value is not null) lab_value.Value = MathF.Round(_jindu).ToString(CultureInfo.InvariantCulture) + "%";
            if (img_value is not null) img_value.FillAmount = _jindu / 100f;
        }
    }

    protected override void Awake()
    {
        if (Zorbel_GameManager.storedTempLV() != 1) TamselSDK_StorageMgr.GetInstance().SetInt(AgeOkKey, 1, false);
        TamselSDKManager.GetInstance().spotVideoSuccessCall = rewardVideoCoins;
        if (Runtime.Current is { } runtime) runtime.Time.TargetFrameRate = 60;
        if (logo is not null)
        {
            logoInitPos = logo.LocalPosition;
            skeLogo = logo.GetComponent<SkeletonGraphic>();
        }
        init();
        var services = TamselSDKManager.GetInstance();
        services.showAge(GameObject.Find("age"), null);
        services.ShowIsbn(GameObject);
        services.CustomEventDot("LoadingStart");
    }

    /// <summary>The desktop's reward for a video shown in place of an interstitial: 50 coins, a toast and the coin sound.</summary>
    public static void rewardVideoCoins()
    {
        TamselSDK_CoinData.AddCoin(VideoCoins);
        TamselSDK_CommonSimpleTool.ShowToast("金币+" + VideoCoins);
        TamselSDK_AudioMgr.GetInstance().PlayAudio("coin");
    }

    /// <summary>
    /// The scene's share of the start: the framework, the sound table and the static tables are
    /// already up (the start-up routine does them for every host); here the canvas is measured,
    /// the music starts, the opening level is set and the logo is chosen.
    /// </summary>
    private void init()
    {
        if (GameObject.Rect is { } rect && rect.Height > 0) Zorbel_GlobalValue.canvasHei = rect.Height;
        TamselSDK_MonoMgr.GetInstance().StartCoroutine(startMusicWhenRendered());
        Zorbel_GlobalValue.goLV = Zorbel_GameManager.storedTempLV();
        chooseLogo();
        playLogo();
    }

    /// <summary>
    /// The music rotation starts once its first piece is synthesised (the start-up renders it in
    /// the background), so the loading scene never stalls on it; the wait survives the scene change.
    /// </summary>
    private static System.Collections.IEnumerator startMusicWhenRendered()
    {
        var audio = TamselSDK_AudioMgr.GetInstance();
        var first = audio.BgTakeTurnsAudioName.Count > 0 ? audio.BgTakeTurnsAudioName[0] : null;
        while (first is not null && Content.Zorbel_SoundBank.Has(first) && !Content.Zorbel_SoundBank.IsReady(first)) yield return null;
        audio.PlayBgTakeTurns(0);
    }

    /// <summary>Our word mark serves every language; the edition image stays hidden.</summary>
    private void chooseLogo()
    {
        var i18n = GameObject.Find("logo_i18n");
        i18n?.SetActive(false);
        logo?.SetActive(true);
    }

    protected override void Start()
    {
        TamselSDK_ScenesMgr.GetInstance().LoadSceneAsyn(Zorbel_SceneValue.game, op => _operation = op, true);
        playLogo();
    }

    protected override void Update()
    {
        if (isPreLoadSceneOver) return;
        jindu += speed;
        if (_operation is { } op && op.Progress >= 0.9f) JumpScene(op);
    }

    /// <summary>The game scene is ready: the bar runs to full, then the scene is let in.</summary>
    public void JumpScene(SceneLoadOperation ao)
    {
        isPreLoadSceneOver = true;
        var fill = Tweens.Sequence().SetOwner(GameObject);
        fill.Append(Tweens.To(() => jindu, v => jindu = v, 100f, MathF.Abs(1f - jindu)).SetEase(Ease.Linear));
        fill.Append(Tweens.To(() => jindu, v => jindu = v, 100f, 0.1f).SetEase(Ease.Linear));
        fill.OnComplete(() =>
        {
            Tweens.Kill(FloatTweenId);
            TamselSDKManager.GetInstance().CustomEventDot("LoadingEnd");
            Zorbel_GlobalValue.sortInd = 0;
            ao.AllowSceneActivation = true;
            TamselSDKManager.GetInstance().showSpotByPause(-1, null);
        });
    }

    /// <summary>The logo's entrance: it pops up from below and settles, then floats.</summary>
    private void playLogo()
    {
        if (logo is null) return;
        Tweens.Kill(FloatTweenId);
        Tweens.KillOwner(logo);
        logo.LocalPosition = logoInitPos - new Vector3(0, 40, 0);
        logo.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var intro = Tweens.Sequence().SetOwner(logo);
        intro.Append(logo.TweenScale(1f, 0.6f).SetEase(Ease.OutBack));
        intro.Join(logo.TweenLocalMove(logoInitPos, 0.6f).SetEase(Ease.OutCubic));
        intro.OnComplete(logoFlow);
    }

    /// <summary>Up 10 and down 10 around the logo's place, a second each way, for as long as the scene lasts.</summary>
    public void logoFlow()
    {
        if (logo is null || logo.IsDestroyed) return;
        var flow = Tweens.Sequence().SetId(FloatTweenId).SetOwner(logo);
        flow.Append(logo.TweenLocalMove(logoInitPos + new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear));
        flow.Append(logo.TweenLocalMove(logoInitPos - new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear));
        flow.OnComplete(logoFlow);
    }
}
