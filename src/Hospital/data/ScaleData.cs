namespace Hospital;

/// <summary>
/// What a building of one size holds. File "GameDatas/ScaleDatas", one record per scale: scale (enScale value),
/// maxOutpatientRoomCount, maxInpatientRoomCount, maxDiseaseStarCount, maxLaboratoryRoomCount. Records end with
/// "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class ScaleData
{
    public enScale scale;
    public string maxOutpatientRoomCount_ = "";
    public string maxInpatientRoomCount_ = "";
    public string maxDiseaseStarCount_ = "";
    public string maxLaboratoryRoomCount_ = "";

    /// <summary>Consultation rooms of all departments together (outpatient building).</summary>
    public int maxOutpatientRoomCount { get => Scrambled.ReadInt(maxOutpatientRoomCount_, nameof(maxOutpatientRoomCount_)); set => maxOutpatientRoomCount_ = Scrambled.Write(value); }

    /// <summary>Wards of all departments together (inpatient building).</summary>
    public int maxInpatientRoomCount { get => Scrambled.ReadInt(maxInpatientRoomCount_, nameof(maxInpatientRoomCount_)); set => maxInpatientRoomCount_ = Scrambled.Write(value); }

    /// <summary>Stars of all diseases of one department together (its own building).</summary>
    public int maxDiseaseStarCount { get => Scrambled.ReadInt(maxDiseaseStarCount_, nameof(maxDiseaseStarCount_)); set => maxDiseaseStarCount_ = Scrambled.Write(value); }

    /// <summary>Laboratory rooms (laboratory building).</summary>
    public int maxLaboratoryRoomCount { get => Scrambled.ReadInt(maxLaboratoryRoomCount_, nameof(maxLaboratoryRoomCount_)); set => maxLaboratoryRoomCount_ = Scrambled.Write(value); }
}
