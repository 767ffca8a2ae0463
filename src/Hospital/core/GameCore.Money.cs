namespace Hospital;

public static partial class GameCore
{
    /// <summary>Every change of the fund goes through here, so the totals and the screen never miss one.</summary>
    public static void DoChangeHospitalFund(long changeFund, bool isRefreshBuildingPromptFlg)
    {
        var hospital = Hospital;
        hospital.hospitalFund += changeFund;
        SaveFundGroup(hospital);

        var stats = hospital.hospitalStatsData;
        if (changeFund > 0) stats.totalIncome += changeFund;
        else stats.totalExpend -= changeFund;
        SaveStatsGroup(hospital);

        gameView.RefreshHospitalFund(changeFund);
        if (isRefreshBuildingPromptFlg) RefreshAfterMoneyChange();
    }

    public static void DoChangeHospitalPrestige(long changePrestige, bool isRefreshBuildingPromptFlg)
    {
        var hospital = Hospital;
        hospital.hospitalPrestige += changePrestige;
        SavePrestigeGroup(hospital);
        gameView.RefreshHospitalPrestige(changePrestige);
        if (isRefreshBuildingPromptFlg) RefreshAfterMoneyChange();
    }

    public static void DoChangeHospitalGoodness(int changeGoodness)
    {
        var hospital = Hospital;
        hospital.hospitalGoodness += changeGoodness;
        SaveGoodnessGroup(hospital);
    }

    /// <summary>What money and prestige unlock shows on the building flags and the department panel.</summary>
    private static void RefreshAfterMoneyChange() => gameView.RefreshBuildingPromptFlags();
}
