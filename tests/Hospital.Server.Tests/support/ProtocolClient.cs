/*
 * Drives the service over HTTP at two levels. SignedForm, PostAsync and PostBodyAsync build and
 * send a request and hand back the raw response, for tests of refusals. SendAsync and the named
 * calls built on it also demand status 200 and a reply whose check matches the salt, then return
 * the typed record, so a failure there ends the test.
 */
using System.Net;
using System.Text;

namespace Hospital.Server.Tests;

/// <summary>
/// Talks to the service the way the game does: a signed URL-encoded form to WebServer.aspx, a signed
/// data=…&amp;check=… reply read back with the game's parsing rules.
/// </summary>
public sealed class ProtocolClient
{
    public const string Signature = "3F:9A:C2:test-build";

    private readonly HttpClient http;
    private readonly string salt;

    public ProtocolClient(HttpClient http, string salt)
    {
        this.http = http;
        this.salt = salt;
    }

    /// <summary>
    /// Static, with the salt as a parameter, so a test can sign with a key or version of its
    /// choice. The record is serialised by its runtime type because the parameter is only object.
    /// AppendCheck runs last, once the fields it is given are complete.
    /// </summary>
    public static List<KeyValuePair<string, string>> SignedForm(enRequestType type, object record, string salt, int version = ServerCommonDefine.version)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new(ServerCommonDefine.RequestTypeString, ((int)type).ToString()),
            new(ServerCommonDefine.VersionString, version.ToString()),
            new(ServerCommonDefine.SignatureString, Signature),
            new(ServerCommonDefine.DataString, JsonConventions.Serialize(record, record.GetType())),
        };
        ServerCommonDefine.AppendCheck(fields, salt);
        return fields;
    }

    /// <summary>
    /// The status is not examined here, and the caller owns the response and should dispose it.
    /// </summary>
    public Task<HttpResponseMessage> PostAsync(IEnumerable<KeyValuePair<string, string>> fields) =>
        PostBodyAsync(ServerCommonDefine.EncodeForm(fields));

    /// <summary>
    /// The leading slash is trimmed so that the page resolves relative to the client's BaseAddress;
    /// with the slash, any path in that address would be dropped. Taking a ready-made string lets a
    /// test send a body that is not a well-formed form.
    /// </summary>
    public Task<HttpResponseMessage> PostBodyAsync(string body) =>
        http.PostAsync(HospitalService.WebServerPage.TrimStart('/'),
            new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"));

    /// <summary>Sends a signed request and reads the checked reply: the expected record or an update notice.</summary>
    public async Task<WebDataBase> SendAsync(enRequestType type, object record, Type responseType, int version = ServerCommonDefine.version)
    {
        using var reply = await PostAsync(SignedForm(type, record, salt, version));
        string body = await reply.Content.ReadAsStringAsync();
        // The status is checked before the body is parsed, so a refusal is reported by its code
        // and not as an unreadable reply.
        Assert.True(reply.StatusCode == HttpStatusCode.OK, $"{type} answered {(int)reply.StatusCode}");
        // Null here means the reply could not be parsed or its check did not match; the body goes
        // into the message to tell which.
        string data = ServerCommonDefine.ReadCheckedResponseData(body, salt)
            ?? throw new Xunit.Sdk.XunitException($"the reply to {type} does not parse or fails its check: {body}");
        return ServerCommonDefine.ReadResponseRecord(data, responseType);
    }

    /// <summary>
    /// Assert.IsType wants exactly T, so an update notice fails the test here. Use the overload
    /// above when a notice is the expected answer.
    /// </summary>
    public async Task<T> SendAsync<T>(enRequestType type, object record) where T : WebDataBase =>
        Assert.IsType<T>(await SendAsync(type, record, typeof(T)));

    public Task<UploadHospitalDataResponse> UploadAsync(UploadHospitalDataRequest upload) =>
        SendAsync<UploadHospitalDataResponse>(enRequestType.UploadHospitalData, upload);

    public async Task<List<SocialHospitalResponseData>> SocialListAsync(string userId, string saveId) =>
        (await SendAsync<GetSocialHospitalDatasResponse>(enRequestType.GetSocialHospitalDatas,
            new GetSocialHospitalDatasRequest { userId = userId, saveId = saveId })).socialHospitalDataList;

    public Task<SocialHospitalStaffDataResponse> StaffAsync(string saveId, enStaffType staffType) =>
        SendAsync<SocialHospitalStaffDataResponse>(enRequestType.GetSocialHospitalStaffDatas,
            new GetSocialHospitalStaffRequest { saveId = saveId, staffType = staffType });

    public Task<GetRankingDatasResponse> RankingsAsync(string userId, string saveId) =>
        SendAsync<GetRankingDatasResponse>(enRequestType.GetRankingDatas, new GetRankingDatasRequest { userId = userId, saveId = saveId });

    /// <summary>
    /// The reply must echo the staff id and type that were asked for. The result itself is returned
    /// unjudged, so a refused hire reaches the caller as a value and not as a failed assertion.
    /// </summary>
    public async Task<enEngageStaffResult> EngageAsync(string saveId, int staffId, enStaffType staffType, string hirerName)
    {
        var reply = await SendAsync<EngageStaffResponse>(enRequestType.EngageStaff, new EngageStaffRequest
        {
            saveId = saveId, staffId = staffId, staffType = staffType, selftHospitalName = hirerName,
        });
        Assert.Equal(staffId, reply.staffId);
        Assert.Equal(staffType, reply.staffType);
        return reply.engageStaffResult;
    }
}
