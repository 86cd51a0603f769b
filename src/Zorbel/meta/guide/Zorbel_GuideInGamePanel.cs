using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Shot;

namespace Zorbel.Meta;

/// <summary>
/// The in-game tutorial: the screen dims, the explained control is lifted above the dimming
/// inside a round hole with a bobbing arrow over it, a board tells what to do, and for the aim
/// the line sweeps or a finger drags it. A touch on the dimming closes it once the board is in.
/// </summary>
public partial class Zorbel_GuideInGamePanel : TamselSDK_BasePanel
{
    public const string ArrowTweenId = "guideInGameArrow";
    public const string BoardTweenId = "guideInGameBoard";
    public const string FingerTweenId = "guideInGameFinger";

    public static Zorbel_GuideInGamePanel? instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_GuideInGamePanel?> InstanceSlot = new();

    public GameObject? tra_desNoBtn;
    public GameObject? tra_desHasBtn;
    public GameObject? ARrow;
    public GameObject? finger;
    public GameObject? bgObj;
    public Text? lab_desNobtn;
    public Text? lab_desHasbtn;
    [SerializeField] internal Button? btn_board;
    public Zorbel_GuideController? guideController;

    /// <summary>The veil's opacity when shown.</summary>
    [SerializeField] internal float veilAlpha = 0.72f;

    public string guideCookie = "";
    public string guideKey = "";

    /// <summary>The board has finished appearing (and a touch on the background may close).</summary>
    public bool showOver;

    public bool clickShaderToClose;

    /// <summary>The aim line's sweep demonstration runs.</summary>
    public bool doingRayAni;

    public bool isClickCloseOver;

    /// <summary>The board finished appearing; its button may close.</summary>
    private bool _boardIn;

    private Vector3 _fingerPos;

    /// <summary>Moves the finger and drags the aim line to the same point.</summary>
    public Vector3 fingerPos
    {
        get => _fingerPos;
        set
        {
            _fingerPos = value;
            if (finger is not null) finger.LocalPosition = value;
            Zorbel_touchManager.instance?.GuideMoveLine(value);
        }
    }

