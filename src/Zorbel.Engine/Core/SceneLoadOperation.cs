namespace Zorbel.Engine.Core;

/// <summary>
/// A scene loading in the background. Its progress climbs to 0.9 while the scene's preparation
/// steps run (one per frame); it then waits for <see cref="AllowSceneActivation"/> before the
/// scene is built and becomes active, at which point progress is 1 and the load is done.
/// </summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(string sceneName, IEnumerator<float>? preparation)
    {
        SceneName = sceneName;
        Preparation = preparation;
    }

    public string SceneName { get; }

    /// <summary>While false the load holds at 0.9 and the old scene stays.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised once on the main thread when the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal IEnumerator<float>? Preparation { get; set; }

    internal bool Prepared { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
