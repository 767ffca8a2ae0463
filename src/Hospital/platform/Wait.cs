namespace Hospital;

/// <summary>
/// What a routine yields to be resumed later. Yielding null waits for the next frame;
/// yielding <see cref="Seconds"/> waits that much real time.
/// </summary>
public sealed class Wait
{
    public float Duration { get; }

    private Wait(float duration) => Duration = duration;

    public static Wait Seconds(float seconds) => new(Math.Max(0f, seconds));
}
