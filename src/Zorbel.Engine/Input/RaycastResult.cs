using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Input;

/// <summary>One graphic under a screen point: what was hit, on which canvas, and where.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Canvas? Canvas, int SortingOrder, int Depth, Vector2 ScreenPosition)
{
    public bool IsValid => GameObject is not null;
}
