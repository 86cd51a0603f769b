using Zorbel.Framework;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>
    /// The game's coin flight, announced as "SHOW_COIN_ANI": the coin node the start-up puts on the
    /// framework canvas makes sure of its pool and runs it.
    /// </summary>
    public static void ShowCoinAni(TamselSDK_CoinAniNodeData coinData) => TamselSDK_CommonSimpleTool.ShowCoinAni(coinData);
}
