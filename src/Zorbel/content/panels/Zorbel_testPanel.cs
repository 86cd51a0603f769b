using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// A sample dialog (title, body text, a primary button and a close button) that shows the panel
/// look and pop; the showcase opens it with <see cref="Open"/>.
/// </summary>
public class Zorbel_testPanel : TamselSDK_BasePanel
{
    public const string PanelName = "testPanel";
    public const string OkButton = "okBtn";
    public const string CloseButtonName = "closeBtn";

    [SerializeField] internal Text? titleText;
    [SerializeField] internal Text? bodyText;
    [SerializeField] internal Button? okBtn;
    [SerializeField] internal Button? closeBtn;

    /// <summary>Runs when the primary button is pressed, before the panel closes.</summary>
    [SerializeField] internal Action? onOk;

    private bool _closing;

    /// <summary>Opens the panel under <paramref name="parent"/> (the scene's "Canvas" when null).</summary>
    public static void Open(GameObject? parent = null, Action<Zorbel_testPanel>? callBack = null) =>
        TamselSDK_UIManager.GetInstance().ShowPanel(PanelName, callBack, parent);

    /// <summary>Opens the framework-folder copy, which carries its own canvas above every scene.</summary>
    public static void OpenOverlay(Action<Zorbel_testPanel>? callBack = null) =>
        TamselSDK_UIManager.GetInstance().ShowSDKPanel(PanelName, callBack);

    public void SetTexts(string title, string body)
    {
        if (titleText is not null) titleText.Value = title;
        if (bodyText is not null) bodyText.Value = body;
    }

    protected override void Awake()
    {
        base.Awake();
        okBtn?.OnClick.AddListener(() => buttonCallBack(OkButton));
        closeBtn?.OnClick.AddListener(() => buttonCallBack(CloseButtonName));
    }

    /// <summary>Every button of the panel ends here with its name; a second press while closing does nothing.</summary>
    public void buttonCallBack(string name)
    {
        if (_closing) return;
        switch (name)
        {
            case OkButton:
                _closing = true;
                onOk?.Invoke();
                TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
                break;
            case CloseButtonName:
                _closing = true;
                TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
                break;
        }
    }
}
