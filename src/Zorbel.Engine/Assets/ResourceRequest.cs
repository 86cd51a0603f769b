using Zorbel.Engine.Core;

namespace Zorbel.Engine.Assets;

/// <summary>A background resource load; completes on the main thread with the asset, or null when the path names nothing.</summary>
public sealed class ResourceRequest : IAsyncOperation
{
    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }

    public object? Asset { get; private set; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    private Action<ResourceRequest>? _completed;

    /// <summary>Raised once, on the main thread, when the load is done (also when it found nothing); a handler added afterwards runs at once.</summary>
    public event Action<ResourceRequest>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
