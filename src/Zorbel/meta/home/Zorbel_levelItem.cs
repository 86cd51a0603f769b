using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// One level on the map: its number, stars, lock, boss mark and the newest level's pin and glow.
/// Map pages reuse their buttons, so everything is set again by <see cref="init"/>.
/// </summary>
public class Zorbel_levelItem : Component
{
    public static readonly Color NewestOutline = Color.FromHex("#401382");
    public static readonly Color UnlockedOutline = Color.FromHex("#123D8C");
    public static readonly Color LockedOutline = Color.FromHex("#555556");

    public Text? lab_lv;

    /// <summary>Three star slots: each slot's image is the empty frame, its first child the lit star.</summary>
    public GameObject? starPa;
    public GameObject? obj_lock;
    public GameObject? obj_newestLv;
    public GameObject? lightObj;
    public GameObject? bossLogo;
    public Button? button;
    [SerializeField] internal Image? face;
    [SerializeField] internal Sprite? unlockedFace;
    [SerializeField] internal Sprite? lockedFace;

    /// <summary>True when the level is unlocked (the stored name is kept).</summary>
    public bool isLock;
    public int curLV;
    public int starNum;

    public bool isUnLock => isLock;

    protected override void Awake() => button?.OnClick.AddListener(press);

    public void init(int showLv, Vector2 pos)
    {
        curLV = showLv;
        if (lab_lv is not null) lab_lv.Value = Zorbel_scrollViewBase.instance?.levelText(showLv) ?? showLv.ToString(CultureInfo.InvariantCulture);
        var map = Zorbel_scrollViewBase.instance?.unlockInfo;
        Zorbel_MapUnLockInfo entry = default;
        var has = map is not null && map.TryGetValue(showLv, out entry);
        starNum = has ? entry.starNum : 0;
        isLock = has && entry.isUnlock;

        GameObject.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        obj_lock?.SetActive(!isLock);
        if (face is not null) face.Sprite = isLock ? unlockedFace : lockedFace;
        showStars();

        var newest = curLV == Zorbel_GlobalValue.newestLV;
        obj_newestLv?.SetActive(newest);
        lightObj?.SetActive(newest);
        if (lab_lv is not null) lab_lv.OutlineColor = newest ? NewestOutline : isLock ? UnlockedOutline : LockedOutline;

        if (button is not null) button.Interactable = isLock || Zorbel_GlobalValue.isOpenAllLv;
        var actual = curLV > Zorbel_GlobalValue.biggestLV ? Zorbel_Func.calculateActurllyLv(curLV, false) : curLV;
        bossLogo?.SetActive(Zorbel_ConfigManager.JudgeIsBossLv(actual));
    }

    private void showStars()
    {
        if (starPa is null) return;
        for (var i = 0; i < starPa.ChildCount; i++)
        {
            var slot = starPa.GetChild(i);
            if (slot.GetComponent<Image>() is { } frame) frame.Enabled = i >= starNum && isLock;
            if (slot.ChildCount > 0) slot.GetChild(0).SetActive(i < starNum);
        }
    }

    /// <summary>An unlocked level (or any level when all are open) opens its level card.</summary>
    public void press()
    {
        if (!isLock && !Zorbel_GlobalValue.isOpenAllLv) return;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        Zorbel_GlobalValue.goLV = curLV;
        var lv = curLV;
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_levelPage>(Zorbel_PanelValue.levelPanel, page => page.init(lv));
    }
}
