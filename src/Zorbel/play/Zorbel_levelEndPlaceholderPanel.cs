using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// A plain result panel that stands in for the win panel and the revive offer until the result
/// panels are built: the level's score and stars, and "continue" (next level) after a win or
/// "revive" / "restart" after a loss. Its template is registered on first use.
/// </summary>
public class Zorbel_levelEndPlaceholderPanel : TamselSDK_BasePanel
{
    public const string PanelName = "levelEndPlaceholderPanel";
    public const string ContinueButton = "continue";
    public const string RestartButton = "restart";
    public const string ReviveButton = "revive";

    public Text? titleText;
    public Text? bodyText;
    public Button? continueBtn;
    public Button? restartBtn;
    public Button? reviveBtn;

    private bool _closing;

    /// <summary>Opens the panel for a win (<paramref name="won"/>) or a loss on the scene's canvas.</summary>
    public static void Open(bool won)
    {
        var resources = Runtime.Current?.Resources;
        if (resources is null) return;
        var path = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + PanelName;
        if (!resources.Contains(path, typeof(GameObject))) resources.RegisterTemplate(path, Build);
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_levelEndPlaceholderPanel>(PanelName, panel => panel.Fill(won));
    }

    /// <summary>Shows the texts and the buttons of the result.</summary>
    public void Fill(bool won)
    {
        var game = Zorbel_GameManager.instance;
        var hooks = Zorbel_EndOfLevelPlaceholders.current;
        var lv = game?.curLV ?? 0;
        if (titleText is not null) titleText.Value = "Level " + lv.ToString(CultureInfo.InvariantCulture);
        if (bodyText is not null)
        {
            var score = ((int)hooks.score).ToString(CultureInfo.InvariantCulture);
            bodyText.Value = won
                ? "Cleared!\nScore " + score + "   Stars " + hooks.acturllyStarInd.ToString(CultureInfo.InvariantCulture) + "/3"
                : "Out of balls\nScore " + score;
        }
        continueBtn?.GameObject.SetActive(won);
        restartBtn?.GameObject.SetActive(!won);
        reviveBtn?.GameObject.SetActive(!won);
    }

    protected override void Awake()
    {
        base.Awake();
        continueBtn?.OnClick.AddListener(() => buttonCallBack(ContinueButton));
        restartBtn?.OnClick.AddListener(() => buttonCallBack(RestartButton));
        reviveBtn?.OnClick.AddListener(() => buttonCallBack(ReviveButton));
    }

    /// <summary>Every button ends here with its name; a second press while the panel closes does nothing.</summary>
    public void buttonCallBack(string name)
    {
        if (_closing) return;
        var game = Zorbel_GameManager.instance;
        switch (name)
        {
            case ContinueButton:
                close();
                game?.goNextLv();
                break;
            case RestartButton:
                close();
                if (game is null) break;
                Zorbel_EndOfLevelPlaceholders.current.resetScore();
                game.gameStart();
                break;
            case ReviveButton:
                close();
                game?.resurgence(Zorbel_ENUM_originalBallType.bomb);
                break;
        }
    }

    private void close()
    {
        _closing = true;
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
    }

    /// <summary>The template: dim veil, cream window with the level as its title, the result text and three buttons.</summary>
    public static void Build(GameObject root)
    {
        var panel = PanelKit.Root<Zorbel_levelEndPlaceholderPanel>(root);
        panel.bg = PanelKit.Backdrop(root);
        panel.bgOpacity = 170;
        var window = PanelKit.Window(root, new Vector2(600, 560), new Vector2(0, 20));
        panel.window = window;
        panel.popType = TamselSDK_PopType.Scale;
        panel.showTime = 0.25f;
        panel.closeTime = 0.2f;
        panel.titleText = PanelKit.Ribbon(window, "Level");
        panel.bodyText = PanelKit.Body(window, "", new Vector2(500, 180), new Vector2(0, 60));
        panel.continueBtn = PanelKit.PrimaryButton(window, ContinueButton, "Continue", new Vector2(0, -150));
        panel.reviveBtn = PanelKit.VideoButton(window, ReviveButton, "Revive", new Vector2(0, -100));
        panel.restartBtn = PanelKit.PrimaryButton(window, RestartButton, "Restart", new Vector2(0, -210));
    }
}
