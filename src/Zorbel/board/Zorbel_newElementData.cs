using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The element catalogue: colour tables, the property rows of every ball kind and cover kind, and
/// the small rule predicates that matching, specials, the shot and the end of a level share.
/// The tables are built once with the class and read-only afterwards; the drop score belongs to a game.
/// </summary>
public static partial class Zorbel_newElementData
{
    // The catalogue is code, the same for every game: built once with the class, never written after.
    public static readonly Dictionary<string, string> normalToUrlImg = new()
    {
        ["1"] = "1", ["2"] = "2", ["3"] = "5", ["4"] = "3", ["5"] = "4", ["6"] = "6", ["other"] = "7",
    };
    public static readonly Dictionary<string, string> normalToColor = new()
    {
        ["1"] = "#f92303", ["2"] = "#fded00", ["3"] = "#00daff", ["4"] = "#1a61f4", ["5"] = "#00f800", ["6"] = "#d900e3",
        ["other"] = "#FFFFFF",
    };
    public static readonly List<string> normalIDArr = ["1", "2", "3", "4", "5", "6"];
    public static readonly List<Zorbel_originalBallTypeProperty> originalBallTypeProperty = OriginalBallTypeRows();
    public static readonly List<Zorbel_coverTypeProperty> coverTypeProperty = CoverTypeRows();

    /// <summary>Score of one ball that falls off the board.</summary>
    public static float dropScore { get => DropScoreSlot.Value; set => DropScoreSlot.Value = value; }
    private static readonly ContextSlot<float> DropScoreSlot = new(ScoreTable.Drop);

    /// <summary>The sniper's skin word per colour code.</summary>
    private static readonly Dictionary<string, string> SnipeSkinWord = new()
    {
        ["1"] = "hong", ["2"] = "huang", ["3"] = "qing", ["4"] = "cheng", ["5"] = "lv", ["6"] = "zi",
    };

    /// <summary>Start-up's call for the catalogue; the tables are already built with the class.</summary>
    public static void Init()
    {
    }

    private static List<Zorbel_originalBallTypeProperty> OriginalBallTypeRows() =>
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

    private static List<Zorbel_coverTypeProperty> CoverTypeRows() =>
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
