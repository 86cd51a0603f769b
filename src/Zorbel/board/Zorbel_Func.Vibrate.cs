using Zorbel.Engine.Audio;
using Zorbel.Framework;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>A light haptic tap, when the player has vibration on.</summary>
    public static void vibrate() => TamselSDK_AudioMgr.GetInstance().vibrate(Haptics.LightPulse);
}
