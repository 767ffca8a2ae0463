namespace Hospital.Server;

/// <summary>
/// Hiring an employee away from another hospital. The service is the referee: only an employee in the
/// job-hopping mood in the stored snapshot can go, only once, and from then on the employee belongs to
/// the hiring hospital alone.
/// </summary>
public sealed class EngageRules
{
    private readonly IHospitalStore store;
    private readonly ServiceClock clock;

    public EngageRules(IHospitalStore store, ServiceClock clock)
    {
        this.store = store;
        this.clock = clock;
    }

    public Task<EngageStaffResponse> EngageAsync(EngageStaffRequest request, CancellationToken cancellationToken) =>
        store.WriteAsync(request.saveId, async session =>
        {
            var response = new EngageStaffResponse { staffId = request.staffId, staffType = request.staffType };
            response.engageStaffResult = await DecideAsync(session, request);
            return response;
        }, cancellationToken);

    private async Task<enEngageStaffResult> DecideAsync(IHospitalStoreSession session, EngageStaffRequest request)
    {
        var stored = await session.GetHospitalAsync(request.saveId);
        if (stored is null) return enEngageStaffResult.NoStaff;
        var snapshot = JsonConventions.Deserialize<UploadHospitalDataRequest>(stored.Snapshot);
        var staff = snapshot.staffStringList.Select(text => StaffEntry.TryRead(text)).OfType<StaffEntry>().ToList();
        int index = staff.FindIndex(s => s.StaffId == request.staffId && s.StaffType == request.staffType);
        if (index < 0) return enEngageStaffResult.NoStaff;
        if (!staff[index].IsJobHopping) return enEngageStaffResult.NoJobHopping;
        if (!await session.AddHireAsync(request.saveId, request.staffId, request.staffType, request.selftHospitalName, clock.UtcNow))
            return enEngageStaffResult.NoStaff;

        staff.RemoveAt(index);
        snapshot.staffStringList = staff.Select(s => s.Json).ToList();
        await session.UpdateSnapshotAsync(request.saveId, staff.Any(s => s.IsJobHopping), JsonConventions.Serialize(snapshot));
        return enEngageStaffResult.Success;
    }
}
