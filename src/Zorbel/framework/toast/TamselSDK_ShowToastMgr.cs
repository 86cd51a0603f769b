using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Shows toasts, reusing the ones that have gone: several may be up at once, each its own object,
/// under the scene's "Canvas" (the framework canvas when the scene has none). The pool is rebuilt
/// when the game name changes.
/// </summary>
public class TamselSDK_ShowToastMgr : TamselSDK_SingletonMonoAddToDontCanvas<TamselSDK_ShowToastMgr>
{
    public const string TemplatePath = "prefab/other/toastNode";

    /// <summary>The notice: a toast's look, larger and staying longer, for news the player must be able to read through (a save that was reset or set aside).</summary>
    public const string NoticeTemplatePath = "prefab/other/noticeNode";

    public readonly List<GameObject> toastPool = new();
    public string curGameName = "";

    public void showToast(string des)
    {
        if (TamselSDK_GlobalValue.GameName != curGameName)
        {
            foreach (var toast in toastPool.ToArray()) GameObject.Destroy(toast);
            toastPool.Clear();
            curGameName = TamselSDK_GlobalValue.GameName;
        }
        var node = FreeToast() ?? MakeToast();
        if (node is null) return;
        node.GetComponent<TamselSDK_ShowToastBase>()!.showToast(des);
        node.SetAsLastSibling();
    }

    /// <summary>
    /// Shows a notice on the framework canvas, above every scene and across scene changes; a tap
    /// on it, or its stay running out, sends it away.
    /// </summary>
    public GameObject? showNotice(string des)
    {
        var node = TamselSDK_ResMgr.GetInstance().Load<GameObject>(NoticeTemplatePath, isCloneGameObj: true);
        if (node is null)
        {
            Log.Warning(TamselSDK_ResMgr.PathOf(NoticeTemplatePath) + TamselSDK_ResMgr.NotFoundWarning);
            return null;
        }
        node.SetParent(TamselSDK_CanvasDontDestory.GetInstance().GetCanvas(), false);
        node.GetComponent<TamselSDK_ShowToastBase>()!.showToast(des);
        node.SetAsLastSibling();
        return node;
    }

    /// <summary>Every toast that is up goes at once.</summary>
    public void HideAllToast()
    {
        foreach (var toast in toastPool)
            if (!toast.IsDestroyed && toast.ActiveSelf) toast.GetComponent<TamselSDK_ShowToastBase>()?.hideQuick();
    }

    /// <summary>A destroyed toast leaves the pool.</summary>
    internal static void Forget(GameObject toast)
    {
        if (instance is not null && !instance.IsDestroyed) instance.toastPool.Remove(toast);
    }

    private GameObject? FreeToast()
    {
        foreach (var toast in toastPool)
            if (!toast.IsDestroyed && !toast.ActiveSelf && toast.GetComponent<TamselSDK_ShowToastBase>() is not null) return toast;
        return null;
    }

    private GameObject? MakeToast()
    {
        var node = TamselSDK_ResMgr.GetInstance().Load<GameObject>(TemplatePath, isCloneGameObj: true);
        if (node is null)
        {
            Log.Warning(TamselSDK_ResMgr.PathOf(TemplatePath) + TamselSDK_ResMgr.NotFoundWarning);
            return null;
        }
        var parent = GameObject.Find("Canvas") ?? TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();
        node.SetParent(parent, false);
        toastPool.Add(node);
        return node;
    }
}
