namespace Zorbel.Meta;

/// <summary>One tutorial of "config/guideData". Members missing from the file keep these defaults.</summary>
public sealed class Zorbel_Stct_guideInfo
{
    /// <summary>Completion id; entries sharing a cookie are completed together.</summary>
    public string cookie { get; set; } = "";

    /// <summary>True: the in-game overlay; false: the step-through panel.</summary>
    public bool isGuideInGame { get; set; }

    /// <summary>Overlay: the description board with a button instead of the plain one.</summary>
    public bool hasBtn { get; set; }

    /// <summary>Overlay: distance of the description board below the top of the screen.</summary>
    public float boardY { get; set; } = 490;

    public bool isShowBg { get; set; } = true;

    /// <summary>Overlay: a touch on the background closes it once the board has appeared.</summary>
    public bool clickShaderToClose { get; set; } = true;

    /// <summary>Text keys, one per step (the overlay uses the first).</summary>
    public List<string> desKey { get; set; } = new();

    public List<string> nameKey { get; set; } = new();

    /// <summary>Step-through panel: the demonstration animation of each step; its length is the number of steps.</summary>
    public List<string> imgUrl { get; set; } = new();

    public List<Zorbel_Stct_EffectInGuide> coverInfoEffect { get; set; } = new();
    public List<Zorbel_Stct_SkeInGuide> coverInfoSke { get; set; } = new();
    public List<Zorbel_Stct_SkeInGuide> eventFrame1Ske { get; set; } = new();

    /// <summary>
    /// The element (a ball kind or cover kind name, such as "metal" or "ice") whose first level
    /// opens this tutorial; the level is found in the level files when the data is loaded.
    /// </summary>
    public string element { get; set; } = "";

    /// <summary>The number of steps of a step-through panel (at least one).</summary>
    public int stepCount => Math.Max(1, imgUrl.Count);
}

/// <summary>A demonstration effect of a step-through panel: a ball art name at a place of the effect layer.</summary>
public sealed class Zorbel_Stct_EffectInGuide
{
    public string url { get; set; } = "";
    public float pos_x { get; set; }
    public float pos_y { get; set; }
}

/// <summary>A demonstration ball of a step-through panel: a rig of the art registry playing one animation.</summary>
public sealed class Zorbel_Stct_SkeInGuide
{
    public string url { get; set; } = "";
    public float pos_x { get; set; }
    public float pos_y { get; set; }
    public string ani { get; set; } = "";
    public int extendAniTimeScale { get; set; } = 1;
    public bool xiaochuHide { get; set; }
}
