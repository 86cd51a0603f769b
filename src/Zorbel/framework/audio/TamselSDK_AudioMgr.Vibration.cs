using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public partial class TamselSDK_AudioMgr
{
    /// <summary>With the vibration switch on: the given haptic, or the device's default pulse.</summary>
    public void vibrate(Action? resovel = null)
    {
        if (!vibrateStatueIsOn) return;
        if (resovel is not null) resovel();
        else Haptics.Vibrate();
    }

    /// <summary>On Android, with the switch on, a pulse of <paramref name="s"/> seconds; elsewhere nothing.</summary>
    public void vibrateByPlatform(float s)
    {
        if (!vibrateStatueIsOn || Runtime.Current is not { Device.IsAndroid: true }) return;
        Haptics.Vibrate(1f, s);
    }
}
