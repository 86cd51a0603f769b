using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;

namespace Zorbel.Benchmarks;

/// <summary>
/// The UI cost of one frame: a screen of 240 buttons with labels inside a scroll view, routed
/// pointer drags, raycasts and text layout. Steady-state frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private Text _label = null!;
    private Vector2 _screenPoint;
    private readonly List<RaycastResult> _hits = new();
    private float _y;
    private int _flip;
    private const string ShortText = "Level 12 complete";
    private const string LongText = "恭喜过关！You cleared the level with three stars and earned a reward box. 继续加油！";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();

        var view = NewRect(canvas, "view", 0, 0, 720, 1280);
        view.AddComponent<Image>().Color = Color.Grey;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = NewRect(view, "content", 0, 0, 720, 6000);
        scroll.Content = content;
        for (var i = 0; i < 240; i++)
        {
            var button = NewRect(content, "item" + i, (i % 4 - 1.5f) * 170, 2900 - i / 4 * 100, 160, 90);
            button.AddComponent<Image>().Color = Color.Green;
            button.AddComponent<Button>();
            var label = NewRect(button, "label", 0, 0, 150, 80).AddComponent<Text>();
            label.Value = "Level " + (i + 1);
            label.HorizontalAlignment = TextAlign.Center;
            label.VerticalAlignment = TextVerticalAlign.Middle;
            label.OutlineWidth = 2;
        }
        _label = content.GetChild(0).GetChild(0).GetComponent<Text>()!;
        _screenPoint = _host.Pointer.CanvasToScreen(new Vector2(10, 10));
        _host.Runtime.Input.PointerDown(_screenPoint);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static GameObject NewRect(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.AddRect(w, h).AnchoredPosition = new Vector2(x, y);
        return go;
    }

    /// <summary>One frame with a held pointer dragging the list: routing, scroll view, render list.</summary>
    [Benchmark]
    public int FrameWithDrag()
    {
        _y = _y > 300 ? -300 : _y + 7;
        _host.Runtime.Input.PointerMove(_screenPoint + new Vector2(0, _y));
        _host.Step();
        return _host.RenderList.Count;
    }

    /// <summary>All raycast targets under one point of the full screen.</summary>
    [Benchmark]
    public int RaycastAll()
    {
        _hits.Clear();
        EventSystem.Current!.RaycastAll(_screenPoint, _hits);
        return _hits.Count;
    }

    /// <summary>Laying out a label again after its text changed (mixed Chinese and Latin, wrapped).</summary>
    [Benchmark]
    public int TextRelayout()
    {
        _label.Value = (_flip++ & 1) == 0 ? LongText : ShortText;
        return _label.Lines.Length;
    }
}
