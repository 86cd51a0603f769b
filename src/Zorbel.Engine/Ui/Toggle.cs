using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

/// <summary>
/// An on/off widget: a click flips <see cref="IsOn"/>, its <see cref="Graphic"/> (a check mark)
/// shows only while on, and <see cref="OnValueChanged"/> reports each change. In a
/// <see cref="ToggleGroup"/> at most one toggle is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool _isOn = true;
    [SerializeField] private ToggleGroup? _group;

    /// <summary>The graphic shown while the toggle is on.</summary>
    [field: SerializeField] public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled) _group?.Register(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnEnable()
    {
        _group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // In a group that needs one toggle on, clicking the one that is on keeps it on.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } g) g.Enabled = _isOn;
    }
}
