using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// A level panel that one button dismisses: the close sound plays once however often it is pressed,
/// and the level's particles come back once no panel is left open.
/// </summary>
public abstract class Zorbel_dismissPanel : TamselSDK_BasePanel, IBackKeyTarget, IMainKeyTarget
{
    private bool _closing;

    protected void dismiss()
    {
        if (_closing) return;
        _closing = true;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
    }

    public bool OnBackKey()
    {
        dismiss();
        return true;
    }

    public bool OnMainKey()
    {
        dismiss();
        return true;
    }

    public override void onClose()
    {
        base.onClose();
        Zorbel.Board.Zorbel_Func.ShowGameEffect();
    }
}
