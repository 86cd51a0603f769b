using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>
/// The privacy agreement dialog: an accept page with the two documents behind it. Accepting is
/// remembered for good; declining (while the agreement is required) asks once more, and declining
/// that leaves the game.
/// </summary>
public class TamselSDK_Yinsi : Component
{
    public const string AcceptedKey = "tamsel_huawei_needShowOk";
    public const string TemplatePath = "prefab/other/yinsiConfirm";

    public Text? ysContent;
    public Text? userContent;
    public GameObject? ysNd;
    public GameObject? userDescNd;
    public GameObject? confirm;

    private bool _closing;

    /// <summary>The buttons the template names; each sends its name to <see cref="clickCall"/>.</summary>
    public static readonly string[] ButtonNames = ["sure", "no", "yinsi", "user", "closeYS", "closeUserDesc"];

    protected override void Awake()
    {
        // Wired on the copy itself: listeners set on the template would reach the template.
        foreach (string name in ButtonNames)
            GameObject.FindDeep(name)?.GetComponent<Button>()?.OnClick.AddListener(() => clickCall(name));
        TamselSDKManager.GetInstance().CustomEventDot("show_privacy");
    }

    /// <summary>Every button of the dialog lands here with its name.</summary>
    public void clickCall(string type)
    {
        if (_closing) return;
        switch (type)
        {
            case "sure":
                sureClick();
                break;
            case "no":
                if (TamselSDKManager.GetInstance().GetiIsProtocol() == 0) TamselSDK_YinsiQuestion.Open(GameObject.Parent);
                Close();
                break;
            case "yinsi":
                showDetial("2");
                break;
            case "user":
                showUserDesc();
                break;
            case "closeYS":
                ysNd?.SetActive(false);
                if (confirm is { ActiveSelf: false }) Close();
                break;
            case "closeUserDesc":
                userDescNd?.SetActive(false);
                if (confirm is { ActiveSelf: false }) Close();
                break;
        }
    }

    public void sureClick()
    {
        Runtime.Current?.Preferences.SetInt(AcceptedKey, 1);
        Close();
    }

    public void showUserDesc() => showDetial("1");

    public void hideConfirm() => confirm?.SetActive(false);

    /// <summary>Shows a document: "2" the privacy policy, "1" the user agreement.</summary>
    public void showDetial(string type)
    {
        if (type == "2")
        {
            if (ysContent is not null) ysContent.Value = TamselSDK_ComplianceTexts.Document(TamselSDK_ComplianceTexts.PrivacyPolicy);
            ysNd?.SetActive(true);
        }
        else if (type == "1")
        {
            if (userContent is not null && string.IsNullOrEmpty(userContent.Value))
                userContent.Value = TamselSDK_ComplianceTexts.Document(TamselSDK_ComplianceTexts.UserAgreement);
            userDescNd?.SetActive(true);
        }
    }

    private void Close()
    {
        _closing = true;
        GameObject.Destroy(GameObject);
    }
}
