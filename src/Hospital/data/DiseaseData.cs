namespace Hospital;

/// <summary>
/// One disease a department can learn to treat. File "GameDatas/DiseaseDatas", one record per disease: diseaseId,
/// diseaseName, diseaseLevel (1-12), unlockId (0..n-1, hospital-wide), department (enDepartmentType value),
/// inpatientTime (days, 0 = no ward), initDiagnoseRate (percent), initCureRate (percent), cureFund, curePrestige,
/// minDoctorTitle, minNurseTitle, minLaboratoryTitle (enStaffTitle values), unlockPrestige (the extra prestige
/// this unlock adds; the loader turns it into the running threshold), initDayPatientCount (decimal),
/// initUpgradeCurePatientCount, initUpgradeCost, patentCurePatientCount. Within a department, list diseases in
/// unlock order: panels walk the file order. Records end with "\r\n" (none after the last), fields with ","; no
/// header, no quoting.
/// </summary>
public sealed class DiseaseData
{
    public int diseaseId;
    public string diseaseName = "";
    /// <summary>1 to 12; decides which titles can treat it.</summary>
    public int diseaseLevel;
    /// <summary>Position in the hospital-wide unlock order, from 0.</summary>
    public int unlockId;
    public enDepartmentType department;
    public string inpatientTime_ = "";
    public float initDiagnoseRate;
    public float initCureRate;
    public string cureFund_ = "";
    public string curePrestige_ = "";
    public enStaffTitle minDoctorTitle;
    public enStaffTitle minNurseTitle;
    public enStaffTitle minLaboratoryTitle;
    public string unlockPrestige_ = "";
    public string initDayPatientCount_ = "";
    /// <summary>Cures needed for the first star; later stars need a multiple of it.</summary>
    public int initUpgradeCurePatientCount;
    public string initUpgradeCost_ = "";
    /// <summary>Cures within the research window that win the patent.</summary>
    public int patentCurePatientCount;

    /// <summary>Days in a ward; 0 for a disease cured in the clinic.</summary>
    public int inpatientTime { get => Scrambled.ReadInt(inpatientTime_, nameof(inpatientTime_)); set => inpatientTime_ = Scrambled.Write(value); }

    /// <summary>Income per cured patient.</summary>
    public long cureFund { get => Scrambled.ReadLong(cureFund_, nameof(cureFund_)); set => cureFund_ = Scrambled.Write(value); }

    /// <summary>Prestige per cured patient.</summary>
    public int curePrestige { get => Scrambled.ReadInt(curePrestige_, nameof(curePrestige_)); set => curePrestige_ = Scrambled.Write(value); }

    /// <summary>Prestige the hospital needs to unlock the disease (a threshold, not spent).</summary>
    public int unlockPrestige { get => Scrambled.ReadInt(unlockPrestige_, nameof(unlockPrestige_)); set => unlockPrestige_ = Scrambled.Write(value); }

    /// <summary>Patients a day before the grade's extra share.</summary>
    public float initDayPatientCount { get => Scrambled.ReadFloat(initDayPatientCount_, nameof(initDayPatientCount_)); set => initDayPatientCount_ = Scrambled.Write(value); }

    /// <summary>Base price of a star attempt.</summary>
    public long initUpgradeCost { get => Scrambled.ReadLong(initUpgradeCost_, nameof(initUpgradeCost_)); set => initUpgradeCost_ = Scrambled.Write(value); }
}
