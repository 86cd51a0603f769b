using Zorbel.Engine.Core;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>The mapping of shown levels to data levels.</summary>
public static class Zorbel_levelData
{
    /// <summary>
    /// The data level of a shown level: itself up to <see cref="Zorbel_GlobalValue.biggestLV"/>,
    /// beyond it a loop over levels 51 … biggestLV (2161 → 51, 4270 → 2160, 4271 → 51).
    /// </summary>
    public static int calculateActurllyLv(int showLv, bool isShowLog)
    {
        const int biggest = Zorbel_GlobalValue.biggestLV;
        var data = showLv <= biggest
            ? showLv
            : 51 + (showLv - biggest - 1) % (biggest + 1 - Zorbel_GlobalValue.loopLvStart);
        if (isShowLog) Log.Info(" 展示关卡:" + showLv + " 实际数据关卡:" + data);
        return data;
    }
}
