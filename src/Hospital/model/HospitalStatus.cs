namespace Hospital;

public partial class HospitalStatus
{
    /// <summary>Hospital day from which its duration counts.</summary>
    public int startTime;
    /// <summary>The text shown for it.</summary>
    public string statusString = "";
}
