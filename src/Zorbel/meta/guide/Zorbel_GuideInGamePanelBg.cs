using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Meta;

/// <summary>The overlay's dimming: a touch on it asks the overlay to close.</summary>
public sealed class Zorbel_GuideInGamePanelBg : Component, IPointerClickHandler
{
    [SerializeField] internal Zorbel_GuideInGamePanel? panel;

    public void OnPointerClick(PointerEventData eventData) => panel?.buttonCallBack("close");
}
