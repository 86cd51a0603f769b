using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Ui;

/// <summary>A headless host with a root canvas "Canvas" (720x1280 design, raycaster) and builders for UI objects.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int screenWidth = 720, int screenHeight = 1280)
    {
        Host = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight);
        Canvas = NewCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }
    public GameObject Canvas { get; }
    public HeadlessPointer Pointer => Host.Pointer;
    public EventSystem Events => EventSystem.Current!;

    public static GameObject NewCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        return go;
    }

    /// <summary>A child with a rectangle of the given size centred at (x, y) in the parent's space.</summary>
    public static GameObject Rect(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var r = go.AddRect(w, h);
        r.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    public static Image AddImage(GameObject parent, string name, float x, float y, float w, float h)
    {
        var image = Rect(parent, name, x, y, w, h).AddComponent<Image>();
        image.Color = Color.Grey;
        return image;
    }

    public static T Add<T>(GameObject parent, string name, float x, float y, float w, float h) where T : Component, new()
    {
        var image = AddImage(parent, name, x, y, w, h);
        return image.GameObject.AddComponent<T>();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records the press callbacks its object receives, as "name:event", into a list it may share.</summary>
internal class TapProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log = new();

    protected void Note(string what) => Log.Add(Name + ":" + what);

    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click");
    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
}

/// <summary>A <see cref="TapProbe"/> that also takes drags and sums their deltas.</summary>
internal sealed class DragProbe : TapProbe, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector2 DragDelta;

    public void OnBeginDrag(PointerEventData e) => Note("begin");
    public void OnDrag(PointerEventData e) { DragDelta += e.Delta; Note("drag"); }
    public void OnEndDrag(PointerEventData e) => Note("end");
}
