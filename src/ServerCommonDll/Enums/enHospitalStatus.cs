/// <summary>
/// Hospital conditions as consecutive numbers, not bit flags: one value holds one status.
/// </summary>
public enum enHospitalStatus : byte
{
    NULL = 0,
    ReputationDecline = 1,
    NaturalDisaster = 2,
    NoLogisticsPay = 3,
    GirlFather = 4,
    IndianGenericDrug = 5,
    Shutdown = 6,
    ExpertConsultation = 7,
}
