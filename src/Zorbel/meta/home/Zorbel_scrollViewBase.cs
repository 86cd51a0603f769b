using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The virtualised level map: the level range is cut into pages of six levels, only a window of
/// <see cref="currentNum"/> page objects exists, and as the player scrolls the page that leaves one
/// end of the window is refilled and moved to the other. The map goes on past the last level.
/// </summary>
public partial class Zorbel_scrollViewBase : Component
{
    public static Zorbel_scrollViewBase? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_scrollViewBase?> InstanceSlot = new();

    // ----- settings -----

    public int currentNum = 15;

    // Tuned for a 1280-high view, 480-unit pages and the first page at 500: a page leaves the
    // window only once it is out of sight, and a turn of direction does not bounce a page back and forth.
    public float biggerY = 1550f;
    public float smallY = 850f;
    public float fixedBiggerY;
    public float fixedSmallY;
    // High enough that level 1 clears the start button.
    public Vector3 firstItemPos = new(0, 500, 0);
    public float intervalY = MapPath.PageHeight;
    public bool isDownAdd;
    public float addHe = 920f;
    public Vector2[] firstMap = MapPath.Spots;
    public Vector2[] mapPos = MapPath.Spots;
    public bool isAutoScroll;

    // ----- set-up -----

    [SerializeField] internal Zorbel_scrollOverRide? scrollRect;
    [SerializeField] internal GameObject? content;
    public GameObject? itemPre;
    public GameObject? levelItemPre;

    // ----- state -----

    [SerializeField] internal Dictionary<int, Zorbel_MapUnLockInfo> unlockInfo = new();
    [SerializeField] private List<int> unlockKeys = new();
    public List<Zorbel_MapInfo> itemInfo = new();
    public int biggestNum;
    public int mapInfoLen;
    public int showMapInd;
    public int topIndex;
    public int downIndex;
    public int dir = 1;
    public float newestY;
    public float lastChangePageY;
    public bool isUpAct;

    private float _autoScrollClock;
    private readonly Dictionary<int, string> _levelTexts = new(Zorbel_GlobalValue.biggestLV + 240);

    protected override void Awake()
    {
        instance = this;
        Zorbel_GlobalValue.newestLV = storedNewestLV();
        fixedBiggerY = biggerY;
        fixedSmallY = smallY;
        if (content?.Rect is { } rect) rect.Pivot = isDownAdd ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        downIndex = currentNum - 1;
        dir = isDownAdd ? -1 : 1;
        // Every number of the levels with data, once: scrolling through them then makes no texts.
        for (var lv = 1; lv <= Zorbel_GlobalValue.biggestLV + 200; lv++) levelText(lv);
        unlockInfo = Zorbel_MapUnLockInfo.ReadStored();
        unlockKeys = new List<int>(unlockInfo.Keys);
        buildPageTable();
        returnNewestLVPage();
        freshData(showMapInd, 0);
        scrollRect?.OnValueChanged.AddListener(_ => changeScrollVuew());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The stored "newestLV" (1 when absent or unreadable).</summary>
    public static int storedNewestLV()
    {
        var storage = TamselSDK_StorageMgr.GetInstance();
        if (!storage.JudgeHasKey(Zorbel_GameManager.NewestLvKey)) return 1;
        var text = storage.GetString(Zorbel_GameManager.NewestLvKey, "1");
        return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var lv) && lv > 0 ? lv : 1;
    }

    /// <summary>Pages of six levels up to the last level (the last page holds the rest when the game ends there).</summary>
    private void buildPageTable()
    {
        var normal = mapPos.Length;
        Zorbel_GlobalValue.mapNormalNum = normal;
        mapInfoLen = (Zorbel_GlobalValue.biggestLV - firstMap.Length) / normal + 1;
        var rest = (Zorbel_GlobalValue.biggestLV - firstMap.Length) % normal;
        itemInfo = new List<Zorbel_MapInfo>(mapInfoLen);
        for (var k = 1; k <= mapInfoLen; k++)
        {
            var len = k == mapInfoLen && rest != 0 && !Zorbel_GlobalValue.isEndless ? rest : normal;
            itemInfo.Add(new Zorbel_MapInfo(len, k));
        }
        Zorbel_GlobalValue.mapIndBiggest = mapInfoLen;
        biggestNum = itemInfo.Count;
    }

    protected override void Update()
    {
        scrollByKeys();
        if (!isAutoScroll || content?.Rect is not { } rect) return;
        _autoScrollClock += Runtime.Current?.Time.DeltaTime ?? 0f;
        while (_autoScrollClock >= 0.06f)
        {
            _autoScrollClock -= 0.06f;
            rect.AnchoredPosition -= new Vector2(0, 40);
            changeScrollVuew();
        }
    }

    /// <summary>A level's number as text, made once per level while the map lives.</summary>
    public string levelText(int lv)
    {
        if (_levelTexts.TryGetValue(lv, out var text)) return text;
        text = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _levelTexts[lv] = text;
        return text;
    }

    /// <summary>The page objects in the window, in child order.</summary>
    public IEnumerable<Zorbel_scrollViewItem> Pages()
    {
        if (content is null) yield break;
        foreach (var child in content.Children)
            if (child.GetComponent<Zorbel_scrollViewItem>() is { } page) yield return page;
    }

    /// <summary>The height of the visible part of the map.</summary>
    public float ViewHeight => (scrollRect?.Viewport ?? scrollRect?.GameObject)?.Rect?.Height ?? Zorbel_GlobalValue.canvasHei;
}
