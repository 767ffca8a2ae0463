/*
 * Posts bad bodies to a running service, on a SQLite and a PostgreSQL backend, and checks that
 * each is refused. Case turns a name into a body, the expected status and a piece of the expected
 * log line; the theory posts that body and compares. Signed and SignedFields give a body a valid
 * check, so that a refusal is due to its content, while other cases spoil the check or the form on
 * purpose. The last test repeats a refusal over a hospital that is already stored.
 */
using System.Net;

namespace Hospital.Server.Tests;

/// <summary>Input that cannot be trusted is refused, logged with its reason, and leaves storage as it was.</summary>
public abstract class RefusalTests(Backend backend) : BackendTests(backend)
{
    public sealed class OnSqlite() : RefusalTests(new SqliteBackend());
    public sealed class OnPostgres() : RefusalTests(new PostgresBackend());

    /// <summary>Long enough to be told apart from anything else in a log line.</summary>
    private const string UserId = "7F3A9C2E5B8D4F1A6C0E9B7D3A5F8C2E";

    /// <summary>
    /// The type is not derived from the record, so a record other than an upload must be given its
    /// own type, as the hirer case does.
    /// </summary>
    private static string Signed(WebDataBase record, enRequestType type = enRequestType.UploadHospitalData) =>
        ServerCommonDefine.EncodeForm(ProtocolClient.SignedForm(type, record, ServiceHarness.Md5Key));

