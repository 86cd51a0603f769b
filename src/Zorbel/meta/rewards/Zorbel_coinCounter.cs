using System.Globalization;
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// A coin balance that coins fly to: it follows the balance, and while a flight lands it counts up
/// coin by coin (<see cref="showLanding"/>) with a little bounce, so the player sees the coins arrive.
/// </summary>
public class Zorbel_coinCounter : Component
{
    [SerializeField] internal Text? lab_coin;

    /// <summary>Where the coins land (the counter's coin icon); the counter itself when unset.</summary>
    public GameObject? target;

    private Action? _changed;

    /// <summary>The number on show.</summary>
    public int shown { get; private set; }

    protected override void Awake()
    {
        _changed = showBalance;
        TamselSDK_EventCenter.GetInstance().AddEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, _changed);
        showBalance();
    }

    protected override void OnDestroy()
    {
        if (_changed is not null) TamselSDK_EventCenter.GetInstance().RemoveEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, _changed);
    }

    public Vector3 landingPosition => (target ?? GameObject).Position;

    /// <summary>Shows the balance.</summary>
    public void showBalance() => show((int)TamselSDK_CoinData.coin);

    /// <summary>A coin of a flight landed: the number steps toward the balance the flight will bring.</summary>
    public void showLanding(int value)
    {
        show(value);
        var pop = target ?? GameObject;
        Tweens.KillOwner(pop);
        pop.LocalScale = Vector3.One;
        var s = Tweens.Sequence().SetOwner(pop);
        s.Append(pop.TweenScale(1.18f, 0.06f));
        s.Append(pop.TweenScale(1f, 0.1f));
    }

    private void show(int value)
    {
        shown = value;
        if (lab_coin is not null) lab_coin.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
