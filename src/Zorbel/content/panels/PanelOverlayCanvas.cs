using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>
/// Gives the canvas of a panel that is shown without a parent its sorting order when the copy
/// wakes: canvas settings are properties, which template copies do not carry over.
/// </summary>
public sealed class PanelOverlayCanvas : Component
{
    public int sortingOrder;

    protected override void Awake()
    {
        var canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
    }
}
