using System.Collections;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Scene switches, at once (at the frame's end) or in the background with progress.</summary>
public class TamselSDK_ScenesMgr : TamselSDK_BaseManager<TamselSDK_ScenesMgr>
{
    public const string ProgressUpdate = "progressUpdate";

    private static SceneManager Scenes => (Runtime.Current ?? throw new InvalidOperationException("no runtime")).Scenes;

    /// <summary>Asks for the switch (done at the frame's end), then calls <paramref name="fun"/> at once.</summary>
    public void LoadScene(string name, Action? fun = null)
    {
        Scenes.LoadScene(name);
        fun?.Invoke();
    }

    /// <summary>
    /// Starts the background load on the update hub; with <paramref name="isPreLoad"/> the finished
    /// scene waits for the caller to allow its activation. "progressUpdate" carries the progress at
    /// the start; one frame later <paramref name="fun"/> receives the operation.
    /// </summary>
    public void LoadSceneAsyn(string name, Action<SceneLoadOperation>? fun = null, bool isPreLoad = false) =>
        TamselSDK_MonoMgr.GetInstance().StartCoroutine(ReallyLoadSceneAsyn(name, fun, isPreLoad));

    private static IEnumerator ReallyLoadSceneAsyn(string name, Action<SceneLoadOperation>? fun, bool isPreLoad)
    {
        var operation = Scenes.LoadSceneAsync(name);
        if (operation is null) yield break;
        operation.AllowSceneActivation = !isPreLoad;
        TamselSDK_EventCenter.GetInstance().EventTrigger(ProgressUpdate, operation.Progress);
        yield return null;
        fun?.Invoke(operation);
    }
}
