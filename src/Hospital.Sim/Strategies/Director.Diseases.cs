namespace Hospital.Sim;

public sealed partial class Director
{
    /// <summary>The diseases not unlocked yet, in the hospital's unlock order.</summary>
    private static IEnumerable<DiseaseData> NextLockedDiseases(PlayerDatas hospital) =>
        GameDatas.diseaseDatas.Values
            .Where(d => !(hospital.diseases.TryGetValue(d.department, out var byId) && byId.ContainsKey(d.diseaseId)))
            .OrderBy(d => d.unlockId);

    /// <summary>Unlocks every disease whose prestige is reached and whose department is ready for it.</summary>
    private static void UnlockDiseases(SimContext sim)
    {
        var hospital = sim.Hospital;
        foreach (var data in NextLockedDiseases(hospital).ToList())
        {
            if (hospital.hospitalPrestige < data.unlockPrestige) break;
            if (IsReadyFor(hospital, data)) sim.Actions.Unlock(data);
        }
    }

    /// <summary>
    /// A star the next grade asks for is worth a good chance; any other star only when its price is small
    /// beside the money to spare, since early money builds the hospital.
    /// </summary>
    private bool IsStarWorthTrying(SimContext sim, Disease disease)
    {
        double rate = disease.GetUpgradeRate();
        if (rate >= style.MinStarRate && IsStarNeededForGrade(sim.Hospital, disease)) return true;
        double spare = sim.Hospital.hospitalFund - style.ReserveMonths * monthlyBill - savingFor;
        return rate >= style.RichStarRate && disease.GetUpgradeFund() * 10 <= spare;
    }

    /// <summary>The next grade wants more diseases at its star rating, and this one is below it.</summary>
    private static bool IsStarNeededForGrade(PlayerDatas hospital, Disease disease)
    {
        if (NextGrade(hospital) is not { } grade || disease.diseaseStar >= grade.diseaseStar) return false;
        int rated = hospital.diseases.Values.SelectMany(byId => byId.Values).Count(d => d.diseaseStar >= grade.diseaseStar);
        return rated < grade.starDiseaseCount;
    }

    private static bool IsReadyFor(PlayerDatas hospital, DiseaseData data) =>
        hospital.outpatients.ContainsKey(data.department)
        && (data.inpatientTime == 0 || hospital.inpatients.ContainsKey(data.department))
        && hospital.doctors.TryGetValue(data.department, out var doctors) && doctors.Any(d => d.staffTitle >= data.minDoctorTitle);

    /// <summary>
    /// Pays for a star attempt when its chance is good enough and the money is there; a department whose
    /// building holds no more stars asks for the building to be expanded.
    /// </summary>
    private void RaiseStars(SimContext sim)
    {
        var hospital = sim.Hospital;
        foreach (var (department, byId) in hospital.diseases)
        {
            int stars = GameCore.GetDepartmentStar(department), cap = GameCore.GetMaxDepartmentStar(department);
            foreach (var disease in byId.Values.OrderBy(d => d.GetDiseaseData().unlockId).ToList())
            {
                if (disease.diseaseStar >= GameDatas.MaxDiseaseStar || !IsStarWorthTrying(sim, disease)) continue;
                if (stars >= cap * style.ExpandAtShare) wantsExpansion.Add(GameCore.DepartmentToBuildingType(department));
                if (stars >= cap || !CanSpend(sim, disease.GetUpgradeFund())) continue;
                int before = disease.diseaseStar;
                if (sim.Actions.UpgradeStar(disease) && disease.diseaseStar > before) stars++;
            }
        }
    }
}
