using System.Runtime.CompilerServices;

namespace Hospital;

/// <summary>
/// The scrambled figures of a disease record that the day reads for nearly every patient, unscrambled once
/// per stored text instead of on every read. Writing a figure stores a new text, which is read afresh, so
/// the values are always those of the record.
/// </summary>
public static class DiseaseFigures
{
    private sealed class Decoded
    {
        public Cached<int> inpatientTime;
        public Cached<long> cureFund;
        public Cached<int> curePrestige;
        public Cached<float> initDayPatientCount;
    }

    private struct Cached<T>
    {
        private string? text;
        private T value;

        public T Get(string current, DiseaseData data, Func<DiseaseData, T> read)
        {
            if (!ReferenceEquals(text, current))
            {
                value = read(data);
                text = current;
            }
            return value;
        }
    }

    private static readonly ConditionalWeakTable<DiseaseData, Decoded> decoded = new();

    private static Decoded Of(DiseaseData data) => decoded.GetValue(data, static _ => new Decoded());

    /// <summary>Days in a ward; 0 for a disease cured in the clinic.</summary>
    public static int GetInpatientTime(this DiseaseData data) =>
        Of(data).inpatientTime.Get(data.inpatientTime_, data, static d => d.inpatientTime);

    public static long GetCureFund(this DiseaseData data) =>
        Of(data).cureFund.Get(data.cureFund_, data, static d => d.cureFund);

    public static int GetCurePrestige(this DiseaseData data) =>
        Of(data).curePrestige.Get(data.curePrestige_, data, static d => d.curePrestige);

    public static float GetInitDayPatientCount(this DiseaseData data) =>
        Of(data).initDayPatientCount.Get(data.initDayPatientCount_, data, static d => d.initDayPatientCount);
}
