using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>
/// The persistent framework canvas: an overlay above every scene (sorting order 9) that hosts
/// framework components (timers, toasts, the loading overlay) and framework panels.
/// </summary>
public class TamselSDK_CanvasDontDestory : TamselSDK_SingletonAutoMono<TamselSDK_CanvasDontDestory>
{
    public Canvas? canvas;
    public Camera? camer;

    /// <summary>The canvas's object, building the canvas on the first call.</summary>
    public GameObject GetCanvas()
    {
        if (canvas is null || canvas.IsDestroyed) BuildCanvas();
        return canvas!.GameObject;
    }

    public T GetOtherInstance<T>() where T : Component, new()
    {
        GetCanvas();
        return GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
    }

    /// <summary>
    /// A component on a named helper object: found among the canvas's children, else made (under
    /// <paramref name="pa"/> when given, otherwise at the root) and kept across scene loads. A
    /// helper made earlier at the root is found again too, so a second call never makes a twin
    /// (two native receivers would both answer every message).
    /// </summary>
    public T GetOtherInstance<T>(string name, GameObject? pa) where T : Component, new()
    {
        var obj = GameObject.Find(name) ?? FindPersistentRoot(name);
        if (obj is null)
        {
            obj = new GameObject(name);
            if (pa is not null) obj.SetParent(pa, false);
            GameObject.DontDestroyOnLoad(obj);
        }
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }

    private static GameObject? FindPersistentRoot(string name)
    {
        var roots = Runtime.Current?.Scenes.PersistentScene.RootObjects;
        if (roots is null) return null;
        foreach (var root in roots)
            if (!root.IsDestroyed && root.Name == name) return root;
        return null;
    }

    public void RemoveOtherInstance<T>() where T : Component
    {
        var c = GameObject.GetComponent<T>();
        if (c is not null) GameObject.DestroyImmediate(c);
    }

    private void BuildCanvas()
    {
        var layer = Layers.NameToLayer("TamSelSDKThs");
        canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.SortingOrder = 9;
        if (layer >= 0) GameObject.Layer = layer;

        if (TamselSDK_ConfigData.isCreatorSDKCamera)
        {
            var camObj = new GameObject("myCamera");
            GameObject.DontDestroyOnLoad(camObj);
            camer = camObj.AddComponent<Camera>();
            camer.ClearFlags = CameraClearFlags.Nothing;
            camer.Orthographic = true;
            camer.OrthographicSize = 6.4f;
            camer.CullingMask = -1;
            camer.Depth = 5;
            canvas.WorldCamera = camer;
        }

        GameObject.GetOrAddComponent<GraphicRaycaster>();
        var scaler = GameObject.GetOrAddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        if (TamselSDK_ConfigData.isVertical)
        {
            scaler.ReferenceResolution = new Vector2(720, 1280);
            scaler.MatchWidthOrHeight = 0;
        }
        else
        {
            scaler.ReferenceResolution = new Vector2(1280, 720);
            scaler.MatchWidthOrHeight = 1;
        }
    }
}
