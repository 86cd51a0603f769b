using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Framework;

/// <summary>Loads a compliance dialog from the framework's folder onto a parent (the framework canvas by default).</summary>
public static class TamselSDK_ComplianceDialogs
{
    public static GameObject? Load(string templatePath, GameObject? parent)
    {
        var resources = Runtime.Current?.Resources;
        string path = TamselSDK_GlobalValue.SdkForderName + "/" + templatePath;
        var template = resources?.Load<GameObject>(path);
        if (template is null)
        {
            Log.Warning("the dialog template " + path + " is missing; nothing is shown");
            return null;
        }
        // The persistent canvas: a dialog asked for during a scene change outlives it.
        var host = parent ?? TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();
        var dialog = GameObject.Instantiate(template, host);
        dialog.LocalScale = Vector3.One;
        dialog.LocalPosition = Vector3.Zero;
        return dialog;
    }
}
