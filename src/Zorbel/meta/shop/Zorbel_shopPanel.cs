using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The coin shop "shopPanel": the configuration's video offers, in order, each popping in a tenth
/// of a second after the one before (rows paid with money count for the timing but are not shown),
/// over a counter the bought coins fly to. Opened from the home page, the buy panel and the reward panel.
/// </summary>
public class Zorbel_shopPanel : TamselSDK_BasePanel
{
    public const string PanelName = Zorbel_PanelValue.shopPanel;
    public const float PopStep = 0.1f;
    public const float RowHeight = 196f;

    /// <summary>The open shop, or null.</summary>
    public static Zorbel_shopPanel? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_shopPanel?> InstanceSlot = new();

    /// <summary>The offer template.</summary>
    public GameObject? itemPre;

    /// <summary>Where the offers are listed.</summary>
    public GameObject? itemPa;

    /// <summary>The coin counter the coins fly to.</summary>
    public Zorbel_coinCounter? goldObj;

    public Button? btn_close;

    /// <summary>The offers made, in list order.</summary>
    public readonly List<Zorbel_shopItem> items = new();

    private bool _closing;

    /// <summary>Opens the shop on top of whatever is open.</summary>
    public static void Open() => TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_shopPanel>(PanelName);

    protected override void Awake()
    {
        base.Awake();
        TamselSDK_AudioMgr.GetInstance().PlayAudio("OpenShop");
        instance = this;
        btn_close?.OnClick.AddListener(() => buttonCallBack("close"));
        var rows = Zorbel_ConfigManager.GetShopConfig();
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].spendType == "video") addItem(rows[i], i);
    }

    private void addItem(Zorbel_Str_shopConfig row, int rowIndex)
    {
        if (itemPre is null || itemPa is null) return;
        var go = GameObject.Instantiate(itemPre, itemPa);
        go.SetActive(true);
        go.Name = "item" + items.Count;
        go.LocalScale = Vector3.One;
        if (go.Rect is { } rect) rect.AnchoredPosition = new Vector2(0, -items.Count * RowHeight);
        var item = go.GetComponent<Zorbel_shopItem>();
        if (item is null) return;
        item.init(row);
        items.Add(item);
        // Hidden until its turn, then it pops from half size.
        go.LocalScale = Vector3.Zero;
        if (rowIndex == 0) popIn(go);
        else TamselSDKTimer.Once(PopStep * rowIndex, () => popIn(go), go);
    }

    private static void popIn(GameObject go)
    {
        go.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var pop = Tweens.Sequence().SetOwner(go);
        pop.Append(go.TweenScale(1.1f, 0.2f).SetEase(Ease.Linear));
        pop.Append(go.TweenScale(1f, 0.1f).SetEase(Ease.Linear));
    }

    public void buttonCallBack(string customData)
    {
        if (customData != "close" || _closing) return;
        _closing = true;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
    }

    /// <summary>The game's panel-close routine: the level's particles come back once no panel is left open.</summary>
    public override void onClose()
    {
        base.onClose();
        Zorbel_Func.ShowGameEffect();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }
}
