namespace Hospital;

/// <summary>What the game needs of the device it runs on.</summary>
public interface IPlatform
{
    /// <summary>A stable text that identifies this installation's device.</summary>
    string DeviceId { get; }
    /// <summary>Monotonic milliseconds since an arbitrary start; never follows the wall clock.</summary>
    long UptimeMilliseconds { get; }
    /// <summary>The local wall-clock time (only used where the rules ask for it, e.g. making the user id).</summary>
    DateTime LocalNow { get; }
    void OpenUrl(string url);
    /// <summary>Asks the store to let the player rate the game; a platform without such a prompt shows nothing.</summary>
    void RequestAppRating();
}
