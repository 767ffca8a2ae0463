/*
 * Sends real requests to a running service and checks the replies field by field, on a SQLite and
 * a PostgreSQL backend. The first test follows one hospital through upload, listing, staff,
 * ranking and hiring, where later steps read what earlier ones stored. The others look at the raw
 * reply body, at the notice sent to a game of another version, and at the two plain pages for time
 * and settings.
 */
using System.Net;

namespace Hospital.Server.Tests;

/// <summary>Every request type through the real form encoding and signature, and the update notice.</summary>
public abstract class RoundTripTests(Backend backend) : BackendTests(backend)
{
    public sealed class OnSqlite() : RoundTripTests(new SqliteBackend());
    public sealed class OnPostgres() : RoundTripTests(new PostgresBackend());

    [SkippableFact]
    public async Task Every_request_type_round_trips_through_the_signed_form()
    {
        var service = await StartAsync();
        // This doctor wants to leave, which sets the job-hopping flag in the listing and lets the
        // hire at the end succeed.
        string doctor = Hospitals.StaffJson(1, enStaffType.Doctor, enStaffEmotion.JobHopping, "王大夫");
        string nurse = Hospitals.StaffJson(2, enStaffType.Nurse);
        string technician = Hospitals.StaffJson(3, enStaffType.Laboratory);
        var first = Hospitals.Upload("A1", "USERA", "仁心医院", enHospitalLevelType.YiJiYiDeng, 150, doctor, nurse, technician);
        // A date the clock would not give, so a copied value would be noticed in the listing.
        first.lastDateTime = new DateTime(2040, 1, 1);

        var uploaded = await service.Client.UploadAsync(first);
        Assert.Empty(uploaded.employedStaffIdList);
        Assert.Empty(uploaded.selfRankings);
        // An ordinary reply carries -1, where an update notice carries the NeedUpdateVersion type.
        Assert.Equal(-1, uploaded.requestOrResponseType);
        await service.Client.UploadAsync(Hospitals.Upload("B2", "USERB", "博爱医院"));

        // Two hospitals are stored, but the one that asks is left out of its own list.
        var listed = Assert.Single(await service.Client.SocialListAsync("USERB", "B2"));
        Assert.Equal(("A1", "仁心医院", first.createDateTime, 150, enHospitalLevelType.YiJiYiDeng, true),
            (listed.saveId, listed.hospitalName, listed.createDateTime, listed.gameTime, listed.hospitalLevel, listed.isJobHopping));
        // The service keeps the time of activity itself, whatever the game sends.
        Assert.Equal(service.Clock.LocalNow, listed.lastDateTime);

        var doctors = await service.Client.StaffAsync("A1", enStaffType.Doctor);
        // The staff text must come back exactly as uploaded, and the nurse and the technician must
        // not be among the doctors.
        Assert.Equal(new[] { doctor }, doctors.staffStringList);
        Assert.Equal(("A1", enStaffType.Doctor, true), (doctors.saveId, doctors.staffType, doctors.isJobHopping));
        Assert.Equal(first.diseaseStringList, doctors.diseaseStringList);
        Assert.Equal(first.devicePromoteCureRates, doctors.devicePromoteCureRates);
        Assert.Equal(first.otherUseEnergys, doctors.otherUseEnergys);
        Assert.Equal((first.archiveScoreDiagnoseRate, first.archiveScoreCureRate), (doctors.archiveScoreDiagnoseRate, doctors.archiveScoreCureRate));
        Assert.Equal(new[] { technician }, (await service.Client.StaffAsync("A1", enStaffType.Laboratory)).staffStringList);

        var rankings = await service.Client.RankingsAsync("USERB", "B2");
        // There is a board for every grade except the lowest, even if it is empty. The keys are
        // sorted because a dictionary promises no order.
        Assert.Equal(Enum.GetValues<enHospitalLevelType>().Skip(1), rankings.rankDatas.Keys.Order());
        // The hospital's first upload was already at this grade, and that counts as a rise on its
        // day, 150.
        var board = Assert.Single(rankings.rankDatas[enHospitalLevelType.YiJiYiDeng]);
        Assert.Equal(("A1", "仁心医院", 150, service.Clock.LocalNow), (board.saveId, board.hospitalName, board.upgrandTime, board.upgrandDateTime));
        // B2 was uploaded at the default grade and stands on no board, so it gets no places.
        Assert.Empty(rankings.selfRankingDatas);

        // Hiring comes last, as it would take the doctor out of the staff list checked above.
        Assert.Equal(enEngageStaffResult.Success, await service.Client.EngageAsync("A1", 1, enStaffType.Doctor, "博爱医院"));
    }

