using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Scales a background made for 720 × 1280 so that it also fills a taller screen.</summary>
public class TamselSDK_BgFitScale : Component
{
    protected override void Awake()
    {
        if (TamselSDK_OtherTool.ScreenRatio() <= 1) return;
        var screen = Runtime.Current!.Screen;
        var factor = (screen.Height / 1280f) / (screen.Width / 720f);
        GameObject.LocalScale *= factor;
    }
}
