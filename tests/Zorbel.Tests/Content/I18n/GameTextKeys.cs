namespace Zorbel.Tests.Content.I18n;

/// <summary>
/// Every text key the game asks the localization tables for, in one place. Add a key here when a
/// screen starts using it; the table tests then fail until both languages have it.
/// </summary>
internal static class GameTextKeys
{
    /// <summary>Texts code asks for directly (toasts and composed labels).</summary>
    public static readonly string[] Code =
    [
        "videoFaild", "goldNotEnought", "over_score", "fiveBallAddDes", "competitionTip", "extralBallDes10",
        "levelLoadFailed", "propBuySuccess", "rewardGot",
    ];

    /// <summary>Booster names and descriptions of the booster table (also painted as the buy panel's images).</summary>
    public static readonly string[] Boosters =
    [
        "RuVa_flashlName", "RuVa_lightDes", "RuVa_fireName", "RuVa_fireBallDes",
        "RuVa_bombName", "RuVa_bombDes", "RuVa_universalName", "RuVa_universalDes",
    ];

    /// <summary>Labels and painted-text images of the panels.</summary>
    public static readonly string[] Panels =
    [
        "VideoGet", "VideoGetx2", "RuVa_GetReward", "RuVa_GetGet", "RuVa_GoldAward", "RuVa_50bei", "RuVa_gold5",
        "RuVa_LuckyProps", "RuVa_noThanks", "buyPropTitle", "buy", "watchVideoFree",
        "shopTitle", "shopFree", "shopDes1", "shopDes2", "shopDes3", "shopDes4",
        "pauseTitle", "setTitle", "music", "sound", "vibrate", "resume", "restart", "home",
        "winTitle", "failTitle", "continue", "retry", "revive", "giveUp", "outOfBalls", "fewBallsTitle", "hudLevel", "hudBalls",
        "starBoxTitle", "giftBoxTitle", "collect", "double", "close",
        "play", "bossLevel", "levelLocked", "loading", "back", "next", "gotIt",
        "quitTitle", "quitBody", "quit", "stay", "colourSymbols", "fullScreen", "languageSystem",
    ];

    /// <summary>Tutorial texts (the tutorial data's description keys).</summary>
    public static readonly string[] Tutorials =
    [
        "guide_normalBall1", "guide_normalBall2", "guide_normalBall3", "guide_drop",
        "guide_bomb", "guide_univers", "guide_fireBall", "guide_flashBall", "guide_eliEightBall", "guide_dropNineBall",
        "guide_chain", "guide_mucus", "guide_glass", "guide_ice", "guide_stone", "guide_jewel", "guide_vortex", "guide_sniper",
    ];

    /// <summary>Texts with placeholders and the highest placeholder each must hold.</summary>
    public static readonly (string Key, int Placeholders)[] WithParameters = [("over_score", 1)];

    public static IEnumerable<string> All => Code.Concat(Boosters).Concat(Panels).Concat(Tutorials);
}
