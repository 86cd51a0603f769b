using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Ui;

/// <summary>
/// A booted game with a scene canvas "Canvas" and a probe panel template "prefab/layer/NAME": a
/// full-screen background "bg", a 400x400 window (template scale 0.9) holding the button "ok"
/// 100 units below its centre. Frames are 1/40 s, so a 0.2 s animation takes eight frames.
/// </summary>
internal sealed class PanelStage : IDisposable
{
    public const float FrameSeconds = 0.025f;
    public static readonly Vector2 OnWindow = new(0, -100);
    public static readonly Vector2 OnBackground = new(0, 500);

    public PanelStage()
    {
        Host = GameBoot.Start();
        Host.FrameSeconds = FrameSeconds;
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        Canvas.AddComponent<GraphicRaycaster>();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameObject Canvas { get; }
    public TamselSDK_UIManager Manager => TamselSDK_UIManager.GetInstance();
    public int OkClicks { get; private set; }

    /// <summary>Registers the probe template under <paramref name="name"/>; <paramref name="setup"/> changes the panel's set-up.</summary>
    public void Register(string name, Action<TamselSDK_BasePanel>? setup = null, bool withWindow = true, bool sdkFolder = false)
    {
        var folder = sdkFolder ? TamselSDK_GlobalValue.SdkForderName : TamselSDK_GlobalValue.GameName;
        Host.Runtime.Resources.RegisterTemplate(folder + "/prefab/layer/" + name, root =>
        {
            root.AddRect().StretchToParent();
            var bgObject = new GameObject("bg", root);
            bgObject.AddRect().StretchToParent();
            var bg = bgObject.AddComponent<Image>();
            bg.Color = new Color(0, 0, 0, 1);
            var panel = root.AddComponent<TamselSDK_BasePanel>();
            panel.bg = bg;
            panel.bgOpacity = 200;
            panel.popType = TamselSDK_PopType.Scale;
            if (withWindow)
            {
                var window = new GameObject("window", root);
                window.AddRect(400, 400);
                window.LocalScale = new Vector3(0.9f, 0.9f, 1);
                window.AddComponent<Image>();
                var ok = new GameObject("ok", window);
                ok.AddRect(200, 100).AnchoredPosition = new Vector2(0, -100 / 0.9f);
                ok.AddComponent<Image>();
                ok.AddComponent<ClickCounter>();
                panel.window = window;
            }
            setup?.Invoke(panel);
        });
    }

    /// <summary>Opens the panel at once (as the game does) and wires the "ok" button to <see cref="OkClicks"/>.</summary>
    public TamselSDK_BasePanel Show(string name)
    {
        TamselSDK_BasePanel? shown = null;
        Manager.ShowPanel<TamselSDK_BasePanel>(name, p => shown = p);
        Assert.NotNull(shown);
        var ok = shown!.window?.Find("ok")?.GetComponent<ClickCounter>();
        if (ok is not null) ok.Clicked = () => OkClicks++;
        return shown;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; the frames it took.</summary>
    public int FramesUntil(Func<bool> condition, int max = 200)
    {
        for (var i = 0; i < max; i++)
        {
            if (condition()) return i;
            Host.Step();
        }
        throw new Xunit.Sdk.XunitException($"not reached within {max} frames");
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts the clicks its object receives.</summary>
internal sealed class ClickCounter : Component, Zorbel.Engine.Input.IPointerClickHandler
{
    public Action? Clicked;

    public void OnPointerClick(Zorbel.Engine.Input.PointerEventData eventData) => Clicked?.Invoke();
}
