using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

/// <summary>A widget that raises <see cref="OnClick"/> when pressed and released over it without a drag.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks the button from code (as a press would), if it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
