using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The game's coin flight, hosted on the framework canvas: seven pooled coins appear in a loose
/// cluster at the start, pop, and fly one by one to the target; each arrival is reported, and the
/// last one ends the flight. It also answers "SHOW_COIN_ANI", so a flight announced through the
/// framework's shortcut is shown too.
/// </summary>
public class Zorbel_CoinAniNode : TamselSDK_SingletonMonoAddToDontCanvas<Zorbel_CoinAniNode>
{
    public const string SHOW_COIN_ANI = TamselSDK_CommonSimpleTool.SHOW_COIN_ANI;
    public const string CoinTemplate = "prefab/other/gold";
    public const int CoinCount = 7;
    public const int PoolSize = 15;
    public const float Speed = 300f;

    /// <summary>The pooled coin's name in the framework pool.</summary>
    public string pool = CoinTemplate;

    /// <summary>Where the coins fly: the scene's "Canvas" (found again after a scene change).</summary>
    public GameObject? coinParent;

    private Action<TamselSDK_CoinAniNodeData>? _onShow;
    private bool _poolReady;

    protected override void Awake()
    {
        _onShow = showAni;
        TamselSDK_EventCenter.GetInstance().AddEventListener(SHOW_COIN_ANI, _onShow);
    }

    protected override void OnDestroy()
    {
        if (_onShow is not null) TamselSDK_EventCenter.GetInstance().RemoveEventListener(SHOW_COIN_ANI, _onShow);
    }

    /// <summary>Makes sure the pool has its template and its coins made in advance.</summary>
    public void ensurePool()
    {
        var pools = TamselSDK_PoolMgr.GetInstance();
        if (_poolReady && pools.poolDic.TryGetValue(pool, out var ready) && !ready.template.IsDestroyed) return;
        var first = pools.GetObj(pool);
        if (first is null)
        {
            Log.Error("coin flight: the coin template '" + pool + "' is missing");
            return;
        }
        first.SetActive(false);
        if (pools.poolDic.TryGetValue(pool, out var data)) data.Create(PoolSize - 1);
        _poolReady = true;
    }

    /// <summary>Flies <see cref="CoinCount"/> coins from the request's start to its target.</summary>
    public void showAni(TamselSDK_CoinAniNodeData data)
    {
        if (coinParent is null || coinParent.IsDestroyed || coinParent.IsPendingDestroy)
            coinParent = TamselSDK_UIManager.GetInstance().canvas;
        var parent = coinParent;
        ensurePool();
        if (parent is null || !_poolReady)
        {
            // Nothing to fly with: the reward must still arrive.
            for (var i = 1; i <= CoinCount; i++) data.stepCallback?.Invoke(i);
            data.callback?.Invoke();
            return;
        }
        var start = parent.InverseTransformPoint(new Vector2(data.fromPos.X, data.fromPos.Y));
        var target = parent.InverseTransformPoint(new Vector2(data.toPos.X, data.toPos.Y));
        var offsets = shuffledOffsets();
        var random = Runtime.Current?.Random;
        var landed = 0;
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = TamselSDK_PoolMgr.GetInstance().GetObj(pool);
            if (coin is null) { arrive(); continue; }
            coin.SetParent(parent, false);
            // Above whatever panel is open: the coins fly over it.
            coin.SetAsLastSibling();
            coin.LocalScale = Vector3.Zero;
            var (gx, gy) = offsets[i];
            var r1 = random?.Range(-10, 10) ?? 0;
            var r2 = random?.Range(-10, 10) ?? 0;
            var from = new Vector3(start.X + 56 * gx + r1, start.Y + 56 * gy + r2, 0);
            coin.LocalPosition = from;
            var seconds = Vector2.Distance(new Vector2(from.X, from.Y), target) / Speed;
            var s = Tweens.Sequence().SetOwner(coin);
            s.Append(coin.TweenScale(1.2f, 0.2f).SetEase(Ease.Linear));
            s.Append(coin.TweenScale(1f, 0.2f).SetEase(Ease.Linear));
            s.Append(coin.TweenLocalMove(new Vector3(target.X, target.Y, 0), seconds).SetEase(Ease.InSine));
            var flying = coin;
            // On landing, and also when the flight is cut short (its scene went away): the reward never gets lost.
            s.OnKill(() =>
            {
                if (!flying.IsDestroyed) TamselSDK_PoolMgr.GetInstance().PushObj(pool, flying);
                arrive();
            });
        }

        void arrive()
        {
            landed++;
            data.stepCallback?.Invoke(landed);
            if (landed == CoinCount) data.callback?.Invoke();
        }
    }

    /// <summary>The 16 cells (i, j) of −2..1, in a random order: each coin starts from its own.</summary>
    private static (int, int)[] shuffledOffsets()
    {
        var cells = new (int, int)[16];
        var n = 0;
        for (var i = -2; i <= 1; i++)
            for (var j = -2; j <= 1; j++)
                cells[n++] = (i, j);
        var random = Runtime.Current?.Random;
        for (var k = cells.Length - 1; k > 0; k--)
        {
            var pick = random?.Range(0, k + 1) ?? k;
            (cells[k], cells[pick]) = (cells[pick], cells[k]);
        }
        return cells;
    }
}
