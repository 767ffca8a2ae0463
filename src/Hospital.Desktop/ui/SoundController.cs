using System.Collections;
using Microsoft.Xna.Framework.Audio;

namespace Hospital.Desktop;

/// <summary>
/// The background music and the effects, all generated in code. The volume of both follows the player's
/// sound switch (<see cref="GameSaveData.isOpenSound"/>): off means silent, but still played, so that
/// switching it on is heard at once. Without an audio device the game is silent, never broken.
/// </summary>
public static class SoundController
{
    /// <summary>How long one button click holds the lock: presses in the same moment give one click.</summary>
    public const float ButtonSoundLockSeconds = 0.1f;

    private static SoundEffect? buttonAudioClip, successAudioClip, music;
    private static SoundEffectInstance? musicSource;
    private static RoutineHandle? buttonSoundLock;
    private static bool audioUnavailable;

    /// <summary>The volume both sources play at: 1 with sound on, 0 with it off.</summary>
    public static float Volume { get; private set; } = 1f;

    /// <summary>How many button clicks were started (heard or not); the sound tests count them.</summary>
    public static int ButtonSoundsPlayed { get; private set; }
    public static int SuccessSoundsPlayed { get; private set; }
    public static bool IsMusicPlaying { get; private set; }

    /// <summary>Applies the player's sound switch to the music and the effects.</summary>
    public static void RefreshSound()
    {
        Volume = GameDatas.gameSaveData.isOpenSound ? 1f : 0f;
        Guard(() =>
        {
            if (musicSource is not null) musicSource.Volume = Volume * MusicLevel;
        });
    }

    public static void PlayBackgroundMusic()
    {
        IsMusicPlaying = true;
        if (music is null)
        {
            // Composing the loop takes a moment: it is done on a worker thread so the first frame is not kept
            // waiting, and the music starts on the game thread once it is ready.
            musicSamples ??= Task.Run(SoundSynth.BackgroundMusic);
            Routines.Start(typeof(SoundController), StartMusicWhenComposed());
            return;
        }
        StartMusicSource();
    }

    private static Task<short[]>? musicSamples;

    private static IEnumerator StartMusicWhenComposed()
    {
        while (musicSamples is { IsCompleted: false }) yield return null;
        if (music is null && musicSamples is { IsCompletedSuccessfully: true } done)
            Guard(() => music = SoundSynth.Make(done.Result));
        if (IsMusicPlaying && music is not null) StartMusicSource();
    }

    private static void StartMusicSource()
    {
        Guard(() =>
        {
            musicSource ??= music!.CreateInstance();
            musicSource.IsLooped = true;
            musicSource.Volume = Volume * MusicLevel;
            if (musicSource.State != SoundState.Playing) musicSource.Play();
        });
    }

    public static void StopMusic()
    {
        IsMusicPlaying = false;
        Guard(() => musicSource?.Stop());
    }

    /// <summary>The click of every button; at most one per <see cref="ButtonSoundLockSeconds"/>.</summary>
    public static void PlayButtonSound()
    {
        if (buttonSoundLock is { IsRunning: true }) return;
        ButtonSoundsPlayed++;
        PlayOneShot(ref buttonAudioClip, SoundSynth.ButtonClick, 0.6f);
        buttonSoundLock = Routines.Start(typeof(SoundController), ReleaseButtonSoundLock());
    }

    public static void PlaySuccessSound()
    {
        SuccessSoundsPlayed++;
        PlayOneShot(ref successAudioClip, SoundSynth.SuccessFanfare, 0.8f);
    }

    /// <summary>No moment of the game plays the third clip; it is kept for the moment that will.</summary>
    public static void PlayOverSound()
    {
    }

    private const float MusicLevel = 0.35f;

    private static IEnumerator ReleaseButtonSoundLock()
    {
        yield return Wait.Seconds(ButtonSoundLockSeconds);
        buttonSoundLock = null;
    }

    private static void PlayOneShot(ref SoundEffect? clip, Func<short[]> make, float level)
    {
        if (audioUnavailable) return;
        var made = clip;
        Guard(() =>
        {
            made ??= SoundSynth.Make(make());
            made.Play(Volume * level, 0f, 0f);
        });
        clip = made;
    }

    private static void Guard(Action play)
    {
        if (audioUnavailable) return;
        try
        {
            play();
        }
        catch (InstancePlayLimitException)
        {
            // Too many effects at once: this one is skipped.
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            audioUnavailable = true;
        }
    }
}
