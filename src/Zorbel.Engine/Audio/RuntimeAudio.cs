using System.Runtime.CompilerServices;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Audio;

/// <summary>
/// Gives each runtime its sound and vibration backends. Until a host sets its own, a runtime plays
/// through a <see cref="SilentAudioBackend"/> and vibrates through <see cref="NoVibrationBackend"/>.
/// </summary>
public static class RuntimeAudio
{
    private sealed class Backends
    {
        public IAudioBackend? Audio;
        public IVibrationBackend? Vibration;
    }

    private static readonly ConditionalWeakTable<Runtime, Backends> Table = new();

    extension(Runtime runtime)
    {
        /// <summary>The sound device of this runtime; set by the host before anything plays.</summary>
        public IAudioBackend Audio
        {
            get
            {
                var backends = Table.GetOrCreateValue(runtime);
                return backends.Audio ??= new SilentAudioBackend(runtime);
            }
            set => Table.GetOrCreateValue(runtime).Audio = value;
        }

        /// <summary>The vibration device of this runtime.</summary>
        public IVibrationBackend Vibration
        {
            get
            {
                var backends = Table.GetOrCreateValue(runtime);
                return backends.Vibration ??= new NoVibrationBackend();
            }
            set => Table.GetOrCreateValue(runtime).Vibration = value;
        }
    }
}
