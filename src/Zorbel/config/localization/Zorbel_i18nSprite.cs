using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Config;

/// <summary>Shows the localized image of its key in its object's image widget, sized to the image, and follows language changes.</summary>
public class Zorbel_i18nSprite : Component
{
    [SerializeField] public string i8n_string = "";

    public string I18n_string
    {
        get => i8n_string;
        set
        {
            i8n_string = value ?? "";
            ShowSprite();
        }
    }

    /// <summary>A missing image leaves the widget as it was.</summary>
    public void ShowSprite()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        var sprite = Zorbel_i18nMgr.getSprite(i8n_string);
        if (sprite is null) return;
        image.Sprite = sprite;
        if (Rect is { } rect) rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    protected override void OnEnable()
    {
        Zorbel_i18nMgr.addOrDelSprite(this, true);
        ShowSprite();
    }

    protected override void OnDestroy() => Zorbel_i18nMgr.addOrDelSprite(this, false);
}
