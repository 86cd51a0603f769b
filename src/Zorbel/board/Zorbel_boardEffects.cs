using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// The board's pooled effect layers that the ball views use: the cover-art layer (<see cref="imgPa"/>),
/// the removal bursts, bomb explosions and fire burns, the fall layer (<see cref="dropPa"/>) and
/// the list of particle looks dimmed while a panel is open. Each pool reuses its free children.
/// The game scene hands its own layers and the HUD's dimmed list over (<see cref="Adopt"/>), so
/// the HUD's fades, clean-ups and dimming reach what the ball views put there; elsewhere (the
/// gallery, bare boards) the layers are made here.
/// </summary>
public class Zorbel_boardEffects : Component
{
    public static Zorbel_boardEffects? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_boardEffects?> InstanceSlot = new();

    public GameObject? imgPa;
    public GameObject? eleminetEffectPa;
    public GameObject? bombEffectPa;
    public GameObject? huoqiu_xiaochuPa;
    public GameObject? dropPa;

    /// <summary>Layer a lightning ball moves to for its bolts (the level controller's second board layer when it has one).</summary>
    [SerializeField] internal GameObject? flashPa;

    /// <summary>Particle looks of balls (flame, fuse) that dim while a panel is open.</summary>
    public List<ParticleSystem> gameEffects { get; private set; } = new();

    public const string Using = "using";
    public const string UseOver = "useOver";
    public const string NoUse = "noUse";

    public const string BombEffectPre = "bombEffectPre";
    public const string FireBurnPre = "huoqiu_xiaochuPre";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The layers of the running board, made under the level controller's board container on first use.</summary>
    public static Zorbel_boardEffects? Get()
    {
        if (instance is not null && !instance.IsDestroyed) return instance;
        var manager = Zorbel_gridOperateManager.runningHost;
        if (manager?.shouldMoveObj is null) return null;
        return Create(manager.shouldMoveObj, manager.fallParent, manager.shouldMoveObj2);
    }

    /// <summary>Builds the layers: covers and effects above the balls in <paramref name="board"/>, falls in <paramref name="fallParent"/>.</summary>
    public static Zorbel_boardEffects Create(GameObject board, GameObject fallParent, GameObject? flashLayer = null)
    {
        var host = new GameObject("boardEffects", board);
        return Adopt(host, new GameObject("imgPa", host), new GameObject("bombEffectPa", host), new GameObject("huoqiu_xiaochuPa", host),
            new GameObject("dropPa", fallParent), flashLayer ?? new GameObject("flashPa", host), null);
    }

    /// <summary>
    /// Puts the pools on layers that already exist (the game scene's): cover art in
    /// <paramref name="imgPa"/> with the removal bursts beside it, explosions and burns in theirs,
    /// falls in <paramref name="dropPa"/>; ball particles join <paramref name="dimmed"/> when given.
    /// </summary>
    public static Zorbel_boardEffects Adopt(GameObject host, GameObject imgPa, GameObject bombEffectPa, GameObject huoqiu_xiaochuPa,
        GameObject dropPa, GameObject flashPa, List<ParticleSystem>? dimmed)
    {
        var effects = host.AddComponent<Zorbel_boardEffects>();
        effects.imgPa = imgPa;
        effects.flashPa = flashPa;
        effects.huoqiu_xiaochuPa = huoqiu_xiaochuPa;
        effects.eleminetEffectPa = new GameObject("eleminetEffectPa", imgPa.Parent);
        effects.eleminetEffectPa.SiblingIndex = imgPa.SiblingIndex + 1;
        effects.bombEffectPa = bombEffectPa;
        effects.dropPa = dropPa;
        if (dimmed is not null) effects.gameEffects = dimmed;
        instance = effects;
        return effects;
    }

