/*
 * Holds the ambulance count, which caps the extra patients emergency rates can bring.
 */
namespace Hospital;

public partial class EmergenyManager
{
    public int ambulanceCount;
}
