namespace Zorbel.Content;

/// <summary>
/// The step sequencer: plays a <see cref="MusicStyle"/> bar by bar (pad chords, bass, light drums,
/// arpeggios and the lead tune) into a stereo buffer. Notes that ring past the end are folded back
/// onto the start and the room is primed with the ending, so the piece loops without a seam.
/// </summary>
public static class MusicRenderer
{
    private const double TailSeconds = 4.0;
    // About −4.5 dBFS: the music sits a few dB under the effects, which play over it.
    private const float PeakTarget = 0.6f;
    private const double EdgeSeconds = 0.025;

    public static SoundBuffer Render(MusicStyle style)
    {
        var loop = style.LengthSeconds;
        var dry = new SoundBuffer(loop + TailSeconds, 2);
        var wet = new SoundBuffer(loop + TailSeconds, 2);
        var random = new SynthRandom(style.Seed);
        var repeats = new Dictionary<int, int>();
        var barIndex = 0;
        foreach (var section in style.Sections)
        {
            repeats.TryGetValue(section.Motif, out var repeat);
            repeats[section.Motif] = repeat + 1;
            var sectionStart = barIndex * style.BarSeconds;
            for (var bar = 0; bar < section.Bars; bar++)
            {
                var barStart = sectionStart + bar * style.BarSeconds;
                var chord = section.Chords[bar];
                Pad(style, wet, barStart, chord);
                if (section.Bass) Bass(style, dry, barStart, chord, section.Kick);
                Drums(style, section, dry, random, barStart);
                if (section.Arpeggio) Arpeggio(style, wet, barStart, chord, bar);
            }
            if (section.Lead) Lead(style, section, wet, random, sectionStart, repeat);
            barIndex += section.Bars;
        }
        var dryLoop = Fold(dry, loop);
        var wetLoop = Fold(wet, loop);
        new Reverb(style.ReverbSize, 0.35).Apply(wetLoop, style.ReverbWet, TailSeconds);
        var mix = dryLoop.Samples;
        var w = wetLoop.Samples;
        for (var i = 0; i < mix.Length; i++) mix[i] += w[i];
        dryLoop.NormalizePeak(PeakTarget);
        // The folded tail makes the loop seamless but starts the first play on a step; short ramps at
        // both ends start it from silence and keep the seam continuous (a brief dip, never a click).
        dryLoop.FadeEdges(EdgeSeconds, EdgeSeconds);
        return dryLoop;
    }

    /// <summary>Seconds from the section start to a sixteenth step, with swing on the off-beat eighths.</summary>
    private static double StepTime(MusicStyle style, int step)
    {
        var sixteenth = style.BeatSeconds / 4;
        var time = step * sixteenth;
        if (step % 4 == 2) time += style.Swing * sixteenth * 2;
        return time;
    }

    private static void Pad(MusicStyle style, SoundBuffer bus, double barStart, int chord)
    {
        var low = style.Tonic - 17;
        for (var voice = 0; voice < 3; voice++)
        {
            var note = MajorKey.Note(style.Tonic - 12, chord + voice * 2);
            while (note < low) note += 12;
            while (note > low + 14) note -= 12;
            PadVoice.Note(bus, barStart, Pitch.Hz(note), style.BarSeconds + 0.05, style.PadLevel,
                pan: (voice - 1) * 0.5f, cutoff: style.PadCutoff);
        }
    }

    private static void Bass(MusicStyle style, SoundBuffer bus, double barStart, int chord, bool busy)
    {
        var root = MajorKey.Note(style.Tonic - 24, chord);
        while (root > 52) root -= 12;
        while (root < 40) root += 12;
        Partial[] body = [new(1, 1, 0.9), new(2, 0.25, 0.3), new(3, 0.08, 0.12)];
        ModalVoice.Strike(bus, barStart, Pitch.Hz(root), body, 0.42f, attack: 0.006, maxLength: 3);
        if (!busy) return;
        var fifth = MajorKey.Note(style.Tonic - 24, chord + 4);
        while (fifth > root + 7) fifth -= 12;
        while (fifth < root) fifth += 12;
        ModalVoice.Strike(bus, barStart + StepTime(style, 8), Pitch.Hz(fifth), body, 0.32f, attack: 0.006, maxLength: 2);
    }

