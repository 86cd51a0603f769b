using System.Globalization;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The stars of the win panel and the gift-box bar: the stars lit on the level's bar (added to the
/// stored progress when the win was decided) count the bar up star by star, and every 35 stars open
/// the gift box.
/// </summary>
public partial class Zorbel_overWin
{
    public const string BoxProgressKey = "over_box_pro_val";
    public const int BoxGoal = 35;
    public const float StarsDelay = 0.3f;
    public const float FirstStarAt = 0.18f;
    public const float StarInterval = 0.35f;
    public const float BarStepSeconds = 0.15f;

    /// <summary>The stored progress after this win's stars (before a full box is taken off).</summary>
    public int boxProgress { get; private set; }

    /// <summary>The progress the bar's text shows.</summary>
    public int shownProgress { get; private set; }

    private bool _starsLanded;

    private string barTweenId => tweenID + "bar";

    /// <summary>The stored gift-box progress (0 when below 0, with an error logged).</summary>
    public static int storedBoxProgress()
    {
        var p = TamselSDK_StorageMgr.GetInstance().GetInt(BoxProgressKey, 0);
        if (p >= 0) return p;
        Engine.Core.Log.Error("over_box_pro_val below 0 (" + p + "), counted as 0");
        return 0;
    }

    /// <summary>The bar starts from the progress before this win; the win's result has stored the stars already.</summary>
    private void startStars()
    {
        var p = result?.boxProgressBefore ?? storedBoxProgress();
        boxProgress = p;
        showProgress(p, p);
        var stars = result?.starsLit ?? Math.Clamp(Zorbel_gameUIManager.instance?.curStarInd ?? 0, 0, 3);
        anima?.Play("01-empty", false);
        TamselSDKTimer.Once(StarsDelay, () => playStars(stars), GameObject);
    }

    private void playStars(int stars)
    {
        var s = stars.ToString(CultureInfo.InvariantCulture);
        var state = anima?.AnimationState;
        var start = state?.AddAnimation(0, "02-start-" + s, false, 0f);
        state?.AddAnimation(0, "03-idle-" + s, true, 0f);
        if (start is not null) start.Complete += _ => starsLanded();
        else starsLanded();

        if (stars <= 0) return;
        boxProgress += stars;
        if (result is null) TamselSDK_StorageMgr.GetInstance().SetInt(BoxProgressKey, boxProgress);
        var from = boxProgress - stars;
        for (var i = 0; i < stars; i++)
        {
            var n = from + i + 1;
            TamselSDKTimer.Once(FirstStarAt + StarInterval * i, () =>
            {
                TamselSDK_AudioMgr.GetInstance().PlayAudio("starwin");
                showProgressText(n);
                fillBar(n, BarStepSeconds, 0f);
            }, GameObject);
        }
    }

    /// <summary>The stars have landed (first time only): a full box opens, and the buttons come in.</summary>
    private void starsLanded()
    {
        if (_starsLanded) return;
        _starsLanded = true;
        if (boxProgress >= BoxGoal)
        {
            var rest = Math.Max(0, boxProgress - BoxGoal);
            TamselSDK_StorageMgr.GetInstance().SetInt(BoxProgressKey, rest);
            Zorbel_GameManager.scenePorts.rewards.openGiftBox(() =>
            {
                if (IsDestroyed) return;
                Tweens.Kill(barTweenId);
                if (bar is not null) bar.FillAmount = 0f;
                showProgressText(rest);
                fillBar(rest, 0.3f, 0.2f);
            });
        }
        if (btnWrap is not null)
        {
            btnWrap.SetActive(true);
            var group = btnWrap.GetOrAddComponent<CanvasGroup>();
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f).SetOwner(btnWrap);
        }
        btnClose?.SetActive(true);
    }

    private void showProgress(int n, int fill)
    {
        showProgressText(n);
        if (bar is not null) bar.FillAmount = Math.Clamp(fill / (float)BoxGoal, 0f, 1f);
    }

    private void showProgressText(int n)
    {
        shownProgress = n;
        if (barLab is not null) barLab.Value = n.ToString(CultureInfo.InvariantCulture) + "/" + BoxGoal.ToString(CultureInfo.InvariantCulture);
    }

    private void fillBar(int n, float seconds, float delay)
    {
        var image = bar;
        if (image is null) return;
        var target = Math.Clamp(n / (float)BoxGoal, 0f, 1f);
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, target, seconds)
            .SetDelay(delay)
            .SetId(barTweenId)
            .SetOwner(image.GameObject);
    }
}
