using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Tests.Results;

namespace Zorbel.Tests.Rewards;

/// <summary>What the reward tests share: configuration overrides, the open panels, the toasts on show and the clock.</summary>
internal static class RewardWorld
{
    /// <summary>Replaces one configuration file's text before the game reads it.</summary>
    public static void Config(string path, string json)
    {
        var inner = Zorbel_ConfigManager.loadText;
        Zorbel_ConfigManager.loadText = p => p == path ? json : inner(p);
    }

    public static Zorbel_getBoxAwardPanel? AwardPanel => ResultScene.Ui.GetPanel<Zorbel_getBoxAwardPanel>(Zorbel_getBoxAwardPanel.PanelName);
    public static Zorbel_shopPanel? Shop => ResultScene.Ui.GetPanel<Zorbel_shopPanel>(Zorbel_shopPanel.PanelName);

    public static float Coins => TamselSDK_CoinData.coin;

    /// <summary>The texts of the toasts on show.</summary>
    public static List<string> Toasts()
    {
        var shown = new List<string>();
        foreach (var toast in TamselSDK_ShowToastMgr.GetInstance().toastPool)
            if (toast is { IsDestroyed: false, ActiveSelf: true } && toast.GetComponent<TamselSDK_ShowToastBase>()?.txt is { } txt)
                shown.Add(txt.Value);
        return shown;
    }

    public static FixedSystemClock Clock => (FixedSystemClock)Runtime.Current!.SystemClock;

    /// <summary>Presses and releases at the centre of <paramref name="go"/>, then lets the click land.</summary>
    public static void Press(ResultScene scene, Zorbel.Engine.Core.GameObject go)
    {
        var at = go.Position;
        scene.Host.Pointer.Click(new System.Numerics.Vector2(at.X, at.Y));
        scene.Host.Step(2);
    }

    /// <summary>Steps until a coin flight has had time to land everywhere on the canvas.</summary>
    public static void UntilCoinsLand(ResultScene scene) => scene.Seconds(5.5);
}
