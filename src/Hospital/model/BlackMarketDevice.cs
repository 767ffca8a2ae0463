namespace Hospital;

public partial class BlackMarketDevice
{
    public int deviceId;
    /// <summary>Discount level drawn from the black-market discount table.</summary>
    public int discount;
}
