using System.Globalization;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The star box: stars collected toward a reward box. Only its stored count lives here so far
/// (stored as "starBoxNum" on every set); the widget itself comes with the reward boxes. Stars
/// won while no star box is in the scene go straight to the stored count.
/// </summary>
public partial class Zorbel_starBox : Component
{
    public const string StarBoxNumKey = "starBoxNum";

    public static Zorbel_starBox? instance;

    static Zorbel_starBox() => EngineStatics.Register(static () => instance = null);

    private int _starBoxNum;

    /// <summary>Stars in the box; every set is stored.</summary>
    public int starBoxNum
    {
        get => _starBoxNum;
        set
        {
            _starBoxNum = value;
            storeStarBoxNum(value);
        }
    }

    protected override void Awake()
    {
        instance = this;
        _starBoxNum = storedStarBoxNum();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The stored count ("0" when absent).</summary>
    public static int storedStarBoxNum()
    {
        var text = TamselSDK_StorageMgr.GetInstance().GetString(StarBoxNumKey, "0");
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private static void storeStarBoxNum(int value) =>
        TamselSDK_StorageMgr.GetInstance().SetString(StarBoxNumKey, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds stars to the box: through the star box in the scene, or to the stored count when there is none.</summary>
    public static void addStars(int stars)
    {
        if (instance is { IsDestroyed: false } box) box.starBoxNum += stars;
        else storeStarBoxNum(storedStarBoxNum() + stars);
    }
}
