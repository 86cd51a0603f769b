/*
 * Writes the coin balance into a text on start and again at each ON_COIN_CHANGE event, until the
 * component is destroyed.
 */
using System.Globalization;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>Shows the coin balance in <see cref="txt"/> (or the object's own text) and follows every change.</summary>
public class TamselSDK_CoinLable : Component
{
    public Text? txt;

    private Action? _onCoinChange;

    protected override void Start()
    {
        txt ??= GetComponent<Text>();
        _onCoinChange = ShowCoin;
        var events = TamselSDK_EventCenter.GetInstance();
        events.AddEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, _onCoinChange);
        // Fills in the first value through the event itself, so other listeners to it are notified
        // as well.
        events.EventTrigger(TamselSDK_CoinData.ON_COIN_CHANGE);
    }

    protected override void OnDestroy()
    {
        // The field is still null if Start never ran, and then there is nothing to remove.
        if (_onCoinChange is not null) TamselSDK_EventCenter.GetInstance().RemoveEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, _onCoinChange);
    }

    private void ShowCoin()
    {
        if (txt is not null) txt.Value = TamselSDK_CoinData.coin.ToString(CultureInfo.InvariantCulture);
    }
}
