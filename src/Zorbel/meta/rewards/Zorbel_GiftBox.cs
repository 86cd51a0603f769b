/*
 * Runs the gift box panel from opening to payout. Open shows the panel and hands it to initPanel,
 * which picks a table row into awards, moves the stored turn on, starts the opening animation and
 * sets a timer for showAwards. That method builds an item per award and, one second later, shows
 * the get button, whose click reaches btnCall by the button's object name. The awards list ties
 * the steps together: initPanel fills it, showAwards draws it and btnCall credits it, so what is
 * paid is what was drawn from the table.
 */
using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The gift box the win panel opens every 35 stars: the next row of its award table (the rows take
/// turns, stored in "giftbox_get_index"), shown as items that spring out of the opening box; "get"
/// credits them all and closes it.
/// </summary>
public class Zorbel_GiftBox : TamselSDK_BasePanel
{
    public const string PanelName = "giftBox";
    public const string GetIndexKey = "giftbox_get_index";
    public const string AwardTablePath = "config/giftBoxAward";
    public const float AwardsDelay = 0.85f;

    /// <summary>The award table (a list of <see cref="Zorbel_awardData"/> rows).</summary>
    public TextAsset? jsonConfig;

    public CanvasGroup? mask;
    public SkeletonGraphic? ske;
    public GameObject? propItem;
    public GameObject? itemPa;
    [SerializeField] internal GameObject? btn_get;
    public List<Sprite?> icons = new();
    [SerializeField] internal List<Button> buttons = new();

    /// <summary>Runs once when the box has been collected.</summary>
    public Action? closeCall;

    /// <summary>The awards in showing order: element type and count.</summary>
    public readonly List<(Zorbel_ENUM_originalBallType type, int num)> awards = new();

    /// <summary>
    /// The clones of propItem that showAwards makes, in the order of awards.
    /// </summary>
    public readonly List<GameObject> items = new();

    /// <summary>
    /// Set by the first "get" and kept set, so a second click while the panel goes away cannot
    /// credit the awards again.
    /// </summary>
    private bool _got;

    public static void Open(Action closeCall) =>
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_GiftBox>(PanelName, box =>
        {
            box.closeCall = closeCall;
            box.initPanel();
        });

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in buttons)
        {
            // The object's name is the command btnCall switches on, so renaming a button in the
            // scene breaks it. The local gives each listener its own name.
            var name = button.GameObject.Name;
            button.OnClick.AddListener(() => btnCall(name));
        }
        if (mask is { } m)
        {
            m.Alpha = 0;
            Tweens.To(() => m.Alpha, a => m.Alpha = a, 1f, 0.2f).SetOwner(GameObject);
        }
        TamselSDKManager.GetInstance().CustomEventDot("gain_starchest");
    }

    /// <summary>Takes the next row of the table, opens the box and shows the awards 0.85 s later.</summary>
    public void initPanel()
    {
        var table = readTable();
        var storage = TamselSDK_StorageMgr.GetInstance();
        // A negative stored count would make the remainder below negative and index outside the
        // table, so it counts as 0.
        var k = Math.Max(0, storage.GetInt(GetIndexKey, 0));
        // The turn moves on when the box opens, not when it is collected, and also when the table
        // is empty.
        storage.SetInt(GetIndexKey, k + 1);
        awards.Clear();
        if (table.Count > 0)
        {
            // The stored count keeps growing and the remainder wraps it: with 5 rows, a count of 7
            // takes row 2.
            var row = table[k % table.Count];
            // The order of these calls is the order of the items from left to right.
            add(Zorbel_ENUM_originalBallType.coin, row.coin);
            add(Zorbel_ENUM_originalBallType.bomb, row.bomb);
            add(Zorbel_ENUM_originalBallType.fireBall, row.fireball);
            add(Zorbel_ENUM_originalBallType.flashBallBeProactive, row.lighting);
            add(Zorbel_ENUM_originalBallType.universalBall, row.ball);
        }
        // Hidden until the items have landed; showAwards brings it back.
        btn_get?.SetActive(false);
        if (ske?.AnimationState is { } state)
        {
            state.SetAnimation(0, "01_open", false);
            state.AddAnimation(0, "02_idle", true, 0f);
        }
        TamselSDKTimer.Once(AwardsDelay, showAwards, GameObject);
    }

    /// <summary>
    /// Leaves out zero and negative counts, so they take no place in the layout and are not
    /// credited.
    /// </summary>
    private void add(Zorbel_ENUM_originalBallType type, int num)
    {
        if (num > 0) awards.Add((type, num));
    }

    /// <summary>
    /// Gives an empty list, not null, when the text is missing, does not parse or holds no rows.
    /// initPanel then adds no awards, but the box still opens and can be closed with "get".
    /// </summary>
    private List<Zorbel_awardData> readTable()
    {
        var text = jsonConfig?.Text;
        if (Json.TryFromJson<List<Zorbel_awardData>>(text, out var rows) && rows.Count > 0) return rows;
        Log.Error("gift box: the award table is missing or not a list of awards; the box opens empty");
        return new List<Zorbel_awardData>();
    }

    private void showAwards()
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("boxopen");
        // A local position read from the box and given to the items, so the two need parents with
        // matching local space to line up.
        var origin = ske?.GameObject.LocalPosition ?? Vector3.Zero;
        var c = awards.Count;
        for (var a = 0; a < c; a++)
        {
            var (type, num) = awards[a];
            // Without a template no items are drawn, but the loop is left rather than the method,
            // so the get button still appears and the awards can be collected.
            if (propItem is null) break;
            var item = GameObject.Instantiate(propItem, itemPa ?? propItem.Parent);
            item.SetActive(true);
            item.Name = ((int)type).ToString(CultureInfo.InvariantCulture);
            if (item.Find("icon")?.GetComponent<Image>() is { } icon)
            {
                var sprite = iconOf(type);
                icon.Sprite = sprite;
                if (sprite is not null && icon.Rect is { } rect) rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
                icon.GameObject.LocalScale = type == Zorbel_ENUM_originalBallType.coin ? new Vector3(1.5f, 1.5f, 1) : Vector3.One;
            }
            if (item.Find("light") is { } light)
                light.TweenLocalRotateZ(-360, 4.7f).SetRelative().SetEase(Ease.Linear).SetLoops(-1).SetOwner(light);
            if (item.GetComponentInChildren<Text>() is { } label) label.Value = "x" + num.ToString(CultureInfo.InvariantCulture);
            item.LocalPosition = origin;
            item.LocalScale = Vector3.Zero;
            // Up to two awards sit level; from three on, those at odd places rise 50 higher, so
            // neighbours are staggered.
            var dy = c < 3 ? 300f : 300f + 50f * (a % 2);
            // Spaces the items 200 apart and centres them on the box: two awards land at x offsets
            // -100 and 100, three at -200, 0 and 200.
            var end = origin + new Vector3((1 - c) * 100f + a * 200f, dy, 0);
            var s = Tweens.Sequence().SetOwner(item);
            // Each item waits 0.1 s longer than the one before, so they spring out one after
            // another.
            s.AppendInterval(a * 0.1f);
            s.Append(item.TweenLocalMove(end, 0.3f).SetEase(Ease.OutSine));
            s.Join(item.TweenScale(1f, 0.3f).SetEase(Ease.OutSine));
            var bobbing = item;
            // The bobbing starts on completion because it drives the same position as the move;
            // started earlier, the two would fight over it.
            s.OnComplete(() => bobbing.TweenLocalMoveY(end.Y - 20, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(bobbing));
            items.Add(item);
        }
        // With five awards the last item starts at 0.4 s and lands at 0.7 s, so the button comes
        // after it.
        TamselSDKTimer.Once(1f, () => btn_get?.SetActive(true), GameObject);
    }

    /// <summary>Icons 0 bomb, 1 fire ball, 2 universal, 3 lightning, 4 coin.</summary>
    private Sprite? iconOf(Zorbel_ENUM_originalBallType type)
    {
        // The numbers are places in the icons list, so that list must keep this order. Coins, and
        // any type not named here, use 4.
        var index = type switch
        {
            Zorbel_ENUM_originalBallType.bomb => 0,
            Zorbel_ENUM_originalBallType.fireBall => 1,
            Zorbel_ENUM_originalBallType.universalBall => 2,
            Zorbel_ENUM_originalBallType.flashBallBeProactive => 3,
            _ => 4,
        };
        // A list that is too short gives null, which leaves the item without a picture instead of
        // failing.
        return index < icons.Count ? icons[index] : null;
    }

    public void btnCall(string type)
    {
        switch (type)
        {
            case "get":
                if (_got) return;
                _got = true;
                foreach (var (kind, num) in awards)
                {
                    // Coins go to the coin balance; the other kinds are added as boosters under
                    // their type.
                    if (kind == Zorbel_ENUM_originalBallType.coin) TamselSDK_CoinData.AddCoin(num);
                    else Zorbel_propData.addProp(kind, num);
                }
                TamselSDK_AudioMgr.GetInstance().PlayAudio("coin");
                TamselSDK_UIManager.GetInstance().RemovePanel(panelKey);
                GameObject.Destroy(GameObject);
                // The field is cleared before the callback runs, so the box no longer holds it if
                // the callback leads back here.
                var call = closeCall;
                closeCall = null;
                call?.Invoke();
                TamselSDKManager.GetInstance().CustomEventDot("click_chest_collect");
                Zorbel_Func.ShowGameEffect();
                break;
            case "double":
                TamselSDKManager.GetInstance().CustomEventDot("click_chest_double");
                break;
        }
    }
}