    /// <summary>The removal burst in <paramref name="color"/> (white when none) at <paramref name="pos"/>; <paramref name="doingFunc"/> runs first.</summary>
    public void showEleminetEffect(Vector3 pos, string? color, Action? doingFunc, bool isEndResidueBall)
    {
        doingFunc?.Invoke();
        if (eleminetEffectPa is null) return;
        var effect = FirstNotNamed(eleminetEffectPa, Using);
        if (effect is null && Zorbel_ballImgsSkeManager.GetPre("eleminetEffectPre") is { } template) effect = GameObject.Instantiate(template, eleminetEffectPa);
        if (effect is null) return;
        effect.Name = Using;
        if (isEndResidueBall && Zorbel_gridOperateManager.runningHost?.shootBallInfo is { } residue) effect.SetParent(residue, false);
        var s = Zorbel_GlobalValue.ballScal;
        effect.LocalScale = new Vector3(s, s, 0);
        effect.SetActive(true);
        effect.LocalPosition = pos;
        var graphic = effect.GetComponent<Graphic>();
        if (graphic is not null) graphic.Color = Color.TryParseHex(color ?? "#FFFFFF", out var c) ? c : Color.White;
        if (effect.GetComponent<SkeletonGraphic>() is { } skeleton)
        {
            skeleton.TimeScale = 1.2f;
            skeleton.SetToSetupPose();
            var entry = skeleton.Play("animation", false);
            if (entry is not null) entry.Complete += _ => effect.Name = UseOver;
            else effect.Name = UseOver;
        }
        else if (effect.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Play();
            TamselSDKTimer.Once(0.5f, () => effect.Name = UseOver, GameObject);
        }
    }

    /// <summary>A bomb's explosion at the world point <paramref name="pos"/>: a free explosion object, or a new one.</summary>
    public Zorbel_bombEffect? showBombEffect(Vector3 pos)
    {
        if (bombEffectPa is null) return null;
        Zorbel_bombEffect? free = null;
        for (var i = 0; i < bombEffectPa.ChildCount; i++)
        {
            var candidate = bombEffectPa.GetChild(i).GetComponent<Zorbel_bombEffect>();
            if (candidate is not null && !candidate.isDoing && !candidate.IsDestroyed)
            {
                free = candidate;
                break;
            }
        }
        if (free is null)
        {
            var template = Zorbel_ballImgsSkeManager.GetPre(BombEffectPre);
            if (template is null) return null;
            var copy = GameObject.Instantiate(template, bombEffectPa);
            copy.Name = BombEffectPre;
            free = copy.GetComponent<Zorbel_bombEffect>();
            if (free is null) return null;
        }
        free.GameObject.SetActive(true);
        free.GameObject.Position = pos;
        free.playSke("animation");
        return free;
    }

    /// <summary>The fire ball's burn at the world point <paramref name="pos"/>: embers that play for 2 s.</summary>
    public GameObject? showBeFire(Vector3 pos)
    {
        if (huoqiu_xiaochuPa is null) return null;
        var burn = FirstNamed(huoqiu_xiaochuPa, NoUse);
        if (burn is null)
        {
            var template = Zorbel_ballImgsSkeManager.GetPre(FireBurnPre);
            if (template is null) return null;
            burn = GameObject.Instantiate(template, huoqiu_xiaochuPa);
            burn.LocalScale = Vector3.One;
        }
        burn.Name = Using;
        burn.SetActive(true);
        burn.Position = pos;
        burn.GetComponent<ParticleSystem>()?.Play();
        TamselSDKTimer.Once(2f, () => burn.Name = NoUse, GameObject);
        return burn;
    }

    /// <summary>A free cover-art node of the kind asked for (an inactive child of <see cref="imgPa"/>), or a new one, active.</summary>
    public GameObject getConverImgObj(bool isImg)
    {
        var node = FreeCoverNode(isImg) ?? NewCoverNode(isImg);
        node.SetParent(imgPa, false);
        node.SetActive(true);
        return node;
    }

