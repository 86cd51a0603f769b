using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Boosters;

/// <summary>
/// The real game scene on a board of four mixed rows, with helpers that press the booster buttons
/// and the buy panel's buttons where they stand on the canvas.
/// </summary>
internal sealed class BoosterScene : IDisposable
{
    public const string Board =
        "1,2,3,4,5,6,1,2,3,4,5|2,3,4,5,6,1,2,3,4,5,0|3,4,5,6,1,2,3,4,5,6,1|4,5,6,1,2,3,4,5,6,1,0";

    public readonly PlayedGameScene Scene;

    public BoosterScene(int coins = -1, string board = Board, string preset = "1, 2, 3")
    {
        Scene = new PlayedGameScene(board, preset, supply: 30);
        if (coins >= 0)
        {
            TamselSDK_CoinData.AddCoin(-TamselSDK_CoinData.coin);
            TamselSDK_CoinData.AddCoin(coins);
        }
    }

    public Zorbel_GameManager Game => Scene.Game;
    public Zorbel_gameUIManager Hud => Scene.Hud;

    public Zorbel_propBtn Button(Zorbel_ENUM_originalBallType type) => Hud.propBtnOf(type)!;

    public Zorbel_BallInfoData Front => Game.shootBallDataInfo[0];

    public Zorbel_buyPropPanel? BuyPanel => TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName);

    public bool ShopOpen => TamselSDK_UIManager.GetInstance().GetPanel<Zorbel.Meta.Zorbel_shopPanel>(Zorbel.Meta.Zorbel_shopPanel.PanelName) is not null;

    /// <summary>Presses the centre of <paramref name="go"/> on the canvas and lets the click land.</summary>
    public void Press(GameObject go)
    {
        var at = go.Position;
        Scene.Host.Pointer.Click(new Vector2(at.X, at.Y));
        Scene.Host.Step();
        Scene.Host.Step();
    }

    public void Press(Zorbel_ENUM_originalBallType type) => Press(Button(type).GameObject);

    /// <summary>Presses a booster button and waits until the buy panel has opened.</summary>
    public Zorbel_buyPropPanel OpenBuyPanel(Zorbel_ENUM_originalBallType type)
    {
        Press(type);
        Assert.True(Scene.Host.StepUntil(() => BuyPanel is { _isShowOver: true }, 120), "the buy panel did not open");
        return BuyPanel!;
    }

    /// <summary>Presses a button of the open buy panel by its name.</summary>
    public void PressOnPanel(string name)
    {
        var target = BuyPanel!.GameObject.FindDeep(name) ?? throw new InvalidOperationException("no " + name);
        Press(target);
    }

    public void Seconds(double s) => Scene.Host.StepSeconds(s);

    public void Dispose() => Scene.Dispose();
}
