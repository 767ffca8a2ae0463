/*
 * Request kinds, numbered from 0 independently of enResponseType.
 */
namespace ServerCommonDll;

public enum enRequestType : byte
{
    UploadHospitalData = 0,
    GetSocialHospitalDatas = 1,
    GetSocialHospitalStaffDatas = 2,
    GetRankingDatas = 3,
    EngageStaff = 4,
}
