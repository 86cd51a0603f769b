using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Opens panels by name from the templates "prefab/layer/NAME" (the game's folder, or the
/// framework's for <see cref="ShowSDKPanel{T}"/>), keeps the open ones in <see cref="panelDic"/>
/// and closes them by name. Each open makes a fresh copy of the template.
/// </summary>
public partial class TamselSDK_UIManager : TamselSDK_BaseManager<TamselSDK_UIManager>
{
    public const string LayerFolder = "prefab/layer/";
    public const string TemplateLoadFailed = "预制体加载失败---";
    public const string CanvasName = "Canvas";

    /// <summary>The open panels by name.</summary>
    public readonly Dictionary<string, TamselSDK_BasePanel> panelDic = new(StringComparer.Ordinal);

    private GameObject? _canvas;

    /// <summary>The scene's root canvas object "Canvas", the default parent of panels; looked up again after a scene change.</summary>
    public GameObject? canvas
    {
        get
        {
            if (_canvas is null || _canvas.IsDestroyed || _canvas.IsPendingDestroy) _canvas = GameObject.Find(CanvasName);
            return _canvas;
        }
        set => _canvas = value;
    }

    /// <summary>
    /// Shows the panel <paramref name="panelName"/>: an open one is shown again (no effect once it
    /// was shown) and handed to <paramref name="callBack"/>; otherwise a copy of its template is
    /// placed under <paramref name="tempFather"/> (or the canvas), filled by the callback, shown and
    /// recorded.
    /// </summary>
    public void ShowPanel<T>(string panelName, Action<T>? callBack = null, GameObject? tempFather = null, bool isAsyn = false) where T : TamselSDK_BasePanel
    {
        if (ShowOpenPanel(panelName, callBack)) return;
        var parent = tempFather ?? canvas;
        var res = TamselSDK_ResMgr.GetInstance();
        if (isAsyn)
        {
            res.LoadAsync<GameObject>(LayerFolder + panelName, copy => Place(copy, panelName, parent, callBack), true);
            return;
        }
        var loaded = res.Load<GameObject>(LayerFolder + panelName, true);
        if (loaded is null) Log.Warning(LayerFolder + panelName + TamselSDK_ResMgr.NotFoundWarning);
        else Place(loaded, panelName, parent, callBack);
    }

    /// <summary>The same, with the template taken out of the asset bundle <paramref name="ABName"/>.</summary>
    public void ShowPanel<T>(string panelName, string ABName, Action<T>? callBack = null, GameObject? tempFather = null, bool isAsyn = false) where T : TamselSDK_BasePanel
    {
        if (ShowOpenPanel(panelName, callBack)) return;
        var parent = tempFather ?? canvas;
        Action<GameObject?> arrived = template =>
        {
            if (template is null) return;
            Place(GameObject.Instantiate(template), panelName, parent, callBack);
        };
        if (isAsyn) TamselSDK_ABLoadMgr.GetInstance().LoadAsyn(panelName, ABName, arrived);
        else TamselSDK_ABLoadMgr.GetInstance().Load(panelName, ABName, arrived);
    }

    /// <summary>A panel of the framework's own folder, loaded at once and left without a parent (its template carries its own canvas).</summary>
    public void ShowSDKPanel<T>(string panelName, Action<T>? callBack = null) where T : TamselSDK_BasePanel
    {
        if (ShowOpenPanel(panelName, callBack)) return;
        var loaded = TamselSDK_ResMgr.GetInstance().Load<GameObject>(LayerFolder + panelName, true, true);
        if (loaded is null)
        {
            Log.Warning(LayerFolder + panelName + TamselSDK_ResMgr.NotFoundWarning);
            return;
        }
        Open(loaded, panelName, callBack);
    }

    /// <summary>
    /// Loads a copy of "prefab/layer/NAME" in the background and places it (under
    /// <paramref name="parent"/>, or the canvas when <paramref name="parentIsCanvas"/>) as a plain
    /// object that is not a managed panel; a template that does not load is logged and nothing is called.
    /// </summary>
    public static void showUiTemplate(string name, bool parentIsCanvas, Action<GameObject>? call = null, GameObject? parent = null)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no runtime");
        var request = runtime.Resources.LoadAsync(TamselSDK_ResMgr.PathOf(LayerFolder + name), typeof(GameObject));
        request.Completed += done =>
        {
            if (done.Asset is not GameObject template)
            {
                Log.Warning(TemplateLoadFailed + name);
                return;
            }
            var obj = GameObject.Instantiate(template);
            obj.Name = name;
            var father = parent ?? (parentIsCanvas ? GetInstance().canvas : null);
            if (father is not null) obj.SetParent(father, false);
            obj.LocalScale = Vector3.One;
            obj.LocalPosition = Vector3.Zero;
            call?.Invoke(obj);
        };
    }

    /// <summary>Closes the open panel of that name and forgets it at once (before its close animation ends).</summary>
    public void HidePanel(string panelName)
    {
        if (!panelDic.Remove(panelName, out var panel)) return;
        if (!panel.IsDestroyed) panel.CloseMe();
    }

    /// <summary>Forgets the panel of that name without closing it.</summary>
    public void RemovePanel(string panelName) => panelDic.Remove(panelName);

    /// <summary>Forgets the name only while it still stands for <paramref name="panel"/> (a closing panel never drops its reopened successor).</summary>
    internal void RemovePanel(string panelName, TamselSDK_BasePanel panel)
    {
        if (panelDic.TryGetValue(panelName, out var held) && ReferenceEquals(held, panel)) panelDic.Remove(panelName);
    }

    /// <summary>The open panel of that name as T, or null when it is absent or not a T.</summary>
    public T? GetPanel<T>(string name) where T : class =>
        panelDic.TryGetValue(name, out var panel) && !panel.IsDestroyed ? panel as T : null;

    private bool ShowOpenPanel<T>(string panelName, Action<T>? callBack) where T : TamselSDK_BasePanel
    {
        if (!panelDic.TryGetValue(panelName, out var open)) return false;
        open.ShowMe();
        if (callBack is not null && open is T typed) callBack(typed);
        return true;
    }

    private void Place<T>(GameObject? copy, string panelName, GameObject? parent, Action<T>? callBack) where T : TamselSDK_BasePanel
    {
        if (copy is null) return;
        if (parent is not null && !parent.IsDestroyed)
        {
            copy.SetParent(parent, false);
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector3.One;
            if (copy.Rect is { } rect)
            {
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = Vector2.Zero;
            }
        }
        Open(copy, panelName, callBack);
    }

    private void Open<T>(GameObject copy, string panelName, Action<T>? callBack) where T : TamselSDK_BasePanel
    {
        var panel = copy.GetComponent<T>();
        if (panel is null)
        {
            Log.Error($"template '{LayerFolder}{panelName}' has no {typeof(T).Name}");
            GameObject.Destroy(copy);
            return;
        }
        callBack?.Invoke(panel);
        panel.panelKey = panelName;
        panel.ShowMe();
        panelDic[panelName] = panel;
    }
}
