using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Meta;

/// <summary>Shrinks its object on wide screens, so a portrait layout still fits: by 0.5625 / aspect, between 0.75 and 1.</summary>
public class Zorbel_IpadScaler : Component
{
    protected override void Awake()
    {
        var canvas = GameObject.Find("Canvas")?.Rect;
        if (canvas is null || canvas.Height <= 0) return;
        var s = ScaleFor(canvas.Width, canvas.Height);
        GameObject.LocalScale = new Vector3(s, s, 1);
    }

    public static float ScaleFor(float width, float height) => Math.Min(1f, Math.Max(0.75f, 0.5625f / (width / height)));
}
