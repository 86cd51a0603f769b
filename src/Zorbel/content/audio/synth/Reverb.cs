/*
 * Adds a room echo to a SoundBuffer in place. Apply folds each frame to mono and runs it through
 * two Channel objects whose delay lines differ in length; their outputs are scaled by wet and
 * added to the dry samples. The delay lines live as long as the Reverb, so a second Apply on the
 * same instance starts with whatever the earlier one left ringing.
 */
namespace Zorbel.Content;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, the classic Schroeder layout),
/// fed from the mono sum and mixed back as a wet send.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    /// <summary>
    /// Makes each delay line of the right channel 23 samples longer, so one mono input gives two
    /// different tails and the room sounds wide.
    /// </summary>
    private const int StereoSpread = 23;

    private readonly Channel _left;
    private readonly Channel _right;

    public Reverb(double roomSize = 0.8, double damping = 0.3)
    {
        _left = new Channel(0, roomSize, damping);
        _right = new Channel(StereoSpread, roomSize, damping);
    }

    /// <summary>Adds the room's answer to every frame of <paramref name="buffer"/>.</summary>
    public void Apply(SoundBuffer buffer, float wet) => Apply(buffer, wet, 0);

    /// <summary>
    /// As <see cref="Apply(SoundBuffer, float)"/>, after first running the last <paramref name="primeSeconds"/>
    /// through the room, so a looping piece starts with the tail of its own ending: the seam stays seamless.
    /// </summary>
    public void Apply(SoundBuffer buffer, float wet, double primeSeconds)
    {
        var frames = buffer.Frames;
        var channels = buffer.Channels;
        var s = buffer.Samples;
        var prime = Math.Min(frames, SoundBuffer.ToFrames(primeSeconds));
        // Outputs are dropped here: this pass only fills the delay lines, and the samples stay dry
        // until the main loop. With 0 seconds it does not run.
        for (var f = frames - prime; f < frames; f++)
        {
            var input = MonoAt(s, f, channels);
            _left.Process(input);
            _right.Process(input);
        }
        var input0 = new float[frames];
        for (var f = 0; f < frames; f++) input0[f] = MonoAt(s, f, channels);
        for (var f = 0; f < frames; f++)
        {
            var l = _left.Process(input0[f]) * wet;
            var r = _right.Process(input0[f]) * wet;
            if (channels == 1)
            {
                s[f] += (float)(0.5 * (l + r));
            }
            else
            {
                s[f * 2] += (float)l;
                s[f * 2 + 1] += (float)r;
            }
        }
    }

    private static float MonoAt(float[] s, int frame, int channels) =>
        channels == 1 ? s[frame] : 0.5f * (s[frame * 2] + s[frame * 2 + 1]);

    private sealed class Channel
    {
        private readonly double[][] _combs;
        private readonly int[] _combIndex;
        private readonly double[] _combStore;
        private readonly double[][] _allPasses;
        private readonly int[] _allPassIndex;
        private readonly double _feedback;
        private readonly double _damping;

        public Channel(int spread, double roomSize, double damping)
        {
            _combs = new double[CombLengths.Length][];
            for (var i = 0; i < _combs.Length; i++) _combs[i] = new double[CombLengths[i] + spread];
            _combIndex = new int[_combs.Length];
            _combStore = new double[_combs.Length];
            _allPasses = new double[AllPassLengths.Length][];
            for (var i = 0; i < _allPasses.Length; i++) _allPasses[i] = new double[AllPassLengths[i] + spread];
            _allPassIndex = new int[_allPasses.Length];
            // A roomSize of 0.8 gives 0.7 + 0.28 * 0.8 = 0.924. The clamp holds the gain between
            // 0.7 and 0.98; at 1 or more the echoes would no longer die away.
            _feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
            _damping = Math.Clamp(damping, 0, 1);
        }

        public double Process(double input)
        {
            // Eight combs with high feedback are summed below, so the input is turned well down
            // first.
            var x = input * 0.015;
            var sum = 0.0;
            for (var i = 0; i < _combs.Length; i++)
            {
                var line = _combs[i];
                var idx = _combIndex[i];
                // Read before the slot is overwritten, so a value comes back after one full lap:
                // 1116 samples is about 25 ms.
                var output = line[idx];
                // A one-pole low-pass inside the loop, so treble fades faster than bass with each
                // lap. Damping 0 recirculates the echo unfiltered; at 1 the store stays 0 and the
                // comb gives a single echo.
                _combStore[i] = output * (1 - _damping) + _combStore[i] * _damping;
                line[idx] = x + _combStore[i] * _feedback;
                _combIndex[i] = idx + 1 == line.Length ? 0 : idx + 1;
                sum += output;
            }
            for (var i = 0; i < _allPasses.Length; i++)
            {
                var line = _allPasses[i];
                var idx = _allPassIndex[i];
                var buffered = line[idx];
                // Stores the input plus half the delayed value and passes on the delayed value
                // minus the input, which smears the comb echoes into a denser tail.
                line[idx] = sum + buffered * 0.5;
                sum = buffered - sum;
                _allPassIndex[i] = idx + 1 == line.Length ? 0 : idx + 1;
            }
            return sum;
        }
    }
}