    /// <summary>Cover art for a ball: placed at the ball plus the cover's offset, showing its spreading animation (if any) and then its idle.</summary>
    public GameObject getConverImgObj(Zorbel_Stct_converImgObjPool data)
    {
        var node = FreeCoverNode(data.isImg) ?? NewCoverNode(data.isImg);
        node.SetParent(imgPa, false);
        var offsetX = data.posInfo.Length > 0 ? data.posInfo[0] : 0;
        var offsetY = data.posInfo.Length > 1 ? data.posInfo[1] : 0;
        node.LocalPosition = new Vector3(data.position.X + offsetX, data.position.Y + offsetY, 0);
        var s = Zorbel_GlobalValue.ballScal;
        node.LocalScale = new Vector3(s, s, 0);
        node.SetActive(true);
        if (data.isImg)
        {
            var image = node.GetComponent<Image>();
            if (image is not null) image.Sprite = Zorbel_ballImgsSkeManager.GetBallImg(data.url);
        }
        else
        {
            LoadCoverSkeleton(node, data.url);
            var item = node.GetComponent<Zorbel_gameSkeItem>() ?? node.AddComponent<Zorbel_gameSkeItem>();
            if (!string.IsNullOrEmpty(data.extendAni)) item.showAni(data.extendAni, data.extendAniTimeScale, data.normalAni, data.isNormalLoop);
            else if (!string.IsNullOrEmpty(data.normalAni)) item.startDoAniLoop(data.normalAni, data.isNormalLoop);
        }
        data.view.converImgObj = node;
        return node;
    }

    /// <summary>Puts the rig of <paramref name="url"/> on a cover node when it shows another one.</summary>
    public static void LoadCoverSkeleton(GameObject node, string url)
    {
        var skeleton = node.GetComponent<SkeletonGraphic>();
        if (skeleton is null) return;
        if (skeleton.SkeletonData is not null && skeleton.SkeletonData.Name == Zorbel_ballImgsSkeManager.GetBallSkeName(url)) return;
        var data = Zorbel_ballImgsSkeManager.GetBallSke(url);
        skeleton.Material = Zorbel_ballImgsSkeManager.GetBallMaterialSke(url);
        skeleton.SkeletonData = data;
    }

    /// <summary>Adds the particles of <paramref name="obj"/> to the dimmed list once, or takes them out.</summary>
    public void AddOrCutShowGameParticle(GameObject? obj, bool isShow)
    {
        var particles = obj?.GetComponent<ParticleSystem>();
        if (particles is null) return;
        if (isShow)
        {
            if (!gameEffects.Contains(particles)) gameEffects.Add(particles);
        }
        else gameEffects.Remove(particles);
    }

    /// <summary>A gift marker was released: the gift reward opens 0.3 s later.</summary>
    public void setGiftFunc()
    {
        TamselSDKTimer.Once(0.3f, static () =>
        {
            var hooks = BoardEvents.OfRunningBoard();
            hooks.ShowGameParticle(false);
            hooks.openGiftBoxAward();
        }, GameObject);
    }

    private GameObject? FreeCoverNode(bool isImg)
    {
        if (imgPa is null) return null;
        for (var i = 0; i < imgPa.ChildCount; i++)
        {
            var child = imgPa.GetChild(i);
            if (child.ActiveSelf || child.IsDestroyed) continue;
            if (isImg ? child.GetComponent<Image>() is not null : child.GetComponent<SkeletonGraphic>() is not null) return child;
        }
        return null;
    }

    private GameObject NewCoverNode(bool isImg)
    {
        var node = new GameObject("coverArt", imgPa);
        node.AddRect(Zorbel_ballItem.ArtSize, Zorbel_ballItem.ArtSize);
        if (isImg) node.AddComponent<Image>().RaycastTarget = false;
        else
        {
            node.AddComponent<SkeletonGraphic>();
            node.AddComponent<Zorbel_gameSkeItem>();
        }
        return node;
    }

    private static GameObject? FirstNotNamed(GameObject parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name != name && !child.IsDestroyed) return child;
        }
        return null;
    }

    private static GameObject? FirstNamed(GameObject parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name && !child.IsDestroyed) return child;
        }
        return null;
    }
}