    private static void Drums(MusicStyle style, MusicSection section, SoundBuffer bus, SynthRandom random, double barStart)
    {
        var level = style.DrumLevel;
        for (var step = 0; step < 16; step += 2)
        {
            var time = barStart + StepTime(style, step);
            if (section.Kick && step is 0 or 8) PercussionVoices.Kick(bus, time, 0.55f * level);
            if (section.Rim && step is 4 or 12) PercussionVoices.Rim(bus, time, 0.22f * level, 0.35f);
            if (section.Shaker)
            {
                var accent = step % 4 == 2 ? 1f : 0.55f;
                PercussionVoices.Shaker(bus, random, time, 0.09f * level * accent, -0.3f);
            }
        }
    }

    private static void Arpeggio(MusicStyle style, SoundBuffer bus, double barStart, int chord, int bar)
    {
        int[] pattern = bar % 2 == 0 ? [0, 2, 4, 7, 4, 2, 4, 7] : [0, 4, 2, 4, 7, 4, 2, 4];
        for (var i = 0; i < pattern.Length; i++)
        {
            var note = MajorKey.Note(style.Tonic, chord + pattern[i]);
            while (note > style.Tonic + 14) note -= 12;
            var f = Pitch.Hz(note);
            var gain = style.LeadLevel * (i % 2 == 0 ? 0.22f : 0.16f);
            ModalVoice.Strike(bus, barStart + StepTime(style, i * 2), f, Timbres.Kalimba(f), gain, 0.45f, maxLength: 1.2);
        }
    }

    private static void Lead(MusicStyle style, MusicSection section, SoundBuffer bus, SynthRandom random, double sectionStart, int repeat)
    {
        var tonic = style.Tonic + 12 * section.LeadOctave;
        foreach (var note in MelodyWriter.Write(style, section, repeat))
        {
            var bar = note.Step / 16;
            var time = sectionStart + bar * style.BarSeconds + StepTime(style, note.Step % 16) + random.Range(-0.004f, 0.004f);
            var f = Pitch.Hz(MajorKey.Note(tonic, note.ScaleStep));
            var gain = style.LeadLevel * note.Velocity;
            var length = note.Length * style.BeatSeconds / 4;
            switch (style.Lead)
            {
                case LeadInstrument.Vibes:
                    ModalVoice.Strike(bus, time, f, Timbres.Vibes(f), gain * 0.8f, -0.15f, attack: 0.002, maxLength: 2.5);
                    break;
                case LeadInstrument.Kalimba:
                    ModalVoice.Strike(bus, time, f, Timbres.Kalimba(f), gain, -0.15f, maxLength: 2);
                    break;
                case LeadInstrument.Bell:
                    FmVoice.Bell(bus, time, f, gain * 0.55f, -0.15f, ratio: 1.0, index: 1.6, indexDecay: 0.15,
                        decay: Math.Max(0.25, length * 0.8), attack: 0.004, maxLength: 2.2);
                    break;
                default:
                    ModalVoice.Strike(bus, time, f, Timbres.Marimba(f), gain, -0.15f, maxLength: 2.5);
                    break;
            }
        }
    }

    /// <summary>Cuts the buffer to the loop length and adds everything past it back onto the start.</summary>
    private static SoundBuffer Fold(SoundBuffer source, double loopSeconds)
    {
        var loop = new SoundBuffer(loopSeconds, source.Channels);
        var length = loop.Samples.Length;
        Array.Copy(source.Samples, loop.Samples, length);
        for (var i = length; i < source.Samples.Length; i++) loop.Samples[i - length] += source.Samples[i];
        return loop;
    }
}
