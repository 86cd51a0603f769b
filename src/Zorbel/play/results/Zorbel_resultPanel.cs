using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// What the result panels share: every button in <see cref="buttons"/> reports its own name to
/// <see cref="buttonCallBack"/>, <see cref="isCloseOver"/> keeps a panel that is on its way out
/// from acting twice, and a closed panel brings the level's particles back once no panel is left.
/// </summary>
public abstract class Zorbel_resultPanel : TamselSDK_BasePanel
{
    /// <summary>The panel's buttons; each one's object name is what it reports.</summary>
    [SerializeField] internal List<Button> buttons = new();

    /// <summary>The panel has acted on a button that ends it; further presses do nothing.</summary>
    public bool isCloseOver;

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in buttons)
        {
            var name = button.GameObject.Name;
            button.OnClick.AddListener(() => buttonCallBack(name));
        }
    }

    public abstract void buttonCallBack(string customData);

    /// <summary>Closes this panel through the panel manager.</summary>
    protected void closeSelf() => TamselSDK_UIManager.GetInstance().HidePanel(panelKey);

    /// <summary>The game's panel-close routine: the level's particles come back once no panel is left open.</summary>
    public override void onClose()
    {
        base.onClose();
        Zorbel_Func.ShowGameEffect();
    }

    protected static void play(string sound) => TamselSDK_AudioMgr.GetInstance().PlayAudio(sound);
}
