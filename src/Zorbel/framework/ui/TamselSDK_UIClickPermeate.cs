using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Framework;

/// <summary>
/// Lets a tap on an overlay (a tutorial mask) reach the widgets under it: when a touch goes down on
/// this object, every touchable widget under the touch other than the one that took it gets a
/// click, front to back; unless <see cref="isPermeateAll"/>, only the first <see cref="permeateNum"/>.
/// </summary>
public class TamselSDK_UIClickPermeate : Component, IPointerDownHandler
{
    public bool isPermeateAll = true;
    public int permeateNum = 1;

    private readonly List<RaycastResult> _hits = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        var events = EventSystem.Current;
        if (events is null) return;
        _hits.Clear();
        events.RaycastAll(eventData.Position, _hits);
        var took = eventData.CurrentRaycast.GameObject;
        var sent = 0;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i].GameObject;
            if (hit is null || hit == GameObject || hit == took) continue;
            ExecuteEvents.Execute(hit, eventData, ExecuteEvents.PointerClick);
            sent++;
            if (!isPermeateAll && sent >= permeateNum) break;
        }
        _hits.Clear();
    }
}
