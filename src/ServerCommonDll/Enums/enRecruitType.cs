/// <summary>
/// Ways of recruiting; a default value means Social, not "no choice".
/// </summary>
public enum enRecruitType : byte
{
    Social = 0,
    School = 1,
    Headhunter = 2,
}
