/*
 * Enabled toggles register here, and one that turns on, or joins while on, triggers NotifyOn,
 * which switches the others off through IsOn so that each raises its own OnValueChanged.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Ui;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    [field: SerializeField] public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        // Toggle's Group setter and OnEnable both register; Remove drops one entry, so a duplicate
        // would linger.
        if (_toggles.Contains(toggle)) return;
        _toggles.Add(toggle);
        if (toggle.IsOn) NotifyOn(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>
    /// Switching off does not come back here, as Toggle.Set notifies the group only for true.
    /// </summary>
    internal void NotifyOn(Toggle on)
    {
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != on && _toggles[i].IsOn) _toggles[i].IsOn = false;
    }

    public void SetAllTogglesOff()
    {
        for (var i = 0; i < _toggles.Count; i++) _toggles[i].IsOn = false;
    }
}
