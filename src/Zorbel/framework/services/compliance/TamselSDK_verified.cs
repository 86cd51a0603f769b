/*
 * Collects a name and an ID number, checks them locally, posts them to the service and acts on the
 * status it returns. confirmCall starts the round and OnAnswer ends it; _waiting allows one
 * request at a time, and _closing blocks input once the dialog is going away.
 */
using System.Text.Json;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Wire;

namespace Zorbel.Framework;

/// <summary>
/// The real-name dialog of the anti-addiction rules: a name and an ID number, checked here by the
/// national rule and then by the game service. The number is sent once and then dropped: never
/// logged, never kept, and cleared from its field as soon as it is sent.
/// </summary>
public class TamselSDK_verified : Component
{
    public const string TemplatePath = "prefab/other/verifiedDia";

    public InputField? nickName;
    public InputField? verNumber;

    private bool _waiting;
    private bool _closing;

    protected override void Awake()
    {
        GameObject.FindDeep("confirm")?.GetComponent<Button>()?.OnClick.AddListener(confirmCall);
        // Letters other than x are refused because a resident ID number holds digits, except that
        // its last check character may be X.
        if (verNumber is not null) verNumber.acceptChar = static c => char.IsAsciiDigit(c) || c is 'x' or 'X';
        TamselSDKManager.GetInstance().CustomEventDot("show_realname");
    }

    public void confirmCall()
    {
        if (_waiting || _closing) return;
        string name = nickName?.Value.Trim() ?? "";
        if (name.Length == 0)
        {
            TamselSDK_CommonSimpleTool.ShowToast(TamselSDK_ComplianceTexts.Get("nameWrong"));
            return;
        }
        string number = verNumber?.Value.Trim() ?? "";
        if (!IdNumberCheck.IsValid(number))
        {
            TamselSDK_CommonSimpleTool.ShowToast(TamselSDK_ComplianceTexts.Get("idWrong"));
            return;
        }
        TamselSDK_CommonSimpleTool.ShowToast(TamselSDK_ComplianceTexts.Get("idPassed"));
        // Must be set before Post: without a usable service address the callback runs inside that
        // call, and setting the flag afterwards would leave the button blocked.
        _waiting = true;
        var web = TamselSDK_WebRequest.GetInstance();
        web.Post(web.getUrlNoMini() + "app/antiAddiction/authenticationCheck", new Dictionary<string, string>
        {
            ["idNum"] = number,
            ["realName"] = name,
            ["uuid"] = TamselSDK_ConfigData.openid_uuid,
        }, OnAnswer, abs: true);
        // The request already has its own copy of the number. After a failure the player must type
        // the number again, while the name stays.
        if (verNumber is not null) verNumber.Value = "";
    }

    private void OnAnswer(bool isErr, string text)
    {
        // Cleared before the error check, so after a failed request the dialog stays open and can
        // be submitted again.
        _waiting = false;
        if (IsDestroyed) return;
        if (isErr)
        {
            Log.Warning("checkFun请求post失败：" + text);
            return;
        }
        int? status = TamselSDKManager.ReadAuthenticationStatus(text);
        // An answer with no readable status closes the dialog without a message or the finish
        // event. Status 0 confirms and closes, 2 reports failure and leaves it open for another
        // try, and other values leave it open silently.
        switch (status)
        {
            case null:
                Close();
                break;
            case 0:
                TamselSDK_CommonSimpleTool.ShowToast(TamselSDK_ComplianceTexts.Get("verifyOk"));
                Close();
                TamselSDKManager.GetInstance().CustomEventDot("finish_realname");
                break;
            case 2:
                TamselSDK_CommonSimpleTool.ShowToast(TamselSDK_ComplianceTexts.Get("verifyFailed"));
                break;
        }
    }

    private void Close()
    {
        _closing = true;
        GameObject.Destroy(GameObject);
    }
}
