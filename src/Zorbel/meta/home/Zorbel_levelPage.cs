/*
 * Fills the card for one map level and then either closes it or starts that level. Whoever shows
 * the panel passes the level to init, which sets the number, stars and boss or normal look, while
 * Awake only wires the buttons and plays a sound. Clicks, the back key and the main key all end in
 * buttonCallback, so a single flag guards every way out.
 */
using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>The level card "levelPanel": the level's number and stars, a boss look on boss levels, and the button that starts it.</summary>
public class Zorbel_levelPage : TamselSDK_BasePanel, IBackKeyTarget, IMainKeyTarget
{
    public const float NormalHeight = 620f;
    public const float BossHeight = 666f;
    public const float NormalMoveY = -64f;
    public const float BossMoveY = -102f;

    public int curLv;
    public Text? lab_lv;
    public GameObject? starPa;
    public GameObject? normalBg;
    public GameObject? bossBg;
    public GameObject? bgA;
    public GameObject? shouldMoveObj;
    public GameObject? bossTip;
    [SerializeField] internal Button? btnStart;
    public Button? btnClose;

    /// <summary>A button was pressed; the card acts once.</summary>
    public bool isCosedOv;

    protected override void Awake()
    {
        base.Awake();
        btnStart?.OnClick.AddListener(() => buttonCallback("start"));
        btnClose?.OnClick.AddListener(() => buttonCallback("close"));
        TamselSDK_AudioMgr.GetInstance().PlayAudio("wing");
    }

    public void init(int lv)
    {
        curLv = lv;
        var number = lv.ToString(CultureInfo.InvariantCulture);
        if (lab_lv is not null) lab_lv.Value = Zorbel_Func.GetCurLangue() == 0 ? "第" + number + "关" : "L" + number;
        // The map's loaded table is preferred; storage is read only when no map exists or its
        // table lacks the level. A level found in neither shows 0 stars.
        var stars = 0;
        if (Zorbel_scrollViewBase.instance?.unlockInfo is { } map && map.TryGetValue(lv, out var entry)) stars = entry.starNum;
        else if (Zorbel_MapUnLockInfo.ReadStored().TryGetValue(lv, out var stored)) stars = stored.starNum;
        // Child 0 of each slot is the lit star, so 2 stars light slots 0 and 1 and switch slot 2
        // off.
        if (starPa is not null)
            for (var i = 0; i < starPa.ChildCount; i++)
                if (starPa.GetChild(i).ChildCount > 0) starPa.GetChild(i).GetChild(0).SetActive(stars > 0 && i < stars);

        // Past biggestLV the boss look follows the level this number maps to, while curLv and the
        // caption keep the number that was asked for.
        var actual = lv > Zorbel_GlobalValue.biggestLV ? Zorbel_Func.calculateActurllyLv(lv, false) : lv;
        var boss = Zorbel_ConfigManager.JudgeIsBossLv(actual);
        normalBg?.SetActive(!boss);
        bossBg?.SetActive(boss);
        bossTip?.SetActive(boss);
        // Both looks write the height and the offset, so calling init again with another kind of
        // level leaves nothing behind from the last one.
        if (bgA?.Rect is { } rect) rect.Height = boss ? BossHeight : NormalHeight;
        if (shouldMoveObj is not null)
        {
            var p = shouldMoveObj.LocalPosition;
            shouldMoveObj.LocalPosition = new Vector3(p.X, boss ? BossMoveY : NormalMoveY, p.Z);
        }
    }

    /// <summary>
    /// The flag is set only inside a known case, so an unknown string leaves the card usable.
    /// Nothing here resets it, so the first choice is final for this card object.
    /// </summary>
    public void buttonCallback(string customData)
    {
        if (isCosedOv) return;
        switch (customData)
        {
            case "close":
                isCosedOv = true;
                TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
                TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
                break;
            case "start":
                isCosedOv = true;
                TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
                // Stored before the jump, because the scene change itself is given only the
                // scene's name.
                Zorbel_GlobalValue.goLV = curLv;
                Zorbel_Func.JumpScene(Zorbel_SceneValue.game);
                break;
        }
    }

    public bool OnBackKey()
    {
        buttonCallback("close");
        return true;
    }

    public bool OnMainKey()
    {
        buttonCallback("start");
        return true;
    }
}
