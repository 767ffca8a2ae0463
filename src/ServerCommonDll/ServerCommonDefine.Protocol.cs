/*
 * Names and limits of the signed exchange. BuildRequestForm writes version and the field names,
 * and the check digests the request's names along with its values, so changing one here makes a
 * partner still using the old name disagree.
 */
namespace ServerCommonDll;

public static partial class ServerCommonDefine
{
    public const int version = 3;
    public static readonly int[] enableVersionList = { 3 };

    public const string RequestTypeString = "requestType";
    public const string VersionString = "version";
    public const string DataString = "data";
    public const string CheckString = "check";
    public const string SignatureString = "Signature";
    public const string ResponseTypeString = "response";

    public const int HospitalNameMaxLength = 15;
    public const int SocialHospitalCount = 10;
    public const int RankingCount = 50;
    public const int RankingDataSaveDays = 30;
    public const int LockSaveIdDays = 30;
}
