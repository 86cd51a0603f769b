using System.Globalization;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The win panel "overEnd": the level and its score, the stars the level lit popping in one by
/// one, each star also filling the gift-box bar toward 35, and (once the stars have landed) the
/// buttons: continue to the next level, replay it, or go home.
/// </summary>
public partial class Zorbel_overWin : Zorbel_resultPanel
{
    public const string ContinueButton = "continue";
    public const string RestartButton = "restart";
    public const string CloseButton = "close";
    public const string VideoButton = "video";

    public Text? lvLab;
    public SkeletonGraphic? anima;
    public Text? scoreLab;
    public GameObject? boxNd;
    public Image? bar;
    public Text? barLab;
    public GameObject? btnWrap;
    public GameObject? btnClose;

    /// <summary>The result the panel shows: the won level's, stored when the win was decided; null when opened outside a win.</summary>
    private Zorbel_levelResult? result;

    protected override void Awake()
    {
        base.Awake();
        result = Zorbel_GameManager.instance?.levelResult;
        var lv = Zorbel_GameManager.instance?.curLV ?? 0;
        if (lvLab is not null) lvLab.Value = levelText(lv, Zorbel_Func.GetCurLangue() == (int)Zorbel_Langue.en);
        var shownScore = result?.finalScore ?? Zorbel_gameUIManager.instance?.scoreTween ?? 0;
        if (scoreLab is not null) scoreLab.Value = Zorbel_i18nMgr.getString("over_score", [((int)shownScore).ToString(CultureInfo.InvariantCulture)]);
        if (btnWrap is not null)
        {
            btnWrap.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
            btnWrap.SetActive(false);
        }
        btnClose?.SetActive(false);
        startStars();
    }

    /// <summary>"Level 7" in English, "第7关" in Chinese.</summary>
    public static string levelText(int lv, bool english)
    {
        var n = lv.ToString(CultureInfo.InvariantCulture);
        return english ? "Level " + n : "第" + n + "关";
    }

    public override void buttonCallBack(string customData)
    {
        if (isCloseOver) return;
        var game = Zorbel_GameManager.instance;
        var ports = Zorbel_GameManager.scenePorts;
        switch (customData)
        {
            case ContinueButton:
                isCloseOver = true;
                play("close");
                closeSelf();
                game?.goNextLv();
                break;
            case RestartButton:
                isCloseOver = true;
                play("ButtonClick");
                ports.reports.levelFailEvent("level", game?.curLV ?? 0);
                game?.gameStart();
                play("close");
                closeSelf();
                break;
            case CloseButton:
                isCloseOver = true;
                play("ButtonClick");
                ports.reports.levelFailEvent("level", game?.curLV ?? 0);
                ports.exits.JumpScene(Zorbel_SceneValue.home);
                break;
        }
    }
}
