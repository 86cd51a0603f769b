using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>The age-suitability mark and the publication-number notice, each where the switches ask for it.</summary>
public partial class TamselSDKManager
{
    public const string AgeMarkName = "tamsel_shiling";
    public const string IsbnName = "isbn";
    public const string IsbnTemplatePath = "prefab/other/isbn";
    private const string AgeMarkOffLog = "服务器关闭适龄显示";

    private GameObject? _isbn;

    /// <summary>Puts the age mark on <paramref name="obj"/>; a tap opens the age notice on <paramref name="parent"/>.</summary>
    public void showAge(GameObject? obj, GameObject? parent)
    {
        if (obj is null || obj.Find(AgeMarkName) is not null) return;
        int mark = TamselSDK_ConfigData.tamsel_AgeAppropriate;
        if (TamselSDK_AgeMark.IsOff(mark))
        {
            Log.Info(AgeMarkOffLog);
            return;
        }
        if (!sdk.ipFromChina) return;
        var sprite = Runtime.Current?.Resources.Load<Sprite>(TamselSDK_GlobalValue.SdkForderName + "/" + TamselSDK_AgeMark.PicturePath(mark));
        var node = new GameObject(AgeMarkName, obj);
        var size = sprite is null ? new Vector2(80, 80) : sprite.Size;
        node.AddRect(size.X, size.Y);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = true;
        node.AddComponent<Button>().OnClick.AddListener(() =>
        {
            Log.Info("显示适龄弹窗");
            TamselSDK_ComplianceDialogs.Load(TamselSDK_ageAppropriate.TemplatePath, parent);
        });
    }

    /// <summary>The age the mark names (8, 12 or 16), or 0 while the mark is off.</summary>
    public int GetAgeIconInd()
    {
        int mark = TamselSDK_ConfigData.tamsel_AgeAppropriate;
        if (!TamselSDK_AgeMark.IsOff(mark)) return TamselSDK_AgeMark.Age(mark);
        Log.Info(AgeMarkOffLog);
        return 0;
    }

    /// <summary>The publication-number notice, one line per "~" part, in the banner's place; none while the text is empty.</summary>
    public GameObject? ShowIsbn(GameObject? parent)
    {
        if (_isbn is not null && !_isbn.IsDestroyed)
        {
            Log.Info("isbn已存在");
            _isbn.SetActive(true);
            return _isbn;
        }
        string text = string.Join("\n", sdk.isbn.Split('~'));
        if (text.Trim().Length == 0)
        {
            Log.Info("isbn为空");
            return null;
        }
        var notice = TamselSDK_ComplianceDialogs.Load(IsbnTemplatePath, parent);
        if (notice is null) return null;
        notice.Name = IsbnName;
        notice.Rect?.StretchToParent();
        if (notice.Find("mask/Text")?.GetComponent<Text>() is { } label) label.Value = text;
        _isbn = notice;
        hideBanner();
        return notice;
    }

    public void HideIsbn() => _isbn?.SetActive(false);
}
