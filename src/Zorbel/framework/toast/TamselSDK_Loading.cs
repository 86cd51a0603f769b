/*
 * Keeps one loading panel and reuses it between calls: showLoading builds it when it is missing or
 * destroyed, and hideLoading acts only on a live panel that is showing, so it never creates one.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Hosts the loading overlay on the framework canvas, made from its template on first use.</summary>
public class TamselSDK_Loading : TamselSDK_SingletonMonoAddToDontCanvas<TamselSDK_Loading>
{
    public const string TemplatePath = "prefab/other/loading";

    public TamselSDK_LoadingPanel? loadingPanel;

    public void showLoading()
    {
        // The field can outlast its node, so a destroyed panel is rebuilt as well.
        if (loadingPanel is null || loadingPanel.IsDestroyed)
        {
            var res = TamselSDK_ResMgr.GetInstance();
            // The second load, with isSDKForder set, runs only when the first finds nothing.
            var node = res.Load<GameObject>(TemplatePath, isCloneGameObj: true) ?? res.Load<GameObject>(TemplatePath, true, isSDKForder: true);
            if (node is null)
            {
                Log.Warning(TamselSDK_GlobalValue.GameName + "/prefab/other/loading不存在");
                return;
            }
            node.SetParent(TamselSDK_CanvasDontDestory.GetInstance().GetCanvas(), false);
            loadingPanel = node.GetComponent<TamselSDK_LoadingPanel>();
            if (loadingPanel is null) return;
        }
        loadingPanel.showLoading();
    }

    public void hideLoading()
    {
        if (loadingPanel is not null && !loadingPanel.IsDestroyed && loadingPanel.isShow) loadingPanel.hideOver();
    }
}
