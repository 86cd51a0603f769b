namespace Zorbel.Board;

/// <summary>The rule predicates matching, the shot and the end of a level share.</summary>
public static partial class Zorbel_newElementData
{
    /// <summary>
    /// The colour code two ids share, or null. A sniper id shares no colour unless
    /// <paramref name="isIncludeSnipe"/> is set.
    /// </summary>
    public static string? judgeCanEli(string? id1, string? id2, bool isIncludeSnipe)
    {
        id1 ??= "";
        id2 ??= "";
        if (!isIncludeSnipe && (id1.Contains("15&") || id2.Contains("15&"))) return null;
        var colours1 = GetColorArr(id1.Split('&'));
        var colours2 = GetColorArr(id2.Split('&'));
        string? result = null;
        foreach (var a in colours1)
        {
            foreach (var b in colours2)
            {
                if (b == a) { result = a; break; }
                if (result is not null) break;
            }
        }
        return result;
    }

    /// <summary>Whether a hit removes the ball now: every layer of the cover is broken and the hit may take it.</summary>
    public static bool jdgEliOv(Zorbel_coverTypeProperty curcoverInfo, int eliStartueInd, bool isBeInitiative, bool isBeProp) =>
        eliStartueInd == curcoverInfo.eliTimes && (isBeInitiative || !isBeProp);

    /// <summary>The same for a ball without cover.</summary>
    public static bool jdgEliOv(int eliStartueInd, bool isBeInitiative, bool isBeProp)
    {
        _ = eliStartueInd;
        return isBeInitiative || !isBeProp;
    }

    /// <summary>Whether the ball counts toward clearing the board.</summary>
    public static bool jdgEliOverCanEnd(bool curOriginalInfoShouldEliOver, Zorbel_coverTypeProperty curcoverInfo) =>
        curOriginalInfoShouldEliOver && (curcoverInfo.type == Zorbel_ENUM_coverType.none || curcoverInfo.shouldEliOver);

    public static bool jdgEliOverCanEnd(bool curOriginalInfoShouldEliOver) => curOriginalInfoShouldEliOver;
}
