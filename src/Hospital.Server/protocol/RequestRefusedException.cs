namespace Hospital.Server;

/// <summary>
/// A request the service will not act on. It is thrown before anything is written, so refusing leaves
/// storage as it was; the reason goes to the log, the status code to the caller.
/// </summary>
public sealed class RequestRefusedException : Exception
{
    public int StatusCode { get; }

    public RequestRefusedException(int statusCode, string reason) : base(reason)
    {
        StatusCode = statusCode;
    }

    public static RequestRefusedException BadInput(string reason) => new(StatusCodes.Status400BadRequest, reason);
}
