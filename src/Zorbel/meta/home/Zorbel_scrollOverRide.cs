using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The map's scroll rectangle: a drag that begins tells the home page to slide its buttons away;
/// 0.6 s after the drag ends they are told to come back, unless a new drag began in between.
/// </summary>
public class Zorbel_scrollOverRide : ScrollRect
{
    public const string Zorbel_MAPSCORLLVIEWSTART = "Zorbel_MAPSCORLLVIEWSTART";
    public const string Zorbel_MAPSCORLLVIEWOVERS = "Zorbel_MAPSCORLLVIEWOVERS";

    /// <summary>Speed one notch of the mouse wheel gives the map, so the wheel glides like a throw.</summary>
    private readonly float wheelSpeed = 900f;

    private int _endTimer = -1;
    private TimerHandler? _afterPause;
    private TimerHandler? _raiseOver;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        cancelEnd();
        TamselSDK_EventCenter.GetInstance().EventTrigger(Zorbel_MAPSCORLLVIEWSTART, false);
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        cancelEnd();
        _raiseOver ??= () =>
        {
            _endTimer = -1;
            TamselSDK_EventCenter.GetInstance().EventTrigger(Zorbel_MAPSCORLLVIEWOVERS, true);
        };
        _afterPause ??= () => _endTimer = TamselSDKTimer.Once(0.4f, _raiseOver, GameObject);
        _endTimer = TamselSDKTimer.Once(0.2f, _afterPause, GameObject);
    }

    public override void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        Velocity += new System.Numerics.Vector2(0, -eventData.ScrollDelta * wheelSpeed);
    }

    private void cancelEnd()
    {
        if (_endTimer == -1) return;
        TamselSDKTimer.removeTimer(_endTimer);
        _endTimer = -1;
    }
}
