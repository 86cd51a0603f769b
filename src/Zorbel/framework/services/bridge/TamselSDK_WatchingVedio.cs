/*
 * Links a video request to its answer: the bridge holds the request through the interface and
 * calls one of the two outcomes when ReceiverResult gets the answer.
 */
namespace Zorbel.Framework;

public interface TamselSDK_IWatchingVeido
{
    void PlaySuccess();
    void PlayFailure();
}

/// <summary>One pending rewarded-video request: its two outcomes, and an event told which one came.</summary>
public sealed class TamselSDK_WatchingVedio(Action? success, Action? failure) : TamselSDK_IWatchingVeido
{
    private readonly Action? _mPlaySuccess = success;
    private readonly Action? _mPlayFailure = failure;

    public event Action<TamselSDK_AdType>? _eventPlayerInfoChanged;

    /// <summary>
    /// The request's callback runs before the event, so listeners see its effects; if it throws,
    /// they are not told.
    /// </summary>
    public void PlaySuccess()
    {
        _mPlaySuccess?.Invoke();
        _eventPlayerInfoChanged?.Invoke(TamselSDK_AdType.WatchiVedio_Success);
    }

    public void PlayFailure()
    {
        _mPlayFailure?.Invoke();
        _eventPlayerInfoChanged?.Invoke(TamselSDK_AdType.WatchiVedio_Failure);
    }
}
