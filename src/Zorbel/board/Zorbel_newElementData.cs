using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The element catalogue: colour tables, the property rows of every ball kind and cover kind, and
/// the small rule predicates that matching, specials, the shot and the end of a level share.
/// Filled once by <see cref="Init"/> at start-up and read-only afterwards.
/// </summary>
public static partial class Zorbel_newElementData
{
    public static readonly Dictionary<string, string> normalToUrlImg = new();
    public static readonly Dictionary<string, string> normalToColor = new();
    public static List<string> normalIDArr = new();
    public static List<Zorbel_originalBallTypeProperty> originalBallTypeProperty = new();
    public static List<Zorbel_coverTypeProperty> coverTypeProperty = new();

    /// <summary>Score of one ball that falls off the board.</summary>
    public static float dropScore = ScoreTable.Drop;

    /// <summary>The sniper's skin word per colour code.</summary>
    private static readonly Dictionary<string, string> SnipeSkinWord = new()
    {
        ["1"] = "hong", ["2"] = "huang", ["3"] = "qing", ["4"] = "cheng", ["5"] = "lv", ["6"] = "zi",
    };

    static Zorbel_newElementData() => EngineStatics.Register(static () =>
    {
        // The catalogue is the same for every boot; a fresh runtime only needs the score back
        // and the once-per-id warnings forgotten.
        dropScore = ScoreTable.Drop;
        lock (LoggedBadIds) LoggedBadIds.Clear();
    });

    public static void Init()
    {
        InitNormalUrlImg();
        InitNormalColor();
        InitOriginalBallTypeProperty();
        InitCoverTypeProperty();
    }

    private static void InitNormalUrlImg()
    {
        normalIDArr = ["1", "2", "3", "4", "5", "6"];
        normalToUrlImg["1"] = "1";
        normalToUrlImg["2"] = "2";
        normalToUrlImg["3"] = "5";
        normalToUrlImg["4"] = "3";
        normalToUrlImg["5"] = "4";
        normalToUrlImg["6"] = "6";
        normalToUrlImg["other"] = "7";
    }

    private static void InitNormalColor()
    {
        normalToColor["1"] = "#f92303";
        normalToColor["2"] = "#fded00";
        normalToColor["3"] = "#00daff";
        normalToColor["4"] = "#1a61f4";
        normalToColor["5"] = "#00f800";
        normalToColor["6"] = "#d900e3";
        normalToColor["other"] = "#FFFFFF";
    }

    private static void InitOriginalBallTypeProperty()
    {
        originalBallTypeProperty =
        [
            new(Zorbel_ENUM_originalBallType.normalBall, true, true, true, ""),
            new(Zorbel_ENUM_originalBallType.mixBall, true, true, true, ""),
            new(Zorbel_ENUM_originalBallType.metal, false, true, false, "stone"),
            new(Zorbel_ENUM_originalBallType.jewel, false, false, false, "38"),
            new(Zorbel_ENUM_originalBallType.snipe, false, true, false, "snipe"),
            new(Zorbel_ENUM_originalBallType.vortexBall, false, true, false, "43"),
            new(Zorbel_ENUM_originalBallType.universalBall, false, true, false, "901"),
            new(Zorbel_ENUM_originalBallType.flashBallBeProactive, false, true, false, "904"),
            new(Zorbel_ENUM_originalBallType.fireBall, false, false, false, "903"),
            new(Zorbel_ENUM_originalBallType.bomb, false, true, false, "902"),
        ];
    }

    private static void InitCoverTypeProperty()
    {
        coverTypeProperty =
        [
            new(Zorbel_ENUM_coverType.ironChain, "ironChain", [0, 0], ["animation4"], ["animation3"], ["leaf"], [0.4f],
                1, true, false, "", "", 1, false, false, false),
            new(Zorbel_ENUM_coverType.doubleIronChain, "ironChain", [0, 0], ["animation2", "animation4"], ["animation", "animation3"],
                ["toggle", "leaf"], [1f, 0.4f], 2, true, false, "", "", 1, false, false, false),
            new(Zorbel_ENUM_coverType.glass, "water", [0, 0], ["animation3"], ["animation0"], [null], [0.4f],
                1, true, true, "animation2", "water", 1, true, false, false),
            new(Zorbel_ENUM_coverType.ice, "ice", [0, 2], ["animation2"], ["animation"], ["ice1"], [0.4f],
                1, true, true, "animation3", "ice", 2, false, true, false),
            new(Zorbel_ENUM_coverType.mucus, "mucus", [0, 0], ["animation2"], ["animation"], [null], [],
                1, true, false, "", "", 1, false, false, true),
        ];
    }

    /// <summary>A copy of the first ball row of that kind, or the empty ball property.</summary>
    public static Zorbel_originalBallTypeProperty getCurOriginalProp(Zorbel_ENUM_originalBallType type)
    {
        foreach (var row in originalBallTypeProperty)
        {
            if (row.type == type) return row;
        }
        return new Zorbel_originalBallTypeProperty(true);
    }

    /// <summary>A copy (own arrays) of the first cover row of that kind, or the empty cover property.</summary>
    public static Zorbel_coverTypeProperty getCurOriginalProp(Zorbel_ENUM_coverType type)
    {
        foreach (var row in coverTypeProperty)
        {
            if (row.type == type) return row.DeepCopy();
        }
        return new Zorbel_coverTypeProperty(true);
    }

    public static List<string> getNormalID() => normalIDArr;

    /// <summary>One of the six colour codes, drawn uniformly from the game's random source.</summary>
    public static string getNormalIDAndRandom()
    {
        var ids = normalIDArr.Count > 0 ? normalIDArr : DefaultColourCodes;
        var random = Runtime.Current?.Random;
        var i = random is null ? System.Random.Shared.Next(0, ids.Count) : random.Range(0, ids.Count);
        return ids[i];
    }

    private static readonly List<string> DefaultColourCodes = ["1", "2", "3", "4", "5", "6"];
}
