using Zorbel.Engine.Core;

namespace Zorbel.Engine.Ui;

/// <summary>Lets the graphics of its canvas take pointer input; a canvas without one ignores the pointer.</summary>
public sealed class GraphicRaycaster : Component
{
    [field: SerializeField] public bool IgnoreReversedGraphics { get; set; } = true;
}
