/*
 * Stores the rooms and technicians; technician energy beyond the rooms' capacity lowers support.
 */
namespace Hospital;

public partial class LaboratoryManager
{
    public int roomCount;
    public List<Laboratory> laboratoryList = new();
}
