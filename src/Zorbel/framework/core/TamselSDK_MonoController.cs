using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Hands its frame callbacks to plain objects that registered with the update hub.</summary>
public class TamselSDK_MonoController : Component
{
    public Action? updateEvent;
    public Action? fixedupdateEvent;
    public Action? LateUpdateEvent;

    // Kept across scene loads from the moment it exists, so a scene switch in its first frame
    // cannot take the hub's routines with it.
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update() => updateEvent?.Invoke();

    protected override void FixedUpdate() => fixedupdateEvent?.Invoke();

    protected override void LateUpdate() => LateUpdateEvent?.Invoke();
}
