using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>Turning an element id into its ball and cover properties.</summary>
public static partial class Zorbel_newElementData
{
    private static readonly string[] SpecialIds = ["12", "13", "14", "901", "902", "903", "904"];

    private static HashSet<string> LoggedBadIds => LoggedBadIdsSlot.Value;
    private static readonly ContextSlot<HashSet<string>> LoggedBadIdsSlot = new(static () => new HashSet<string>());

    /// <summary>
    /// Decodes an element id. An id that cannot be decoded (see <see cref="isDecodable"/>) gives
    /// <see cref="Zorbel_CoverAndOriginal.Undecodable"/>: kind none, no cover, nothing to clear and
    /// nothing to match; a warning is logged once per id.
    /// </summary>
    public static Zorbel_CoverAndOriginal getCurTypeByID(string? id)
    {
        id ??= "";
        if (!isDecodable(id))
        {
            bool first;
            lock (LoggedBadIds) first = LoggedBadIds.Add(id);
            if (first) Log.Warning("element id cannot be decoded: '" + id + "'");
            return Zorbel_CoverAndOriginal.Undecodable;
        }

        var colour = Zorbel_colorInfo.Empty;
        string? key = null;
        string? skin = null;
        var isColourKind = true;
        var coverType = Zorbel_ENUM_coverType.none;
        Zorbel_ENUM_originalBallType ballType;

        if (id.Contains('&'))
        {
            var colours = distinctColours(id);
            if (colours.Count >= 2)
            {
                var a = int.Parse(colours[0]);
                var b = int.Parse(colours[1]);
                key = a <= b ? colours[0] + "&" + colours[1] : colours[1] + "&" + colours[0];
                ballType = Zorbel_ENUM_originalBallType.mixBall;
            }
            else
            {
                key = colours[0];
                colour = ColourOf(key);
                ballType = Zorbel_ENUM_originalBallType.normalBall;
            }

            coverType = CoverOf(id);
            if (coverType == Zorbel_ENUM_coverType.none && id.Contains("15&"))
            {
                skin = "skin_" + SnipeSkinWord[key!];
                ballType = Zorbel_ENUM_originalBallType.snipe;
                isColourKind = false;
            }
        }
        else if (Array.IndexOf(SpecialIds, id) >= 0)
        {
            colour = ColourOf("other");
            ballType = SpecialKind(id);
            isColourKind = false;
        }
        else
        {
            key = id;
            colour = ColourOf(id);
            ballType = Zorbel_ENUM_originalBallType.normalBall;
        }

        var ball = getCurOriginalProp(ballType);
        ball.colorInfo = colour;
        ball.isImg = isColourKind;
        if (isColourKind) ball.url = key;
        if (skin is not null) ball.skin = skin;
        return new Zorbel_CoverAndOriginal(ball, getCurOriginalProp(coverType));
    }

    /// <summary>
    /// Whether an id names an element: a colour code "1"…"6", one of the special ids, or
    /// "&amp;"-joined parts where every one-character part and the third character of every
    /// three-character part is a colour code (at least one such part), other parts are markers,
    /// and a sniper marker without a cover marker stands with exactly one colour (written once or more).
    /// </summary>
    public static bool isDecodable(string? id)
    {
        if (string.IsNullOrEmpty(id)) return false;
        if (!id.Contains('&')) return IsColourCode(id) || Array.IndexOf(SpecialIds, id) >= 0;

        foreach (var part in id.Split('&'))
        {
            if (part.Length == 1 && !IsColourCode(part[0])) return false;
            if (part.Length == 3 && !IsColourCode(part[2])) return false;
        }
        var colours = GetColorArr(id.Split('&')).Distinct().Count();
        if (colours == 0) return false;
        // A sniper of two colours has no skin; a cover marker makes the sniper marker count for nothing.
        var sniper = CoverOf(id) == Zorbel_ENUM_coverType.none && id.Contains("15&");
        return !sniper || colours == 1;
    }

    /// <summary>
    /// The id's colour codes in order, each once. A code written twice ("3&amp;3") names no
    /// two-coloured ball (there is no art for one): the ball is read as that one colour, with a
    /// warning once per id.
    /// </summary>
    private static List<string> distinctColours(string id)
    {
        var colours = GetColorArr(id.Split('&'));
        var distinct = colours.Distinct().ToList();
        if (distinct.Count == colours.Count) return colours;
        bool first;
        // The set of ids already warned about; the repeat warning keeps its own entries there.
        lock (LoggedBadIds) first = LoggedBadIds.Add("repeat " + id);
        if (first) Log.Warning("element id '" + id + "' repeats a colour; read as " + (distinct.Count == 1 ? "the plain colour ball " + distinct[0] : "the colours " + string.Join("&", distinct)));
        return distinct;
    }

    /// <summary>The colour codes among the parts of a split id, in order.</summary>
    public static List<string> GetColorArr(string[] idArr)
    {
        var result = new List<string>(2);
        foreach (var part in idArr)
        {
            if (part.Length == 1) result.Add(part);
            else if (part.Length == 3) result.Add(part[2].ToString());
        }
        return result;
    }

    private static Zorbel_colorInfo ColourOf(string key) =>
        new(normalToColor.GetValueOrDefault(key, "#FFFFFF"), normalToUrlImg.GetValueOrDefault(key, "7"));

    private static Zorbel_ENUM_coverType CoverOf(string id)
    {
        if (id.Contains("&51")) return Zorbel_ENUM_coverType.ironChain;
        if (id.Contains("&52")) return Zorbel_ENUM_coverType.doubleIronChain;
        if (id.Contains("&53")) return Zorbel_ENUM_coverType.mucus;
        if (id.Contains("&54")) return Zorbel_ENUM_coverType.glass;
        if (id.Contains("&55")) return Zorbel_ENUM_coverType.ice;
        return Zorbel_ENUM_coverType.none;
    }

    private static Zorbel_ENUM_originalBallType SpecialKind(string id) => id switch
    {
        "12" => Zorbel_ENUM_originalBallType.metal,
        "13" => Zorbel_ENUM_originalBallType.jewel,
        "14" => Zorbel_ENUM_originalBallType.vortexBall,
        "901" => Zorbel_ENUM_originalBallType.universalBall,
        "902" => Zorbel_ENUM_originalBallType.bomb,
        "903" => Zorbel_ENUM_originalBallType.fireBall,
        _ => Zorbel_ENUM_originalBallType.flashBallBeProactive,
    };

    private static bool IsColourCode(string s) => s.Length == 1 && IsColourCode(s[0]);

    private static bool IsColourCode(char c) => c >= '1' && c <= '6';
}
