using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>
/// The rating dialog shown in place of a result interstitial: at most three times, and never again
/// once the player went to rate.
/// </summary>
public class TamselSDK_PraiseDia : Component
{
    public const string TemplatePath = "prefab/layer/PraiseDia";
    public const string ShownCountKey = "showRateCount";
    public const string AlreadyPraisedKey = "alreadyPraise";
    public const int MostShows = 3;

    public Text? title;
    public Text? desc;

    protected override void Awake()
    {
        GameObject.FindDeep("go")?.GetComponent<Button>()?.OnClick.AddListener(go);
        GameObject.FindDeep("close")?.GetComponent<Button>()?.OnClick.AddListener(close);
        if (Runtime.Current?.Preferences is { } prefs) prefs.SetInt(ShownCountKey, prefs.GetInt(ShownCountKey) + 1);
        if (TamselSDK_ComplianceTexts.Chinese) return;
        if (title is not null) title.Value = "Reviews";
        if (desc is not null) desc.Value = "If you like our game, \nplease give us a thumbs up";
    }

    /// <summary>Opens the store's rating page; the player is not asked again.</summary>
    public void go()
    {
        TamselSDK_AndroidUtil.GetInstance().callAndroid(TamselSDK_AndroidUtil.ACTION_RATE);
        Runtime.Current?.Preferences.SetInt(AlreadyPraisedKey, 1);
        close();
    }

    public void close() => GameObject.Destroy(GameObject);

    /// <summary>Shows the dialog when the host's switch allows it and the rule makes it due at <paramref name="level"/>.</summary>
    public static bool ShowIfDue(int level, bool switchedOn, string ruleJson)
    {
        Log.Info("好评调用：202407031822");
        var prefs = Runtime.Current?.Preferences;
        if (!switchedOn)
        {
            Log.Info("好评关闭");
            return false;
        }
        if (prefs?.GetInt(AlreadyPraisedKey) == 1)
        {
            Log.Info("已经评论过了（点击评论跳转按钮就算）");
            return false;
        }
        if ((prefs?.GetInt(ShownCountKey) ?? 0) >= MostShows)
        {
            Log.Info("好评已展示过3次");
            return false;
        }
        if (!TamselSDK_PraiseRule.Parse(ruleJson).IsDue(level))
        {
            Log.Info("规则外，不展示");
            return false;
        }
        Log.Info("规则内，展示弹窗");
        return TamselSDK_ComplianceDialogs.Load(TemplatePath, null) is not null;
    }
}
