using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>The game's coin flight: the coin node on the framework canvas, its pool made sure of, runs it.</summary>
    public static void ShowCoinAni(TamselSDK_CoinAniNodeData coinData)
    {
        var node = Zorbel_CoinAniNode.GetInstance();
        node.ensurePool();
        node.showAni(coinData);
    }
}
