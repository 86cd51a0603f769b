using System.Text.Json;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Play;

/// <summary>
/// The booster table and the player's stock of boosters. The stock lives in storage under
/// "propInfo" as a list of {type, num}; every write announces "ON_PROP_CHANGE".
/// </summary>
public static class Zorbel_propData
{
    public const string ON_PROP_CHANGE = "ON_PROP_CHANGE";
    public const string StorageKey = "propInfo";

    public static List<Zorbel_Strct_prop> propArr => PropArrSlot.Value;
    private static readonly ContextSlot<List<Zorbel_Strct_prop>> PropArrSlot = new(static () => new List<Zorbel_Strct_prop>());

    /// <summary>Builds the table (once per start; a second call rebuilds it).</summary>
    public static void Init()
    {
        propArr.Clear();
        Add(new Zorbel_Strct_prop { type = flashBallBeProactive, id = 904, imgUrl = "shandianqiu", nameImgUrl = "RuVa_flashlName", desImgUrl = "RuVa_lightDes", guideKey = "flashBall", gold = 3f });
        Add(new Zorbel_Strct_prop { type = fireBall, id = 903, imgUrl = "huoqiu", nameImgUrl = "RuVa_fireName", desImgUrl = "RuVa_fireBallDes", guideKey = "fireBall", gold = 3.5f });
        Add(new Zorbel_Strct_prop { type = bomb, id = 902, imgUrl = "zhadan", nameImgUrl = "RuVa_bombName", desImgUrl = "RuVa_bombDes", guideKey = "bomb", gold = 2f, iconPos = [1.6f, 4f] });
        Add(new Zorbel_Strct_prop { type = universalBall, id = 901, imgUrl = "wannengqiu", nameImgUrl = "RuVa_universalName", desImgUrl = "RuVa_universalDes", guideKey = "univers", gold = 2f });
    }

    private static void Add(Zorbel_Strct_prop row) => propArr.Add(row.Copy());

    /// <summary>The price of a booster in coins.</summary>
    public static float priceOf(Zorbel_Strct_prop row) => row.gold * Zorbel_GlobalValue.Base_Gold;

    /// <summary>The stored list; empty when nothing is stored or the stored text is unreadable.</summary>
    public static List<Zorbel_Strct_propNumInfo> getPropNum()
    {
        var storage = TamselSDK_StorageMgr.GetInstance();
        if (!storage.JudgeHasKey(StorageKey)) return new List<Zorbel_Strct_propNumInfo>();
        var text = storage.GetString(StorageKey, "");
        if (text.Length == 0) return new List<Zorbel_Strct_propNumInfo>();
        try
        {
            return JsonSerializer.Deserialize<List<Zorbel_Strct_propNumInfo>>(text) ?? new List<Zorbel_Strct_propNumInfo>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error("propInfo 数据损坏: " + e.Message);
            return new List<Zorbel_Strct_propNumInfo>();
        }
    }

    /// <summary>How many of <paramref name="type"/> the player owns; 0 without a record.</summary>
    public static int getPropNum(Zorbel_ENUM_originalBallType type)
    {
        foreach (var record in getPropNum())
            if (record.type == (int)type) return record.num;
        return 0;
    }

    /// <summary>Adds <paramref name="num"/> (negative to spend) to the stock of <paramref name="type"/>, stores it and announces it.</summary>
    public static void addProp(Zorbel_ENUM_originalBallType type, int num)
    {
        var list = getPropNum();
        var record = list.Find(r => r.type == (int)type);
        if (record is null) list.Add(new Zorbel_Strct_propNumInfo { type = (int)type, num = num });
        else record.num += num;
        TamselSDK_StorageMgr.GetInstance().SetString(StorageKey, JsonSerializer.Serialize(list));
        TamselSDK_EventCenter.GetInstance().EventTrigger(ON_PROP_CHANGE);
    }

    /// <summary>The table row of <paramref name="type"/> (the last one that matches), or an empty row.</summary>
    public static Zorbel_Strct_prop getPropInfo(Zorbel_ENUM_originalBallType type)
    {
        for (var i = propArr.Count - 1; i >= 0; i--)
            if (propArr[i].type == type) return propArr[i];
        return new Zorbel_Strct_prop();
    }
}
