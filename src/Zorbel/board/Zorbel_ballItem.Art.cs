using Zorbel.Engine.Animation;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>The ball's idle animation, re-skinning, and the colour-blind symbols.</summary>
public partial class Zorbel_ballItem
{
    /// <summary>Opacity of a colour-blind symbol over its ball.</summary>
    public const float SymbolAlpha = 0.55f;

    private static readonly ContextSlot<bool> ShowColourSymbolsSlot = new();

    /// <summary>Draw each colour's symbol on the balls (for players who cannot tell the colours apart). Views pick it up when they next show their art.</summary>
    public static bool showColourSymbols
    {
        get => ShowColourSymbolsSlot.Value;
        set => ShowColourSymbolsSlot.Value = value;
    }

    private TimerHandler? _doSkeAni;
    private TimerHandler? _replaySkeAni;
    private Action<TrackEntry>? _skeCom;
    private AnimationState? _skeComState;

    /// <summary>Plays the idle once: "animation2" for the lightning ball, "animation" for the others.</summary>
    public void doSkeAni()
    {
        doSkeAniSchInd = -1;
        var skeleton = skeGraphic;
        if (skeleton is not null)
        {
            var name = curOriginalInfo.type == Zorbel_ENUM_originalBallType.flashBallBeProactive ? "animation2" : "animation";
            skeleton.Play(name, false);
        }
        isAniCallBack = true;
    }

    /// <summary>The idle completed: play it again, after 0.8 s for a bomb, at once otherwise.</summary>
    public void SkeCom(TrackEntry entry)
    {
        _ = entry;
        if (!isAniCallBack) return;
        if (curOriginalInfo.type == Zorbel_ENUM_originalBallType.bomb) doSkeAniSchInd = TamselSDKTimer.Once(0.8f, _replaySkeAni ??= ReplayIdleIfWanted, GameObject);
        else doSkeAni();
    }

    private void ReplayIdleIfWanted()
    {
        if (isAniCallBack) doSkeAni();
    }

    /// <summary>Cancels a delayed idle start and stops the idle's repeat.</summary>
    public void stopSke()
    {
        if (doSkeAniSchInd > 0) TamselSDKTimer.removeTimer(doSkeAniSchInd);
        doSkeAniSchInd = -1;
        isAniCallBack = false;
    }

    /// <summary>Registers <see cref="SkeCom"/> once on the rig shown now.</summary>
    private void ListenSkeCom(SkeletonGraphic skeleton)
    {
        var state = skeleton.AnimationState;
        if (state is null || state == _skeComState) return;
        _skeCom ??= SkeCom;
        if (_skeComState is not null) _skeComState.Complete -= _skeCom;
        state.Complete += _skeCom;
        _skeComState = state;
    }

    /// <summary>Re-skins the view with the art of <paramref name="imgUrl"/> and a new colour.</summary>
    public void changeID(string imgUrl, string actuallyColorHex)
    {
        setBallImgOrSke(imgUrl);
        this.actuallyColorHex = actuallyColorHex;
    }

    public void changeShootBallInfo(string imgUrl, string actuallyColorHex) => changeID(imgUrl, actuallyColorHex);

    /// <summary>Shows the colour symbol of a colour or two-coloured ball while symbols are on; hides it otherwise.</summary>
    private void UpdateSymbol()
    {
        if (symbolObj is null) return;
        var key = SymbolKey();
        var sprite = showColourSymbols && key.Length > 0 ? TamselSDK_ResMgr.GetInstance().Load<Sprite>("art/symbol/" + key) : null;
        symbolObj.SetActive(sprite is not null);
        if (sprite is not null && symbolObj.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    /// <summary>"c" for a ball of colour code c, "a&amp;b" for a two-coloured one, empty for the others.</summary>
    private string SymbolKey()
    {
        // A booster loaded into the launcher keeps the colour ball's id underneath, but shows no colour.
        if (curOriginalInfo.type is Zorbel_ENUM_originalBallType.fireBall or Zorbel_ENUM_originalBallType.bomb
            or Zorbel_ENUM_originalBallType.universalBall or Zorbel_ENUM_originalBallType.flashBallBeProactive) return "";
        var colours = Zorbel_newElementData.GetColorArr(actuallyID.Split('&'));
        if (colours.Count == 1) return colours[0];
        if (colours.Count < 2) return "";
        var a = colours[0];
        var b = colours[1];
        return string.CompareOrdinal(a, b) <= 0 ? a + "&" + b : b + "&" + a;
    }
}