    /// <summary>
    /// Takes raw fields where Signed takes a record, so a form can lack a field, hold an unknown
    /// type or carry broken JSON and still have a matching check. AppendCheck must come after the
    /// other fields, since the check covers them.
    /// </summary>
    private static string SignedFields(params (string Name, string Value)[] fields)
    {
        var list = fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)).ToList();
        ServerCommonDefine.AppendCheck(list, ServiceHarness.Md5Key);
        return ServerCommonDefine.EncodeForm(list);
    }

    /// <summary>The same form with the last digit of its check changed.</summary>
    private static string Forged(string body) => body[..^1] + (body[^1] == '0' ? "1" : "0");

    /// <summary>
    /// The save id is fixed at A1, under which the tests look for stored hospitals and hires.
    /// </summary>
    private static UploadHospitalDataRequest Upload(string name = "仁心医院", params string[] staff) =>
        Hospitals.Upload("A1", UserId, name, staff: staff);

    /// <summary>
    /// Ids run from 1 to count and differ within one call. Joining two calls of Doctors(1) repeats
    /// id 1, which makes the case of one employee twice.
    /// </summary>
    private static string[] Doctors(int count) =>
        Enumerable.Range(1, count).Select(id => Hospitals.StaffJson(id, enStaffType.Doctor)).ToArray();

    /// <summary>Each case: the body posted, the status it must get, and what the log must say.</summary>
    private static (string Body, HttpStatusCode Status, string Reason) Case(string name) => name switch
    {
        "forged check" => (Forged(Signed(Upload())), HttpStatusCode.Forbidden, "does not match"),
        "check with another salt" => (ServerCommonDefine.EncodeForm(ProtocolClient.SignedForm(enRequestType.UploadHospitalData, Upload(),
            "00000000000000000000000000000000")), HttpStatusCode.Forbidden, "does not match"),
        "missing check" => (Signed(Upload())[..Signed(Upload()).LastIndexOf("&check=", StringComparison.Ordinal)], HttpStatusCode.Forbidden, "missing"),
        "data changed after signing" => (Signed(Upload()).Replace("%E4%BB%81", "%E5%A4%A7"), HttpStatusCode.Forbidden, "does not match"),
        "field given twice" => (Signed(Upload()) + "&data=%7B%7D", HttpStatusCode.BadRequest, "unique name=value"),
        "not a form" => ("hello", HttpStatusCode.BadRequest, "unique name=value"),
        "unknown request type" => (SignedFields(("requestType", "7"), ("version", "3"), ("Signature", "S"), ("data", "{}")),
            HttpStatusCode.BadRequest, "request type 7"),
        "no request type" => (SignedFields(("version", "3"), ("data", "{}")), HttpStatusCode.BadRequest, "requestType"),
        "JSON that does not parse" => (SignedFields(("requestType", "0"), ("version", "3"), ("Signature", "S"), ("data", "{\"userId\":")),
            HttpStatusCode.BadRequest, "not a UploadHospitalDataRequest"),
        "no data" => (SignedFields(("requestType", "0"), ("version", "3"), ("Signature", "S")), HttpStatusCode.BadRequest, "no data"),
        "name with an ampersand" => (Signed(Upload("仁心&医院")), HttpStatusCode.BadRequest, "blocked word"),
        "name with a space" => (Signed(Upload("仁心 医院")), HttpStatusCode.BadRequest, "blocked word"),
        "name of sixteen characters" => (Signed(Upload("一二三四五六七八九十一二三四五六")), HttpStatusCode.BadRequest, "more than 15"),
        "empty name" => (Signed(Upload("")), HttpStatusCode.BadRequest, "empty"),
        "id with quote marks" => (Signed(Hospitals.Upload("A1'; DROP TABLE hospitals; --", UserId)), HttpStatusCode.BadRequest, "letters and digits"),
        "unknown grade" => (Signed(Hospitals.Upload("A1", UserId, level: (enHospitalLevelType)42)), HttpStatusCode.BadRequest, "enHospitalLevelType"),
        "too many employees" => (Signed(Upload(staff: Doctors(51))), HttpStatusCode.BadRequest, "more than 50"),
        "an employee of 9000 characters" => (Signed(Upload(staff: Hospitals.StaffJson(1, enStaffType.Doctor, name: new string('长', 9000)))),
            HttpStatusCode.BadRequest, "longer than"),
        "an employee that is not one" => (Signed(Upload(staff: "[1,2,3]")), HttpStatusCode.BadRequest, "not a staff record"),
        "one employee twice" => (Signed(Upload(staff: Doctors(1).Concat(Doctors(1)).ToArray())), HttpStatusCode.BadRequest, "occurs twice"),
        "body above the limit" => (Signed(Upload(name: "仁心医院", staff: Doctors(40))) + "&pad=" + new string('x', 300 * 1024),
            HttpStatusCode.RequestEntityTooLarge, "larger than"),
        "hirer with a blocked name" => (Signed(new EngageStaffRequest { saveId = "A1", staffId = 1, selftHospitalName = "挖=角" }, enRequestType.EngageStaff),
            HttpStatusCode.BadRequest, "blocked word"),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The names are keys into Case, which throws on one it does not know, so a new case needs an
    /// entry there and a line here. Several cases sit just past a limit: 51 employees where 50 may
    /// pass, or a name of 16 characters where 15 may. The padded body adds 300 * 1024 = 307,200
    /// characters to an upload that is otherwise valid.
    /// </summary>
    [SkippableTheory]
    [InlineData("forged check")]
    [InlineData("check with another salt")]
    [InlineData("missing check")]
    [InlineData("data changed after signing")]
    [InlineData("field given twice")]
    [InlineData("not a form")]
    [InlineData("unknown request type")]
    [InlineData("no request type")]
    [InlineData("JSON that does not parse")]
    [InlineData("no data")]
    [InlineData("name with an ampersand")]
    [InlineData("name with a space")]
    [InlineData("name of sixteen characters")]
    [InlineData("empty name")]
    [InlineData("id with quote marks")]
    [InlineData("unknown grade")]
    [InlineData("too many employees")]
    [InlineData("an employee of 9000 characters")]
    [InlineData("an employee that is not one")]
    [InlineData("one employee twice")]
    [InlineData("body above the limit")]
    [InlineData("hirer with a blocked name")]
    public async Task Untrusted_input_is_refused_without_touching_storage(string name)
    {
        var service = await StartAsync();
        // The statuses also fix the order of the checks. The padding and the second data field are
        // added after signing, yet they give 413 and 400 and not 403, so size and form are judged
        // before the check. In the case of data changed after signing, the escaped 仁 becomes 大,
        // which leaves a proper name, so the check alone can refuse it.
        var (body, status, reason) = Case(name);

        using var reply = await service.Client.PostBodyAsync(body);

        Assert.Equal(status, reply.StatusCode);
        Assert.Empty(await service.StoredHospitalsAsync());
        Assert.Empty(await service.StoredHiresAsync("A1"));
        // Exactly one message may start with Refused; none or two would fail here.
        string logged = Assert.Single(service.Logs.Messages, m => m.StartsWith("Refused", StringComparison.Ordinal));
        Assert.Contains(reason, logged);
        // Looks through the whole log and not just the refusal, since the player's id must not
        // appear in any message.
        Assert.DoesNotContain(UserId, string.Join("\n", service.Logs.Messages));
    }

    [SkippableFact]
    public async Task A_refused_upload_leaves_the_stored_hospital_as_it_was()
    {
        var service = await StartAsync();
        await service.Client.UploadAsync(Upload("仁心医院", Doctors(3)));
        var before = await service.StoredHospitalAsync("A1");

        // The space in the name causes the refusal. The upload also holds five doctors where three
        // are stored, so a write made before the name was checked would show in the comparison.
        using var reply = await service.Client.PostBodyAsync(Signed(Upload("仁心 医院", Doctors(5))));

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Equal(before, await service.StoredHospitalAsync("A1"));
    }
}