    [SkippableFact]
    public async Task A_reply_is_the_bare_signed_pair_even_when_a_text_holds_the_separators()
    {
        var service = await StartAsync();
        // A staff name is not held to the hospital-name rules, so the reply must keep its "&", "=" and page
        // start from splitting what the game reads.
        string odd = Hospitals.StaffJson(7, enStaffType.Nurse, name: "A=B&C<!DOCTYPE html>");
        await service.Client.UploadAsync(Hospitals.Upload("A1", staff: odd));

        // Posts the form directly to get the raw body, since the client's typed calls return the
        // record already parsed.
        using var reply = await service.Client.PostAsync(ProtocolClient.SignedForm(enRequestType.GetSocialHospitalStaffDatas,
            new GetSocialHospitalStaffRequest { saveId = "A1", staffType = enStaffType.Nurse }, ServiceHarness.Md5Key));
        string body = await reply.Content.ReadAsStringAsync();

        var fields = ServerCommonDefine.ParseResponseFields(body);
        Assert.NotNull(fields);
        // An unescaped separator in the name would add a key or make the parse fail.
        Assert.Equal(new[] { "data", "check" }, fields.Keys);
        string data = ServerCommonDefine.ReadCheckedResponseData(body, ServiceHarness.Md5Key)!;
        var staff = (SocialHospitalStaffDataResponse)ServerCommonDefine.ReadResponseRecord(data, typeof(SocialHospitalStaffDataResponse));
        Assert.Equal(new[] { odd }, staff.staffStringList);
    }

    /// <summary>
    /// One case per request type, because the version must be checked ahead of whatever each type
    /// does.
    /// </summary>
    [SkippableTheory]
    [InlineData(enRequestType.UploadHospitalData)]
    [InlineData(enRequestType.GetSocialHospitalDatas)]
    [InlineData(enRequestType.GetSocialHospitalStaffDatas)]
    [InlineData(enRequestType.GetRankingDatas)]
    [InlineData(enRequestType.EngageStaff)]
    public async Task A_game_of_another_version_gets_the_update_notice_and_changes_nothing(enRequestType type)
    {
        var service = await StartAsync();
        // Each record fits its type, so the version is the one thing wrong with the request. The
        // last arm serves EngageStaff.
        WebDataBase record = type switch
        {
            enRequestType.UploadHospitalData => Hospitals.Upload("A1"),
            enRequestType.GetSocialHospitalDatas => new GetSocialHospitalDatasRequest { userId = "USERA", saveId = "A1" },
            enRequestType.GetSocialHospitalStaffDatas => new GetSocialHospitalStaffRequest { saveId = "A1" },
            enRequestType.GetRankingDatas => new GetRankingDatasRequest { userId = "USERA", saveId = "A1" },
            _ => new EngageStaffRequest { saveId = "A1", staffId = 1, selftHospitalName = "博爱医院" },
        };

        // The expected type is the upload reply for every request, and the notice must still be
        // recognised.
        var reply = await service.Client.SendAsync(type, record, typeof(UploadHospitalDataResponse), version: 2);

        var notice = Assert.IsType<NeedUpdateVersionResponse>(reply);
        Assert.Equal((int)enResponseType.NeedUpdateVersion, notice.requestOrResponseType);
        Assert.Equal(ServiceHarness.UpdateLog, notice.updateLogString);
        // This bears mostly on the upload case, where a record stored before the version check
        // would be found here.
        Assert.Empty(await service.StoredHospitalsAsync());
    }

    [SkippableFact]
    public async Task The_time_page_gives_the_local_wall_clock_and_the_config_page_the_settings()
    {
        var service = await StartAsync();

        string time = await service.Http.GetStringAsync("GetServerTime.aspx");
        // The time page uses the same name=value form as the signed replies, so the same parser
        // reads it.
        var fields = ServerCommonDefine.ParseResponseFields(time);
        Assert.NotNull(fields);
        Assert.Equal(ServerCommonDefine.GetTimeStamp(service.Clock.LocalNow).ToString(), fields["t"]);

        using var configReply = await service.Http.GetAsync("ServerConfig.txt");
        Assert.Equal(HttpStatusCode.OK, configReply.StatusCode);
        var config = JsonConventions.Deserialize<ServerConfigData>(await configReply.Content.ReadAsStringAsync());
        Assert.Equal("600777888", config.qqQun);
        // A setting that was not given reads back as null and not as an empty list.
        Assert.Null(config.weChatChannelVersionDatas);
        // The answer depends on channel and build together: Steam gives false for build 2 but true
        // for build 1, while TapTap gives true even for build 9.
        Assert.False(config.IsAntiAddiction(enChannelId.Steam, buildVersion: 2));
        Assert.True(config.IsAntiAddiction(enChannelId.Steam, buildVersion: 1));
        Assert.True(config.IsAntiAddiction(enChannelId.TapTap, buildVersion: 9));
    }
}
