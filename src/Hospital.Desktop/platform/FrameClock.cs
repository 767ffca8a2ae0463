namespace Hospital.Desktop;

/// <summary>
/// The length of the frame being played, for animations that step once per frame inside a routine
/// (a routine's <c>yield return null</c> carries no time of its own).
/// </summary>
public static class FrameClock
{
    public static float DeltaSeconds { get; private set; } = 1f / 60f;

    public static void BeginFrame(float deltaSeconds) => DeltaSeconds = Math.Max(0f, deltaSeconds);
}
