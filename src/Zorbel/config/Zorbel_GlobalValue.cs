using Zorbel.Engine.Core;

namespace Zorbel.Config;

/// <summary>Game-wide constants and the few values set while the game runs.</summary>
public static class Zorbel_GlobalValue
{
    /// <summary>Highest level with its own data.</summary>
    public const int biggestLV = 2160;

    /// <summary>First level of the loop played beyond <see cref="biggestLV"/>.</summary>
    public const int loopLvStart = 51;

    /// <summary>Play continues beyond <see cref="biggestLV"/>.</summary>
    public static bool isEndless { get => IsEndlessSlot.Value; set => IsEndlessSlot.Value = value; }
    private static readonly ContextSlot<bool> IsEndlessSlot = new(true);

    /// <summary>Level the game scene starts.</summary>
    public static int goLV { get => GoLVSlot.Value; set => GoLVSlot.Value = value; }
    private static readonly ContextSlot<int> GoLVSlot = new(1);

    /// <summary>Highest unlocked level.</summary>
    public static int newestLV { get => NewestLVSlot.Value; set => NewestLVSlot.Value = value; }
    private static readonly ContextSlot<int> NewestLVSlot = new(1);

    /// <summary>Scale of the 80-unit ball art; the level controller sets it to ballWidth / 80.</summary>
    public static float ballScal { get => BallScalSlot.Value; set => BallScalSlot.Value = value; }
    private static readonly ContextSlot<float> BallScalSlot = new(1);

    /// <summary>Global scale of tray balls and effects.</summary>
    public static float scal { get => ScalSlot.Value; set => ScalSlot.Value = value; }
    private static readonly ContextSlot<float> ScalSlot = new(1);

    public const int trayNum = 2;

    /// <summary>Coin unit: prices and rewards are multiples of it.</summary>
    public const int Base_Gold = 100;

    /// <summary>Running counter that makes tween ids unique; reset whenever a scene is opened.</summary>
    public static int sortInd { get => SortIndSlot.Value; set => SortIndSlot.Value = value; }
    private static readonly ContextSlot<int> SortIndSlot = new();

    public const float canvasWid = 720;

    /// <summary>Canvas height; replaced at start-up by the measured height.</summary>
    public static float canvasHei { get => CanvasHeiSlot.Value; set => CanvasHeiSlot.Value = value; }
    private static readonly ContextSlot<float> CanvasHeiSlot = new(1280);

    public const bool isOppoAD = false;

    /// <summary>Duration base of the pulsing aim dots.</summary>
    public const float lineSpeed = 0.55f;

    public static int mapNormalNum { get => MapNormalNumSlot.Value; set => MapNormalNumSlot.Value = value; }
    private static readonly ContextSlot<int> MapNormalNumSlot = new();
    public static int mapIndBiggest { get => MapIndBiggestSlot.Value; set => MapIndBiggestSlot.Value = value; }
    private static readonly ContextSlot<int> MapIndBiggestSlot = new();
    public static bool isOpenAllLv { get => IsOpenAllLvSlot.Value; set => IsOpenAllLvSlot.Value = value; }
    private static readonly ContextSlot<bool> IsOpenAllLvSlot = new();
}
