using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Animation;

/// <summary>
/// Shows a rig on the canvas and plays its animations: one sprite per visible slot, in draw order,
/// tinted by the slot colour and this graphic's colour. The rig comes from
/// <see cref="SkeletonDataRegistry"/> by name or is given directly.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IAmbientLoop
{
    [SerializeField] private string? _skeletonDataName;
    [SerializeField] private SkeletonData? _skeletonData;
    [SerializeField] private string? _initialSkinName;
    [SerializeField] private string? _startingAnimation;
    [SerializeField] private bool _startingLoop;
    [SerializeField] private float _timeScale = 1f;
    [SerializeField] private bool _ignoreTimeScale;
    [SerializeField] private bool _freeze;

    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>The rig's registered name; setting it loads that rig and starts over.</summary>
    public string? SkeletonDataName
    {
        get => _skeletonDataName;
        set
        {
            _skeletonDataName = value;
            _skeletonData = value is null ? null : SkeletonDataRegistry.Get(value);
            Initialize(true);
        }
    }

    /// <summary>The rig shown; setting it starts over with the new rig (null shows nothing).</summary>
    public SkeletonData? SkeletonData
    {
        get => _skeletonData;
        set
        {
            _skeletonData = value;
            _skeletonDataName = value?.Name;
            Initialize(true);
        }
    }

    public string? InitialSkinName { get => _initialSkinName; set => _initialSkinName = value; }
    public string? StartingAnimation { get => _startingAnimation; set => _startingAnimation = value; }
    public bool StartingLoop { get => _startingLoop; set => _startingLoop = value; }

    /// <summary>Speed of this graphic's animations (times the state's own time scale).</summary>
    public float TimeScale { get => _timeScale; set => _timeScale = value; }

    /// <summary>Plays on real frame time, ignoring the runtime's time scale.</summary>
    public bool IgnoreTimeScale { get => _ignoreTimeScale; set => _ignoreTimeScale = value; }

    /// <summary>Stops advancing the animations (the pose stays).</summary>
    public bool Freeze { get => _freeze; set => _freeze = value; }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public bool IsValid => Skeleton is not null;

    /// <summary>The skin shown; setting a name the rig lacks logs an error and keeps the current skin.</summary>
    public string? Skin
    {
        get => Skeleton?.Skin?.Name;
        set
        {
            _initialSkinName = value;
            if (Skeleton is null) return;
            if (!Skeleton.SetSkin(value)) Log.Error($"rig '{Skeleton.Data.Name}' has no skin '{value}'");
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (_skeletonData is null && _skeletonDataName is not null) _skeletonData = SkeletonDataRegistry.Get(_skeletonDataName);
        if (Skeleton is null) Initialize(false);
    }

    /// <summary>Builds the skeleton and animation state from the rig (again when <paramref name="overwrite"/>), in the setup pose with the initial skin and animation.</summary>
    public void Initialize(bool overwrite)
    {
        if (Skeleton is not null && !overwrite) return;
        Skeleton = null;
        AnimationState = null;
        if (_skeletonData is null) return;
        Skeleton = new Skeleton(_skeletonData);
        AnimationState = new AnimationState(_skeletonData);
        if (!string.IsNullOrEmpty(_initialSkinName)) Skin = _initialSkinName;
        if (!string.IsNullOrEmpty(_startingAnimation)) AnimationState.SetAnimation(0, _startingAnimation, _startingLoop);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Set by a driver that replays an idle animation after pauses of its own: the element loops as surely as a looping track.</summary>
    public bool RepeatsIdle { get; set; }

    bool IAmbientLoop.LoopsForever => !_freeze && (RepeatsIdle || CurrentEntry is { Loop: true, Next: null });

    /// <summary>The entry playing on track 0.</summary>
    public TrackEntry? CurrentEntry => AnimationState?.GetCurrent(0);

    /// <summary>Puts every bone and slot back to the rig's setup pose (tracks keep playing from where they are).</summary>
    public void SetToSetupPose()
    {
        if (Skeleton is null) return;
        Skeleton.SetToSetupPose();
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Shorthand: plays the named animation on track 0.</summary>
    public TrackEntry? Play(string animationName, bool loop) => AnimationState?.SetAnimation(0, animationName, loop);

    protected internal override void Update()
    {
        if (_freeze || Skeleton is null || AnimationState is null) return;
        var time = Runtime.Current!.Time;
        var dt = (_ignoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime) * _timeScale;
        AnimationState.Update(dt, Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    protected internal override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        var skeleton = Skeleton;
        if (skeleton is null) return;
        var tint = Color;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var sprite = slot.Sprite;
            if (sprite is null) continue;
            var color = slot.Color * tint;
            var alpha = color.A * context.Alpha;
            if (alpha <= 0f) continue;
            var data = slot.Data;
            var w = data.Width > 0 ? data.Width : sprite.Width;
            var h = data.Height > 0 ? data.Height : sprite.Height;
            ref var c = ref context.Add(DrawKind.Sprite, this, slot.WorldMatrix * toScreen);
            c.Rect = new RectF(-sprite.Pivot.X * w, -sprite.Pivot.Y * h, w, h);
            c.Sprite = sprite;
            c.Color = color with { A = alpha };
            c.Material = Material;
            c.Blend = data.Blend == BlendMode.Additive ? BlendMode.Additive : Material?.Blend ?? BlendMode.Alpha;
        }
    }
}
