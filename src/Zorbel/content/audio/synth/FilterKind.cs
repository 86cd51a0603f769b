/*
 * Selects the filter response that shapes the noise in NoiseVoice.Burst.
 */
namespace Zorbel.Content;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
