namespace Zorbel.Board;

/// <summary>
/// What a cover is: its art and animations per stage, its sounds, how many hits it takes and
/// whether it spreads. The per-stage arrays are copied when a property is made, so no two balls
/// share them.
/// </summary>
public record struct Zorbel_coverTypeProperty
{
    public Zorbel_ENUM_coverType type;
    public bool isImg;
    public bool isDevelopOver;
    public bool shouldEliOver;
    public bool canExtend;
    public bool isNormalLoop;
    public bool isCantBeNorEli;
    public bool isInsulate;
    public float[] pos;
    public string[] brokeAni;
    public string[] normalAni;
    public string?[] soundUrl;
    public float[] soundVal;
    public int eliTimes;
    public string? extendAni;
    public string? extendSound;
    public string? url;
    public float extendAniTimeScale;

    public Zorbel_coverTypeProperty(Zorbel_ENUM_coverType type, string url, float[] pos, string[] brokeAni, string[] normalAni,
        string?[] soundUrl, float[] soundVal, int eliTimes, bool shouldEliOver, bool canExtend, string extendAni, string extendSound,
        float extendAniTimeScale, bool isNormalLoop, bool isCantBeNorEli, bool isInsulate)
    {
        this.type = type;
        this.url = url;
        this.pos = (float[])pos.Clone();
        this.brokeAni = (string[])brokeAni.Clone();
        this.normalAni = (string[])normalAni.Clone();
        this.soundUrl = (string?[])soundUrl.Clone();
        this.soundVal = (float[])soundVal.Clone();
        this.eliTimes = eliTimes;
        this.shouldEliOver = shouldEliOver;
        this.canExtend = canExtend;
        this.extendAni = extendAni;
        this.extendSound = extendSound;
        this.extendAniTimeScale = extendAniTimeScale;
        this.isNormalLoop = isNormalLoop;
        this.isCantBeNorEli = isCantBeNorEli;
        this.isInsulate = isInsulate;
        isImg = false;
        isDevelopOver = true;
    }

    /// <summary>The empty cover: kind none, every flag false, no hits, empty arrays, no texts.</summary>
    public Zorbel_coverTypeProperty(bool isNoneVal)
    {
        _ = isNoneVal;
        type = Zorbel_ENUM_coverType.none;
        isImg = isDevelopOver = shouldEliOver = canExtend = isNormalLoop = isCantBeNorEli = isInsulate = false;
        pos = [];
        brokeAni = [];
        normalAni = [];
        soundUrl = [];
        soundVal = [];
        eliTimes = 0;
        extendAni = extendSound = url = null;
        extendAniTimeScale = 0;
    }

    /// <summary>A copy with its own arrays.</summary>
    public readonly Zorbel_coverTypeProperty DeepCopy() => this with
    {
        pos = (float[])(pos ?? []).Clone(),
        brokeAni = (string[])(brokeAni ?? []).Clone(),
        normalAni = (string[])(normalAni ?? []).Clone(),
        soundUrl = (string?[])(soundUrl ?? []).Clone(),
        soundVal = (float[])(soundVal ?? []).Clone(),
    };
}
