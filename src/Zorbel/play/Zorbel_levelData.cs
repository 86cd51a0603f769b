using Zorbel.Board;

namespace Zorbel.Play;

/// <summary>The mapping of shown levels to data levels (the rule itself is the board helpers' <see cref="Zorbel_Func.calculateActurllyLv"/>).</summary>
public static class Zorbel_levelData
{
    /// <summary>
    /// The data level of a shown level: itself up to <see cref="Zorbel_GlobalValue.biggestLV"/>,
    /// beyond it a loop over levels 51 … biggestLV (2161 → 51, 4270 → 2160, 4271 → 51).
    /// </summary>
    public static int calculateActurllyLv(int showLv, bool isShowLog)
        => Zorbel_Func.calculateActurllyLv(showLv, isShowLog);
}
