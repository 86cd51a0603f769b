using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>Fits its canvas to the screen shape: long screens match width, others match height.</summary>
public class TamselSDK_ScalerInit : Component
{
    protected override void Start()
    {
        var scaler = GameObject.GetComponent<CanvasScaler>();
        if (scaler is null) return;
        scaler.MatchWidthOrHeight = TamselSDK_OtherTool.ScreenRatio() < 2 ? 1 : 0;
    }
}
