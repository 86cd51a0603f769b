/*
 * Fills the age notice once, when the component awakes, and destroys it when the close button is
 * pressed. The age comes from the configuration through TamselSDK_AgeMark, and the language from
 * TamselSDK_ComplianceTexts. Body joins that age with fixed text and touches no state, so it can
 * be called without a dialog.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>The age notice the age mark opens: which ages the game suits, and the rules for minors.</summary>
public class TamselSDK_ageAppropriate : Component
{
    public const string TemplatePath = "prefab/other/ageAppropriate";
    public const string EnglishTitle = "Age Reminder";

    public Text? titleLabel;
    public Text? bodyLabel;

    protected override void Awake()
    {
        GameObject.FindDeep("close")?.GetComponent<Button>()?.OnClick.AddListener(closeDia);
        int age = TamselSDK_AgeMark.Age(TamselSDK_ConfigData.tamsel_AgeAppropriate);
        bool chinese = TamselSDK_ComplianceTexts.Chinese;
        if (bodyLabel is not null) bodyLabel.Value = Body(age, chinese);
        // Only the non-Chinese case sets the title; in Chinese the label keeps the text it already
        // has, while the body is replaced in both languages.
        if (!chinese && titleLabel is not null) titleLabel.Value = EnglishTitle;
    }

    /// <summary>The notice text with the age inserted in both places.</summary>
    public static string Body(int age, bool chinese) => chinese
        ? "1.本游戏玩法简单,不存在写实对抗(战斗)画面和人物关系,无剧情和故事背景,适用于年满" + age + "周岁及以上的用户,对于" + age + ChineseRest
        : "1. The game is simple to play, with no realistic confrontation (battle) screen and character relationship, "
          + "and no plot and story background. It is suitable for users over the age of " + age
          + " and above. For minor users from the age of " + age + EnglishRest;

    /// <summary>
    /// Continues the sentence right after the second age, so it must start with the unit: age 12
    /// gives "对于12周岁(含)到18周岁(不含)". The hours and payment limits are display text that this class
    /// doesn't enforce.
    /// </summary>
    private const string ChineseRest = "周岁(含)到18周岁(不含)的未成年人用户,建议在家长监护下使用游戏产品。"
        + "\n2.本游戏无暴力、恐怖、色情等不良内容,画面色彩明快,操作简单。"
        + "\n3.本游戏依照国家规定落实用户实名注册,未成年人用户在法定节假日每日只能游戏1小时(20:00-21:00),其余时间不提供游戏服务。"
        + "\n4.本游戏不为未满8周岁的用户提供付费服务;8周岁以上未满16周岁的用户单次充值不超过50元,每月累计不超过200元;"
        + "16周岁以上未满18周岁的用户单次充值不超过100元,每月累计不超过400元。";

    /// <summary>
    /// The leading space separates the age from the text: 12 gives "from the age of 12 to the age
    /// of 18". The payment limits repeat those in ChineseRest, so change both together.
    /// </summary>
    private const string EnglishRest = " to the age of 18 (inclusive), it is recommended to use the game product under the supervision of their parents."
        + "\n2. The game has no violent, frightening or indecent content; its pictures are bright and it is simple to play."
        + "\n3. Players register with their real names as the law requires; minors may play for one hour (20:00-21:00) on public holidays only."
        + "\n4. Players under 8 cannot pay in the game; players from 8 to 16 may pay at most 50 yuan at a time and 200 yuan a month; "
        + "players from 16 to 18 at most 100 yuan at a time and 400 yuan a month.";

    public void closeDia() => GameObject.Destroy(GameObject);
}
