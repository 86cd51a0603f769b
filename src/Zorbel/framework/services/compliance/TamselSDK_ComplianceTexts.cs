/*
 * Holds the dialog texts in one table per language and picks the table anew at each lookup, so a
 * change of language shows at the next Get. Chinese makes the choice, Get reads the key from the
 * chosen table, and Document adds the prefix under which the long documents are stored. The rating
 * dialog also reads Chinese directly to decide whether to replace its template's texts.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>The compliance and rating dialogs' texts and the two documents, in Chinese and English.</summary>
public static class TamselSDK_ComplianceTexts
{
    /// <summary>
    /// These values are the part of the table key after "doc_", so renaming one means renaming the
    /// matching entry in both tables.
    /// </summary>
    public const string PrivacyPolicy = "privacy";
    public const string UserAgreement = "user";

    /// <summary>Whether the player reads Chinese; the game connects its language choice here.</summary>
    public static Func<bool>? isChinese { get => IsChineseSlot.Value; set => IsChineseSlot.Value = value; }
    private static readonly ContextSlot<Func<bool>?> IsChineseSlot = new();

    /// <summary>
    /// The game's own choice comes first, and its false is final: only an unset delegate falls
    /// through to the device. There a language name containing "Chinese" in any letter case counts,
    /// so "ChineseSimplified" gives true. Without a running Runtime the result is false, which
    /// means English.
    /// </summary>
    public static bool Chinese => isChinese?.Invoke()
        ?? (Runtime.Current?.Device.SystemLanguage.Contains("Chinese", StringComparison.OrdinalIgnoreCase) ?? false);

    /// <summary>
    /// An unknown key comes back as itself, so a misspelt "titel" appears on screen as "titel"
    /// instead of failing. The other language is not tried, and keys are case-sensitive.
    /// </summary>
    public static string Get(string key) => (Chinese ? Zh : En).TryGetValue(key, out var text) ? text : key;

    /// <summary>
    /// Document("privacy") reads "doc_privacy"; an unknown name such as "x" yields the text
    /// "doc_x".
    /// </summary>
    public static string Document(string which) => Get("doc_" + which);

    /// <summary>
    /// Both tables carry the same keys. A key added to one alone would show its bare name to
    /// players of the other language. A key repeated within a table raises no error: the later text
    /// replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, string> En = new()
    {
        ["title"] = "Your Privacy",
        ["body"] = "Welcome to Zorbel! Before you play, please read our Privacy Policy and User Agreement. "
            + "We keep your progress on this computer and, if you use cloud save, on our game service. "
            + "We never sell your data.",
        ["readPrivacy"] = "Privacy Policy",
        ["readUser"] = "User Agreement",
        ["agree"] = "Agree",
        ["decline"] = "Decline",
        ["back"] = "Back",
        ["questionTitle"] = "Please note",
        ["questionBody"] = "Zorbel cannot start without your agreement to the Privacy Policy and User Agreement.",
        ["questionAgree"] = "Agree & play",
        ["questionLeave"] = "Leave",
        ["verifyTitle"] = "Identity check",
        ["verifyBody"] = "Players in mainland China must confirm their real name. We check it once and keep only whether it passed.",
        ["namePlaceholder"] = "Your real name",
        ["idPlaceholder"] = "Your ID number",
        ["verifyConfirm"] = "Confirm",
        ["nameWrong"] = "Please enter your real name",
        ["idWrong"] = "That ID number is not valid",
        ["idPassed"] = "Checking your details…",
        ["verifyOk"] = "Verified, enjoy the game!",
        ["verifyFailed"] = "The details did not match; please check them",
        ["ageTitle"] = "Age Reminder",
        ["ageClose"] = "Got it",
        ["praiseGo"] = "Rate now",
        ["praiseLater"] = "Later",
        ["doc_privacy"] = "What we keep: your levels, stars, coins, boosters and settings, on this computer.\n\n"
            + "Cloud save (only when a game service is set): a random install id made on this computer and a copy "
            + "of your progress. We use them to restore your game, and for nothing else.\n\n"
            + "Game statistics: which levels are started, won and lost, so we can tune the difficulty. "
            + "They carry the install id, never your name.\n\n"
            + "You can delete everything by removing the game's data folder. Questions: privacy@zorbel.example",
        ["doc_user"] = "Zorbel is free to play for personal, non-commercial use.\n\n"
            + "Please play fair: do not alter the game's files or its service to gain coins or levels.\n\n"
            + "Coins and boosters have no cash value and cannot be exchanged.\n\n"
            + "The game is provided as it is; we do our best to keep your progress safe, and we will tell you "
            + "before these terms change.",
    };

    /// <summary>
    /// The documents state what is stored and sent, so a change to their meaning belongs in both
    /// languages. Blank lines between paragraphs are part of the strings, written as two newline
    /// escapes.
    /// </summary>
    private static readonly Dictionary<string, string> Zh = new()
    {
        ["title"] = "隐私保护指引",
        ["body"] = "欢迎来到 Zorbel！开始游戏前，请阅读《隐私政策》和《用户协议》。"
            + "你的进度保存在本机；使用云存档时也保存在我们的游戏服务上。我们绝不出售你的数据。",
        ["readPrivacy"] = "隐私政策",
        ["readUser"] = "用户协议",
        ["agree"] = "同意",
        ["decline"] = "不同意",
        ["back"] = "返回",
        ["questionTitle"] = "温馨提示",
        ["questionBody"] = "需要你同意《隐私政策》和《用户协议》后才能开始游戏。",
        ["questionAgree"] = "同意并开始",
        ["questionLeave"] = "退出游戏",
        ["verifyTitle"] = "实名认证",
        ["verifyBody"] = "根据防沉迷规定，请完成实名认证。我们只核验一次，只保存是否通过。",
        ["namePlaceholder"] = "请输入真实姓名",
        ["idPlaceholder"] = "请输入身份证号",
        ["verifyConfirm"] = "确认",
        ["nameWrong"] = "姓名填写有误",
        ["idWrong"] = "非法身份证号",
        ["idPassed"] = "身份证号通过",
        ["verifyOk"] = "认证成功",
        ["verifyFailed"] = "信息错误，认证失败",
        ["ageTitle"] = "适龄提示",
        ["ageClose"] = "知道了",
        ["praiseGo"] = "去好评",
        ["praiseLater"] = "以后再说",
        ["doc_privacy"] = "我们保存的内容：你的关卡、星星、金币、道具和设置，保存在本机。\n\n"
            + "云存档（仅在设置了游戏服务时）：本机生成的随机安装编号和你的进度副本，仅用于恢复你的游戏。\n\n"
            + "游戏统计：关卡的开始、通过和失败，用于调整难度；只带安装编号，从不带你的姓名。\n\n"
            + "删除游戏的数据文件夹即可清除全部数据。联系我们：privacy@zorbel.example",
        ["doc_user"] = "Zorbel 可免费用于个人非商业娱乐。\n\n"
            + "请公平游戏：不要修改游戏文件或游戏服务来获取金币或关卡。\n\n"
            + "金币和道具没有现金价值，不能兑换。\n\n"
            + "游戏按现状提供；我们尽力保护你的进度，条款变更前会提前告知。",
    };
}
