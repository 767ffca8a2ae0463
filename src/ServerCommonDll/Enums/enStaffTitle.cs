// Titles have no text of their own: what a title is called depends on the staff type.
public enum enStaffTitle : byte
{
    NULL = 0,
    Title1 = 1,
    Title2 = 2,
    Title3 = 3,
    Title4 = 4,
    Title5 = 5,
}
