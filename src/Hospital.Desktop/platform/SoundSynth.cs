using Microsoft.Xna.Framework.Audio;

namespace Hospital.Desktop;

/// <summary>Makes short 16-bit mono clips from simple tones, so the game ships no sound files.</summary>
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
}
