using Microsoft.Xna.Framework.Audio;

namespace Hospital.Desktop;

/// <summary>
/// The game's sounds, generated in code. Without an audio device the game is silent, never broken.
/// </summary>
public static class SoundController
{
    private static SoundEffect? buttonSound;
    private static bool audioUnavailable;

    /// <summary>The player's sound switch (from the settings); off means no sound at all.</summary>
    public static bool IsSoundOn { get; set; } = true;

    public static void PlayButtonSound()
    {
        if (!IsSoundOn || audioUnavailable) return;
        try
        {
            buttonSound ??= SoundSynth.Make(SoundSynth.ButtonClick());
            buttonSound.Play(0.6f, 0f, 0f);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            audioUnavailable = e is not InstancePlayLimitException;
        }
    }
}
