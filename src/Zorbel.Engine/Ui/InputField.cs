using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A one-line text box: pressed, it takes the characters typed (the host feeds them to the input
/// queue) and Backspace; a blinking caret shows it has the keyboard; the placeholder shows while
/// it is empty and not selected.
/// </summary>
public sealed class InputField : Selectable
{
    public Text? textComponent;
    public Text? placeholder;
    public int characterLimit = 32;
    /// <summary>Which characters the field takes; all printable ones when null.</summary>
    public Func<char, bool>? acceptChar;

    private string _value = "";
    private float _blink;

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            if (_value.Length > characterLimit) _value = _value[..characterLimit];
            Refresh();
        }
    }

    public bool IsFocused => EventSystem.Current?.CurrentSelectedGameObject == GameObject;

    /// <summary>A text field has the keyboard: key shortcuts of the screen behind it wait.</summary>
    public static bool IsTyping =>
        EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<InputField>() is { IsActiveAndEnabled: true };

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            Refresh();
            return;
        }
        var input = Runtime.Current?.Input;
        if (input is not null)
        {
            foreach (char c in input.TextThisFrame)
                if (!char.IsControl(c) && _value.Length < characterLimit && (acceptChar?.Invoke(c) ?? true)) _value += c;
            if (input.WasKeyPressed(Key.Backspace) && _value.Length > 0) _value = _value[..^1];
        }
        _blink = (_blink + (float)(Runtime.Current?.Time.UnscaledDeltaTime ?? 0)) % 1f;
        Refresh();
    }

    private void Refresh()
    {
        bool focused = IsFocused;
        if (textComponent is not null) textComponent.Value = focused && _blink < 0.5f ? _value + "|" : _value;
        placeholder?.GameObject.SetActive(_value.Length == 0 && !focused);
    }
}
