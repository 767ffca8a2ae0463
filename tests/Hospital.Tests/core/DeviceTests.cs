/*
 * Tests how device models are drawn at random, how an added device is kept and counted, and what
 * the yearly scrapping check reports. Unlock writes diseases straight into the player data,
 * because they decide which models may be drawn. ScriptedRandom then fixes the drawn indexes, so
 * results can be worked out from the order of the device table.
 */
namespace Hospital.Tests;

public class DeviceTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    private void Unlock(params int[] diseaseIds)
    {
        foreach (int id in diseaseIds)
        {
            var department = GameDatas.diseaseDatas[id].department;
            // The department's dictionary is created for its first disease and reused afterwards,
            // so unlocking two diseases of one department keeps both.
            if (!H.diseases.TryGetValue(department, out var byId)) H.diseases[department] = byId = new();
            byId[id] = new Disease { diseaseId = id };
        }
    }

    [Fact]
    public void Only_models_for_unlocked_levels_of_their_department_are_drawn_and_never_one_already_owned()
    {
        Unlock(ManagementFixture.Cold);
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Stethoscope]);

        // Candidates in table order: only the thermometer (internal medicine, level 1, not owned).
        using (new ScriptedRandom(0))
            Assert.Equal(new[] { ManagementFixture.Thermometer }, GameCore.GetRandomDeviceDataList(2).Select(d => d.deviceId));

        // With the last candidate owned, the draw gives an empty list and needs no scripted
        // number.
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Thermometer]);
        Assert.Empty(GameCore.GetRandomDeviceDataList(1));
    }

    [Fact]
    public void Draws_take_different_models_without_replacement()
    {
        Unlock(ManagementFixture.Cold, ManagementFixture.Pneumonia, ManagementFixture.Sprain);
        // Candidates: stethoscope, thermometer, x-ray, splint; take index 3 (splint), then index 0 (stethoscope).
        using var draws = new ScriptedRandom(3, 0);
        // The second index counts within the three models left after the splint is taken out,
        // where 0 is still the stethoscope.
        var drawn = GameCore.GetRandomDeviceDataList(2);
        Assert.Equal(new[] { ManagementFixture.Splint, ManagementFixture.Stethoscope }, drawn.Select(d => d.deviceId));
        // Both scripted numbers were used, one for each model drawn.
        Assert.Equal(0, draws.Remaining);
    }

    [Fact]
    public void A_gift_is_kept_sorted_stored_and_counted_once_per_model_for_the_cure_bonus()
    {
        var im = enDepartmentType.InternalMedicine;
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Thermometer]);
        H.devices[im][0].treatPatientCount = 5;
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Stethoscope]);
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Thermometer]);
        // The new thermometer stands last at this point. Adding the x-ray sorts the list again, by
        // id and then by patients treated, highest first, so the copy with 9 moves ahead of the
        // one with 5.
        H.devices[im][^1].treatPatientCount = 9;
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.XRay]);

        Assert.Equal(new[] { (11, 0), (12, 9), (12, 5), (13, 0) }, H.devices[im].Select(d => (d.deviceId, d.treatPatientCount)));
        // The archive holds one line per device, so four devices give four lines even though two
        // share a model.
        Assert.Equal(4, f.Store.GetString(H.saveKeys.deviceKey).Split("\r\n").Length);
        // Two models of level 1 (the thermometer twice counts once), one of level 2.
        Assert.Equal(0.4f, H.devicePromoteCureRates[ManagementFixture.Cold], 5);
        // Each distinct model adds 0.2 to the diseases of its level: two make 0.4 for the cold,
        // one makes 0.2 here. A disease no device serves has no entry at all, not a zero.
        Assert.Equal(0.2f, H.devicePromoteCureRates[ManagementFixture.Pneumonia], 5);
        Assert.False(H.devicePromoteCureRates.ContainsKey(ManagementFixture.Sprain));
    }

    [Fact]
    public void The_scrapping_check_of_15_July_finds_nothing_and_lets_the_day_go_on()
    {
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Splint]);
        // Game time is a count of days since GameStartDateTime, so the date has to be turned into
        // that distance.
        H.hospitalTime = (int)(new DateTime(2000, 7, 15) - GameDatas.GameStartDateTime).TotalDays;
        Assert.False(GameCore.DoCheckScrapDevices());
        Assert.False(GameCore.FixedTimer());
        Assert.Null(H.hospitalEvent);
    }
}
