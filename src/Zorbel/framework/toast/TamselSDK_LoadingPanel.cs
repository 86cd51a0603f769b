using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>
/// The blocking overlay: up for at least <see cref="lessShowTime"/> and at most <see cref="totleTime"/>
/// seconds. It hides when both the minimum time has passed and the caller is done.
/// </summary>
public class TamselSDK_LoadingPanel : Component
{
    public Text? txt;
    public float lessShowTime = 1f;
    public GameObject? icon;
    public bool isShow;
    public float totleTime = 5f;
    public float time;

    private int _finishedStemp;
    private int _showCount;

    /// <summary>Conditions met for hiding; above 1 the overlay hides.</summary>
    public int finishedStemp
    {
        get => _finishedStemp;
        set
        {
            _finishedStemp = value;
            if (_finishedStemp > 1) hideLoading();
        }
    }

    public void showLoading()
    {
        _finishedStemp = 0;
        var shown = ++_showCount;
        TamselSDKTimer.Once(lessShowTime, () => { if (shown == _showCount) loadOver(); }, GameObject);
        GameObject.LocalPosition = default;
        GameObject.LocalScale = System.Numerics.Vector3.One;
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        isShow = true;
        time = 0;
    }

    /// <summary>The minimum time has passed.</summary>
    public void loadOver() => finishedStemp++;

    /// <summary>The caller is done (counted with the minimum time, see <see cref="finishedStemp"/>).</summary>
    public void hideOver() => finishedStemp++;

    public void hideLoading()
    {
        isShow = false;
        time = 0;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (icon is not null) icon.LocalEulerZ += 1f;
        if (!isShow) return;
        time += Runtime.Current?.Time.DeltaTime ?? 0f;
        if (time >= totleTime) hideLoading();
    }
}
