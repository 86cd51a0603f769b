using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Config;

/// <summary>Shows the localized text of its key (with parameters) in its object's text widget, and follows language changes.</summary>
public class Zorbel_i18nLabel : Component
{
    [SerializeField] public string i8n_string = "";
    [SerializeField] public string[] i18n_params = [];

    public string I18n_string
    {
        get => i8n_string;
        set
        {
            i8n_string = value ?? "";
            ShowText();
        }
    }

    /// <summary>Sets key and parameters and shows the text.</summary>
    public void init(string str, string[]? para = null)
    {
        i8n_string = str ?? "";
        i18n_params = para ?? [];
        ShowText();
    }

    public void ShowText()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        text.Value = Zorbel_i18nMgr.getLabel(i8n_string, i18n_params);
    }

    protected override void Start()
    {
        Zorbel_i18nMgr.addOrDelLabel(this, true);
        ShowText();
    }

    protected override void OnDestroy() => Zorbel_i18nMgr.addOrDelLabel(this, false);
}
