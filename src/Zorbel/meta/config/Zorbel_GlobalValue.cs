using Zorbel.Engine.Core;

namespace Zorbel.Meta;

/// <summary>Game-wide constants and the few values set while the game runs.</summary>
public static class Zorbel_GlobalValue
{
    /// <summary>Highest level with its own data.</summary>
    public const int biggestLV = 2160;

    /// <summary>First level of the loop played beyond <see cref="biggestLV"/>.</summary>
    public const int loopLvStart = 51;

    /// <summary>Play continues beyond <see cref="biggestLV"/>.</summary>
    public static bool isEndless = true;

    /// <summary>Level the game scene starts.</summary>
    public static int goLV = 1;

    /// <summary>A level of the player's own (editor test-play, the player's list) the game scene plays instead of <see cref="goLV"/>; null for the campaign.</summary>
    public static Zorbel.Play.Zorbel_userLevelPlay? userLevelPlay;

    /// <summary>The level the editor opens on (kept across a test-play); null opens a blank one.</summary>
    public static EditorDraft? editorDraft;

    /// <summary>The bot's proof of a player's level, set by the host that carries the bot; none otherwise.</summary>
    public static ILevelProof levelProof = new NoLevelProof();

    /// <summary>Highest unlocked level.</summary>
    public static int newestLV = 1;

    /// <summary>Scale of the 80-unit ball art; the level controller sets it to ballWidth / 80.</summary>
    public static float ballScal = 1;

    /// <summary>Global scale of tray balls and effects.</summary>
    public static float scal = 1;

    public const int trayNum = 2;

    /// <summary>Coin unit: prices and rewards are multiples of it.</summary>
    public const int Base_Gold = 100;

    /// <summary>Running counter that makes tween ids unique; reset whenever a scene is opened.</summary>
    public static int sortInd;

    public const float canvasWid = 720;

    /// <summary>Canvas height; replaced at start-up by the measured height.</summary>
    public static float canvasHei = 1280;

    public const bool isOppoAD = false;

    /// <summary>Duration base of the pulsing aim dots.</summary>
    public const float lineSpeed = 0.55f;

    public static int mapNormalNum;
    public static int mapIndBiggest;
    public static bool isOpenAllLv;

    static Zorbel_GlobalValue() => EngineStatics.Register(Reset);

    private static void Reset()
    {
        isEndless = true;
        goLV = 1;
        userLevelPlay = null;
        editorDraft = null;
        levelProof = new NoLevelProof();
        newestLV = 1;
        ballScal = 1;
        scal = 1;
        sortInd = 0;
        canvasHei = 1280;
        mapNormalNum = 0;
        mapIndBiggest = 0;
        isOpenAllLv = false;
    }
}
