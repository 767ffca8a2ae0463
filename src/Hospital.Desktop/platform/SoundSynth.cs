using Microsoft.Xna.Framework.Audio;

namespace Hospital.Desktop;

/// <summary>Makes the game's clips from simple tones, so the game ships no sound files.</summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    public static SoundEffect Make(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return new SoundEffect(bytes, SampleRate, AudioChannels.Mono);
    }

    /// <summary>A soft wooden tap: a quick pitch drop with a fast decay.</summary>
    public static short[] ButtonClick()
    {
        int n = SampleRate * 60 / 1000;
        var samples = new short[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double freq = 1400 - 700 * (t / 0.06);
            phase += 2 * Math.PI * freq / SampleRate;
            double envelope = Math.Exp(-t * 70) * Math.Min(1, i / 40.0);
            samples[i] = (short)(Math.Sin(phase) * envelope * 0.5 * short.MaxValue);
        }
        return samples;
    }

    /// <summary>A bright rising arpeggio (C, E, G, high C) with a held final chord.</summary>
    public static short[] SuccessFanfare()
    {
        double[] notes = { 523.25, 659.25, 783.99, 1046.5 };
        var mix = new double[(int)(SampleRate * 1.1)];
        for (int k = 0; k < notes.Length; k++)
        {
            double start = k * 0.11, length = k == notes.Length - 1 ? 0.75 : 0.5;
            AddBell(mix, notes[k], start, length, 0.32);
        }
        AddBell(mix, 659.25, 0.33, 0.6, 0.14);
        AddBell(mix, 783.99, 0.33, 0.6, 0.14);
        return ToSamples(mix);
    }

    /// <summary>
    /// A calm, loopable tune: a marimba melody over soft pads in C major pentatonic, 16 bars of 0.5 s beats,
    /// quiet enough to sit under the clicks for hours.
    /// </summary>
    public static short[] BackgroundMusic()
    {
        const double beat = 0.5;
        // Scale steps of C pentatonic (C D E G A), -1 a rest; two phrases that end where the loop starts.
        int[] melody =
        {
            0, 2, 4, 2, 3, -1, 2, 1, 0, 1, 2, 4, 3, -1, -1, -1,
            4, 5, 4, 3, 2, -1, 3, 2, 1, 2, 1, 0, 1, -1, 0, -1,
        };
        double[] pentatonic = { 261.63, 293.66, 329.63, 392.00, 440.00, 523.25 };
        double[][] chords =
        {
            new[] { 130.81, 164.81, 196.00 }, new[] { 110.00, 130.81, 164.81 },
            new[] { 87.31, 110.00, 130.81 }, new[] { 98.00, 123.47, 146.83 },
        };
        int total = (int)(SampleRate * beat * melody.Length);
        var mix = new double[total];
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] >= 0) AddBell(mix, pentatonic[melody[i]], i * beat, 0.9, 0.22);
        for (int bar = 0; bar < melody.Length / 4; bar++)
            foreach (double f in chords[bar % chords.Length]) AddPad(mix, f, bar * 4 * beat, 4 * beat, 0.06);
        return ToSamples(mix);
    }

    /// <summary>A struck tone: fundamental and a soft octave, decaying; wraps around the end of the buffer.</summary>
    private static void AddBell(double[] mix, double freq, double start, double length, double level)
    {
        int from = (int)(start * SampleRate), n = (int)(length * SampleRate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double env = Math.Exp(-t * 5.5) * Math.Min(1, i / 80.0);
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.25 * Math.Sin(4 * Math.PI * freq * t) * Math.Exp(-t * 9);
            mix[(from + i) % mix.Length] += v * env * level;
        }
    }

    /// <summary>A held tone that swells in and out, for the chords under the melody.</summary>
    private static void AddPad(double[] mix, double freq, double start, double length, double level)
    {
        int from = (int)(start * SampleRate), n = (int)(length * SampleRate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double env = Math.Sin(Math.PI * i / n);
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.3 * Math.Sin(2 * Math.PI * freq * 2.001 * t);
            mix[(from + i) % mix.Length] += v * env * level;
        }
    }

    private static short[] ToSamples(double[] mix)
    {
        double peak = Math.Max(1.0, mix.Max(Math.Abs));
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)(mix[i] / peak * 0.85 * short.MaxValue);
        return samples;
    }
}
