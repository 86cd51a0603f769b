using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>The bomb's explosion: plays once at 1.3 × the board scale and shrinks away to be reused when done.</summary>
public class Zorbel_bombEffect : Component
{
    /// <summary>The explosion is playing; a pool takes only idle ones.</summary>
    public bool isDoing;

    [SerializeField] public SkeletonGraphic? ske;

    private AnimationState? _listened;
    private Action<TrackEntry>? _onComplete;

    protected override void Awake()
    {
        ske ??= GameObject.GetComponent<SkeletonGraphic>();
        Listen();
    }

    public void playSke(string aniName)
    {
        var s = Zorbel_GlobalValue.scal * 1.3f;
        GameObject.LocalScale = new Vector3(s, s, 0);
        isDoing = true;
        Listen();
        if (ske is null)
        {
            Finish(null);
            return;
        }
        ske.SetToSetupPose();
        if (ske.Play(aniName, false) is null) Finish(null);
    }

    /// <summary>Hears the completion of the rig shown now (a new rig brings a new animation state).</summary>
    private void Listen()
    {
        var state = ske?.AnimationState;
        if (state is null || state == _listened) return;
        _onComplete ??= Finish;
        if (_listened is not null) _listened.Complete -= _onComplete;
        state.Complete += _onComplete;
        _listened = state;
    }

    private void Finish(TrackEntry? entry)
    {
        _ = entry;
        GameObject.LocalScale = Vector3.Zero;
        isDoing = false;
    }
}