    protected override void Awake()
    {
        instance = this;
        base.Awake();
        btn_board?.OnClick.AddListener(() => buttonCallBack("board"));
        TamselSDKTimer.Once(1f, () =>
        {
            if (_inputLayer is { IsDestroyed: false } layer) layer.SetActive(false);
            else Log.Info("FinishedGuide   no _inputLayer");
        }, GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        restoreLifted();
        Zorbel_GuideManager.setStarBoxButton(true);
        base.OnDestroy();
    }

    /// <summary>Sets the overlay up for tutorial <paramref name="key"/>.</summary>
    public void SetGuide(string key, Zorbel_Stct_guideInfo info)
    {
        // A tutorial that hands over to the next one (the free booster to that booster's own) was seen.
        if (_boardIn && guideKey.Length > 0 && guideKey != key) Zorbel_elementGuideData.finishCurLvGuideInfo(guideKey);
        showOver = false;
        _boardIn = false;
        isClickCloseOver = false;
        guideKey = key;
        clickShaderToClose = info.clickShaderToClose;
        restoreLifted();
        guideController?.ClearGuide();
        stopFinger();

        var board = info.hasBtn ? tra_desHasBtn : tra_desNoBtn;
        foreach (var b in new[] { tra_desNoBtn, tra_desHasBtn })
        {
            if (b is null) continue;
            b.KillTweens();
            b.LocalScale = Vector3.Zero;
            b.SetActive(ReferenceEquals(b, board));
        }
        showVeil(info);
        var label = info.hasBtn ? lab_desHasbtn : lab_desNobtn;
        if (label is not null) label.Value = info.desKey.Count > 0 ? Zorbel_i18nMgr.getString(info.desKey[0]) : "";
        if (board is not null)
        {
            board.LocalPosition = new Vector3(0, Zorbel_GlobalValue.canvasHei / 2f - info.boardY, 0);
            board.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetId(BoardTweenId).SetOwner(board).OnComplete(() => boardIn(info));
        }
        else boardIn(info);

        guideCookie = info.cookie;
        doingRayAni = false;
        switch (guideCookie)
        {
            case "normalBall1":
                doingRayAni = true;
                Zorbel_touchManager.instance?.DoRayAniInGuide();
                break;
            case "normalBall2":
                liftWithHole(Zorbel_GameManager.instance?.shootBallPosInfo, Zorbel_GameManager.instance?.launcherGuideArea);
                lift(Zorbel_GameManager.instance?.shootCycleButton);
                placeArrow(Zorbel_GameManager.instance?.shootCycleButton);
                return;
            case "dropNineBall":
                liftWithHole(Zorbel_gameUIManager.instance?.bombPropBtn);
                break;
            case "eliEightBall":
                liftWithHole(Zorbel_gameUIManager.instance?.firePropBtn);
                break;
            case "bomb":
            case "univers":
            case "fireBall":
            case "flashBall2":
                liftWithHole(firstBoosterTrayBall());
                break;
            case "normalBall3":
                if (Zorbel_touchManager.instance is { } aim) aim.isInGuide = true;
                startFinger();
                break;
        }
        placeArrow();
    }

    private void boardIn(Zorbel_Stct_guideInfo info)
    {
        _boardIn = true;
        if (info.cookie == "normalBall1" && Zorbel_GameManager.instance is { } game) game.isFirstLvAndInGuide = true;
        if (clickShaderToClose) showOver = true;
    }

    /// <summary>The veil shows when asked for, or nearly invisible when it only has to take the closing touch.</summary>
    private void showVeil(Zorbel_Stct_guideInfo info)
    {
        if (bgObj is null) return;
        bgObj.SetActive(info.isShowBg || info.clickShaderToClose);
        if (guideController?.mask is not { } veil) return;
        var alpha = info.isShowBg ? veilAlpha : 0.1f;
        veil.GameObject.KillTweens();
        veil.Color = veil.Color with { A = 0f };
        veil.TweenFade(alpha, 0.25f).SetOwner(veil.GameObject);
    }

    private void startFinger()
    {
        if (finger is null) return;
        finger.SetActive(true);
        fingerPos = new Vector3(150, -150, 0);
        Tweens.To(() => fingerPos, p => fingerPos = p, new Vector3(200, -156, 0), 1.3f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(FingerTweenId).SetOwner(finger);
    }

    private void stopFinger()
    {
        Tweens.Kill(FingerTweenId);
        finger?.SetActive(false);
    }

    /// <summary>The first tray ball carrying a booster.</summary>
    private static GameObject? firstBoosterTrayBall()
    {
        if (Zorbel_GameManager.instance is not { } game) return null;
        foreach (var ball in game.shootBallDataInfo)
            if (ball.ballTypeInShoot != Board.Zorbel_ENUM_originalBallType.normalBall && ball.ball is { IsDestroyed: false } view) return view.GameObject;
        return null;
    }

    /// <summary>Every button of the overlay ends here: "close" from the background, "board" from the board's button.</summary>
    public void buttonCallBack(string customData)
    {
        switch (customData)
        {
            case "close":
                if (!showOver || isClickCloseOver) return;
                close();
                break;
            case "board":
                if (!_boardIn || isClickCloseOver) return;
                close();
                break;
        }
    }

    private void close()
    {
        isClickCloseOver = true;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
        FinishedGuide(true);
    }

    /// <summary>Completes the overlay's tutorial, puts the lifted controls back and, when asked, closes the overlay.</summary>
    public void FinishedGuide(bool closePanel)
    {
        Zorbel_elementGuideData.finishCurLvGuideInfo(guideKey);
        restoreLifted();
        guideController?.ClearGuide();
        if (closePanel) TamselSDK_UIManager.GetInstance().HidePanel(Zorbel_PanelValue.guideInGamePanel);
    }

    public override void onClose()
    {
        stopFinger();
        Board.Zorbel_Func.ShowGameEffect();
        var aim = Zorbel_touchManager.instance;
        if (doingRayAni)
        {
            Zorbel_gameUIManager.instance?.ShowEliRangeInGuide();
            aim?.StopDoRayAniInGuide();
        }
        else if (guideCookie == "normalBall3") aim?.StopDoRayAniInGuide();
        Zorbel_GuideManager.levelTutorialClosed(guideKey, otherKeysStartPlay: true);
        base.onClose();
    }
}
