namespace Hospital.Desktop;

/// <summary>A start that cannot go on (a broken settings file, a store another game holds): the message and the exit code.</summary>
public sealed class StartupFailure : Exception
{
    public StartupFailure(int exitCode, string message, Exception inner)
        : base(message, inner)
    {
        ExitCode = exitCode;
    }

    public int ExitCode { get; }
}
