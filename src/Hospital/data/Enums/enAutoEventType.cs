public enum enAutoEventType : byte
{
    PaySalary = 0,
    YearEndBonus = 1,
    LogisticsPay = 2,
    PatentFund = 3,
    StaffTestEnroll = 4,
    // The missing "t" is part of the stored settings and must stay.
    StaffTestEnrollResul = 5,
    Expert = 6,
    Status = 7,
    Retirement = 8,
    AskForRaise = 9,
}
