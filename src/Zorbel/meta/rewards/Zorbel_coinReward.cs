using System.Numerics;
using Zorbel.Board;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// Coins earned with a flight: the coins fly from where they were won to a counter, chiming as
/// each lands while the counter counts up, and the amount is credited when the last one arrives.
/// </summary>
public static class Zorbel_coinReward
{
    /// <summary>Flies <paramref name="amount"/> coins from <paramref name="from"/> (world) to <paramref name="counter"/> (or to <paramref name="to"/>), credits them on landing, then calls <paramref name="credited"/>.</summary>
    public static void Fly(Vector3 from, Zorbel_coinCounter? counter, Vector3 to, float amount, Action? credited = null)
    {
        var target = counter is { IsDestroyed: false } c ? c.landingPosition : to;
        Zorbel_Func.ShowCoinAni(new TamselSDK_CoinAniNodeData
        {
            fromPos = from,
            toPos = target,
            stepCallback = step =>
            {
                TamselSDK_AudioMgr.GetInstance().PlayAudio("coin");
                if (counter is { IsDestroyed: false } shown)
                    shown.showLanding((int)(TamselSDK_CoinData.coin + amount * step / Zorbel_CoinAniNode.CoinCount));
            },
            callback = () =>
            {
                TamselSDK_CoinData.AddCoin(amount);
                credited?.Invoke();
            },
        });
    }
}
