/*
 * Turns one posted form into one signed answer. HandleAsync reads the body within the size limit,
 * splits it into fields, verifies the check, then looks at the version and finally at the request
 * type. The private method for that type reads its record, validates it and awaits the matching
 * rules object. Refusals from any of these steps are thrown as RequestRefusedException and end in
 * the one catch block of HandleAsync. The fields are set once in the constructor, so what belongs
 * to a request stays in locals.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Hospital.Server;

/// <summary>
/// The signed form page: reads and verifies the form, answers an outdated game with the update notice,
/// and hands each request type to its rules. Every answer is signed; every refusal is logged with its
/// reason and answered with a bare status code.
/// </summary>
public sealed class WebServer
{
    private readonly ServiceOptions options;
    private readonly RequestValidator validator;
    private readonly UploadRules uploads;
    private readonly SocialRules social;
    private readonly RankingRules rankings;
    private readonly EngageRules engagements;
    private readonly ILogger<WebServer> logger;

    public WebServer(ServiceOptions options, RequestValidator validator, UploadRules uploads, SocialRules social,
        RankingRules rankings, EngageRules engagements, ILogger<WebServer> logger)
    {
        this.options = options;
        this.validator = validator;
        this.uploads = uploads;
        this.social = social;
        this.rankings = rankings;
        this.engagements = engagements;
        this.logger = logger;
    }

    public async Task<IResult> HandleAsync(HttpContext context)
    {
        // Filled by the handlers through a callback, since an async method cannot have an out
        // parameter. It lives outside the try so the catch can log it; a refusal before the record
        // is read leaves it null and is logged as "unknown".
        string? userTag = null;
        try
        {
            string body = await ReadBodyAsync(context);
            var fields = ServerCommonDefine.PostInput(body)
                ?? throw RequestRefusedException.BadInput("the form does not parse into unique name=value pairs");
            // Comes before any field is interpreted, so a form that fails the check gets 403
            // whatever its version or type.
            if (!ServerCommonDefine.CheckMd5Code(fields, options.Md5Key))
                throw new RequestRefusedException(StatusCodes.Status403Forbidden, "the check is missing or does not match");

            // ToDictionary throws an ArgumentException on a repeated name, which the catch below
            // does not handle, so this line depends on PostInput yielding unique names. Names are
            // matched case-sensitively.
            var form = fields.ToDictionary(f => f.Key, f => f.Value, StringComparer.Ordinal);
            int version = ReadNumber(form, ServerCommonDefine.VersionString);
            validator.CheckSignature(form.GetValueOrDefault(ServerCommonDefine.SignatureString) ?? "");
            // Decided before the request type and data are read, so an outdated game gets the
            // notice even if its data has a shape this service cannot read.
            if (!ServerCommonDefine.enableVersionList.Contains(version))
                return Signed(new NeedUpdateVersionResponse
                {
                    requestOrResponseType = (int)enResponseType.NeedUpdateVersion,
                    updateLogString = options.UpdateLog,
                });

            int type = ReadNumber(form, ServerCommonDefine.RequestTypeString);
            string? data = form.GetValueOrDefault(ServerCommonDefine.DataString);
            var cancel = context.RequestAborted;
            // The data may still be null here; ReadRecord refuses that. The cancel token fires
            // when the caller disconnects, and is passed on to the rules.
            WebDataBase response = type switch
            {
                (int)enRequestType.UploadHospitalData => await UploadAsync(data, tag => userTag = tag, cancel),
                (int)enRequestType.GetSocialHospitalDatas => await GetSocialListAsync(data, tag => userTag = tag, cancel),
                (int)enRequestType.GetSocialHospitalStaffDatas => await GetSocialStaffAsync(data, cancel),
                (int)enRequestType.GetRankingDatas => await GetRankingsAsync(data, tag => userTag = tag, cancel),
                (int)enRequestType.EngageStaff => await EngageAsync(data, cancel),
                _ => throw RequestRefusedException.BadInput($"the request type {type} is unknown"),
            };
            return Signed(response);
        }
        catch (RequestRefusedException refusal)
        {
            // Only refusals arrive here. Cancellation or a failing store passes up to ASP.NET Core
            // instead.
            logger.LogWarning("Refused a request from {Remote} (user {UserTag}): {Reason}",
                context.Connection.RemoteIpAddress, userTag ?? "unknown", refusal.Message);
            return Results.StatusCode(refusal.StatusCode);
        }
    }

    private async Task<WebDataBase> UploadAsync(string? data, Action<string> tagUser, CancellationToken cancel)
    {
        var upload = RequestValidator.ReadRecord<UploadHospitalDataRequest>(data);
        // Tagged before the checks, so a refusal by CheckUpload can still be followed to a user.
        // UserTag accepts the unchecked id, giving "none" for null or empty.
        tagUser(UserTag(upload.userId));
        var staff = validator.CheckUpload(upload);
        return await uploads.UploadAsync(upload, staff, cancel);
    }

    private async Task<WebDataBase> GetSocialListAsync(string? data, Action<string> tagUser, CancellationToken cancel)
    {
        var request = RequestValidator.ReadRecord<GetSocialHospitalDatasRequest>(data);
        tagUser(UserTag(request.userId));
        validator.CheckId(request.userId, nameof(request.userId));
        validator.CheckId(request.saveId, nameof(request.saveId));
        return await social.GetSocialListAsync(request, cancel);
    }

    /// <summary>
    /// Takes no tag callback, as EngageAsync does not either, so refusals of these two types are
    /// logged with the user "unknown".
    /// </summary>
    private async Task<WebDataBase> GetSocialStaffAsync(string? data, CancellationToken cancel)
    {
        var request = RequestValidator.ReadRecord<GetSocialHospitalStaffRequest>(data);
        validator.CheckId(request.saveId, nameof(request.saveId));
        RequestValidator.CheckDefined(request.staffType, nameof(request.staffType));
        return await social.GetStaffAsync(request, cancel);
    }

    private async Task<WebDataBase> GetRankingsAsync(string? data, Action<string> tagUser, CancellationToken cancel)
    {
        var request = RequestValidator.ReadRecord<GetRankingDatasRequest>(data);
        tagUser(UserTag(request.userId));
        validator.CheckId(request.userId, nameof(request.userId));
        validator.CheckId(request.saveId, nameof(request.saveId));
        return await rankings.GetRankingsAsync(request, cancel);
    }

    private async Task<WebDataBase> EngageAsync(string? data, CancellationToken cancel)
    {
        var request = RequestValidator.ReadRecord<EngageStaffRequest>(data);
        validator.CheckId(request.saveId, nameof(request.saveId));
        RequestValidator.CheckDefined(request.staffType, nameof(request.staffType));
        validator.CheckName(request.selftHospitalName, nameof(request.selftHospitalName));
        return await engagements.EngageAsync(request, cancel);
    }

    /// <summary>
    /// Sends status 200, for the update notice as well; games tell the answers apart by the body.
    /// </summary>
    private IResult Signed(WebDataBase response) =>
        Results.Text(ServerCommonDefine.BuildResponseBody(response, options.Md5Key), "text/plain; charset=utf-8");

    /// <summary>Reads the body as UTF-8, refusing one above the size limit before it is all read.</summary>
    private async Task<string> ReadBodyAsync(HttpContext context)
    {
        int limit = options.Limits.MaxBodyBytes;
        // A chunked request has no ContentLength, and comparing null with the limit is false, so
        // such a body goes on to the counting in the loop.
        if (context.Request.ContentLength > limit)
            throw new RequestRefusedException(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {limit} bytes");
        var sizeFeature = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        // The server's own limit can be set only until reading of the body has begun; after that
        // the feature is read-only and assigning to it would throw.
        if (sizeFeature is { IsReadOnly: false }) sizeFeature.MaxRequestBodySize = limit;

        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
            {
                // Tested before the write, so the buffer never grows past the limit. With the
                // default of 2097152 bytes, 2090000 buffered plus a read of 16384 makes 2106384
                // and is refused; a body of exactly the limit passes.
                if (buffer.Length + read > limit)
                    throw new RequestRefusedException(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {limit} bytes");
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException e)
        {
            // Keeps the status the server chose, such as 413 when its own limit trips first. The
            // refusal thrown in the loop is of another type and is not caught here.
            throw new RequestRefusedException(e.StatusCode, "the body could not be read: " + e.Message);
        }
        try
        {
            // Invalid bytes must throw, because the default decoder would silently replace them
            // and change the text. GetBuffer avoids a copy but may return an array longer than the
            // data, hence the explicit length.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (DecoderFallbackException)
        {
            throw RequestRefusedException.BadInput("the body is not UTF-8");
        }
    }

    private static int ReadNumber(Dictionary<string, string> form, string name)
    {
        // NumberStyles.None admits digits alone: "12" gives 12, while "-1", "+1", " 1" and "1,000"
        // are refused, as is 2147483648, which overflows an int.
        if (!form.TryGetValue(name, out string? text)
            || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            throw RequestRefusedException.BadInput($"the form field {name} is missing or not a number");
        return number;
    }

    /// <summary>A short stand-in for a user id in the log: enough to follow one user, useless to impersonate.</summary>
    public static string UserTag(string? userId) =>
        string.IsNullOrEmpty(userId) ? "none" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes("log:" + userId)))[..12];
}
