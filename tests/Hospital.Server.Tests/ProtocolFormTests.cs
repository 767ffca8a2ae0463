/*
 * Tests the static functions of ServerCommonDefine that build, encode, parse and check requests
 * and replies, without a service or a database. A request is built as a list of fields ending in a
 * check, encoded into a body, and read back with PostInput and CheckMd5Code. A reply goes from
 * BuildResponseBody through ReadCheckedResponseData, which yields the data text or null, to
 * ReadResponseRecord, which makes the typed record.
 */
namespace Hospital.Server.Tests;

/// <summary>The shared signing and parsing functions, which the game and the service must compute alike.</summary>
public class ProtocolFormTests
{
    private const string Salt = ServiceHarness.Md5Key;

    private static List<KeyValuePair<string, string>> Fields(params (string Name, string Value)[] fields) =>
        fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)).ToList();

    [Fact]
    public void The_form_check_puts_the_salt_after_every_name_and_value()
    {
        var form = ServerCommonDefine.BuildRequestForm(enRequestType.GetSocialHospitalDatas, "SIG", "{\"a\":1}", Salt);

        // Name, value and salt follow one another for each field in form order, so a reordered
        // form gets another check. The check field itself is not part of the sum.
        string expected = ServerCommonDefine.MD5Code("requestType1" + Salt + "version3" + Salt + "SignatureSIG" + Salt + "data{\"a\":1}" + Salt);
        Assert.Equal(new[] { "requestType", "version", "Signature", "data", "check" }, form.Select(f => f.Key));
        Assert.Equal(expected, form[^1].Value);
        Assert.Matches("^[0-9A-F]{32}$", expected);
    }

    [Fact]
    public void A_posted_form_reads_back_decoded_and_verifies()
    {
        // The space, the ampersand and the equals sign must be escaped on the way out, or the body
        // would split in the wrong places.
        var form = ServerCommonDefine.BuildRequestForm(enRequestType.EngageStaff, "S", "{\"selftHospitalName\":\"博爱 医院&=\"}", Salt);

        var read = ServerCommonDefine.PostInput(ServerCommonDefine.EncodeForm(form));

        Assert.Equal(form, read);
        // The check is computed over the decoded values, so decoding has to come first.
        Assert.True(ServerCommonDefine.CheckMd5Code(read!, Salt));
    }

    /// <summary>
    /// A repeated name, a part without an equals sign, a part with two and an empty body each give
    /// null, not a list of the parts that could be read.
    /// </summary>
    [Theory]
    [InlineData("requestType=1&requestType=2")]
    [InlineData("requestType=1&version")]
    [InlineData("requestType=1&version=3=4")]
    [InlineData("")]
    public void A_form_with_a_bad_part_or_a_repeated_name_is_refused_whole(string body) =>
        Assert.Null(ServerCommonDefine.PostInput(body));

    [Fact]
    public void A_form_without_a_check_or_with_a_changed_field_does_not_verify()
    {
        var form = ServerCommonDefine.BuildRequestForm(enRequestType.UploadHospitalData, "S", "{}", Salt);
        // BuildRequestForm puts the check last, so dropping the last entry leaves the form without
        // one.
        Assert.False(ServerCommonDefine.CheckMd5Code(form.Take(form.Count - 1).ToList(), Salt));

        // Index 2 is the signature field; its value changes from S to T while the old check stays.
        form[2] = new(ServerCommonDefine.SignatureString, "T");
        Assert.False(ServerCommonDefine.CheckMd5Code(form, Salt));
        Assert.False(ServerCommonDefine.CheckMd5Code(Fields(("data", "{}"), ("check", "")), Salt));
    }

    [Fact]
    public void A_reply_followed_by_a_page_or_blank_lines_reads_as_the_bare_reply()
    {
        string bare = ServerCommonDefine.BuildResponseBody(new EngageStaffResponse { staffId = 5 }, Salt);

        // The page holds a=b&c=d, which would spoil the pairs if the reply were split before the
        // page is cut off.
        string padded = "\r\n" + bare + "\r\n\r\n<!DOCTYPE html><html><body>a=b&c=d</body></html>";

        Assert.Equal(ServerCommonDefine.ReadCheckedResponseData(bare, Salt), ServerCommonDefine.ReadCheckedResponseData(padded, Salt));
        // Two null results would also be equal, so this shows that the bare reply does read.
        Assert.NotNull(ServerCommonDefine.ReadCheckedResponseData(bare, Salt));
    }

    /// <summary>
    /// In turn: an unescaped equals sign inside the data, the data given twice, no check, and
    /// nothing at all.
    /// </summary>
    [Theory]
    [InlineData("data={\"a\":\"x=y\"}&check=ABC")]
    [InlineData("data={}&data={}&check=ABC")]
    [InlineData("data={}")]
    [InlineData("")]
    public void A_reply_that_does_not_split_into_unique_pairs_or_lacks_a_field_is_invalid(string body) =>
        Assert.Null(ServerCommonDefine.ReadCheckedResponseData(body, Salt));

    [Fact]
    public void A_reply_with_a_wrong_check_is_invalid()
    {
        string body = ServerCommonDefine.BuildResponseBody(new UploadHospitalDataResponse(), Salt);
        Assert.Null(ServerCommonDefine.ReadCheckedResponseData(body, "0" + Salt[1..]));
    }

    [Fact]
    public void Texts_with_the_separators_survive_a_signed_reply()
    {
        var response = new UploadHospitalDataResponse { employedStaffIdList = { [3] = "a&b=c<!DOCTYPE html>" } };

        string data = ServerCommonDefine.ReadCheckedResponseData(ServerCommonDefine.BuildResponseBody(response, Salt), Salt)!;

        var read = (UploadHospitalDataResponse)ServerCommonDefine.ReadResponseRecord(data, typeof(UploadHospitalDataResponse));
        Assert.Equal("a&b=c<!DOCTYPE html>", read.employedStaffIdList[3]);
    }

    [Theory]
    [InlineData(typeof(UploadHospitalDataResponse))]
    [InlineData(typeof(GetSocialHospitalDatasResponse))]
    [InlineData(typeof(SocialHospitalStaffDataResponse))]
    [InlineData(typeof(GetRankingDatasResponse))]
    [InlineData(typeof(EngageStaffResponse))]
    public void An_update_notice_is_recognised_whatever_was_asked(Type expected)
    {
        string data = JsonConventions.Serialize(new NeedUpdateVersionResponse { requestOrResponseType = 0, updateLogString = "新版本" });

        var notice = Assert.IsType<NeedUpdateVersionResponse>(ServerCommonDefine.ReadResponseRecord(data, expected));
        Assert.Equal("新版本", notice.updateLogString);
        // A default record of the asked type still reads as that type, so the notice is told apart
        // by its content.
        Assert.IsType(expected, ServerCommonDefine.ReadResponseRecord(JsonConventions.Serialize(Activator.CreateInstance(expected)!, expected), expected));
    }
}
