/*
 * Asks once more for consent: Awake wires the template's two buttons, one storing the same
 * acceptance key as the first dialog before destroying this one, the other quitting the game.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>"Without agreeing the game cannot start": agree after all, or leave.</summary>
public class TamselSDK_YinsiQuestion : Component
{
    public const string TemplatePath = "prefab/other/yinsiConfirmQuestion";

    private bool _closing;

    protected override void Awake()
    {
        GameObject.FindDeep("sure")?.GetComponent<Button>()?.OnClick.AddListener(sureClick);
        GameObject.FindDeep("cancel")?.GetComponent<Button>()?.OnClick.AddListener(cancleClick);
    }

    public static void Open(GameObject? parent) => TamselSDK_ComplianceDialogs.Load(TemplatePath, parent);

    public void sureClick()
    {
        if (_closing) return;
        _closing = true;
        // Without a current runtime nothing is stored, yet the dialog still closes.
        Runtime.Current?.Preferences.SetInt(TamselSDK_Yinsi.AcceptedKey, 1);
        GameObject.Destroy(GameObject);
    }

    public void cancleClick()
    {
        if (_closing) return;
        // Nothing here destroys the dialog, so this flag is what makes later taps on either button
        // do nothing.
        _closing = true;
        TamselSDKManager.GetInstance().QuitGame();
    }
}
