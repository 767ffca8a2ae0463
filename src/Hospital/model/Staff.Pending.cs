namespace Hospital;

// The staff model's pay and mood, which the patient flow brings in with the rest of the staff's derived
// values. Until then an employee earns the table salary of the title, before promotions and raises, and a
// mood change starts today. Whoever brings the staff model in deletes this file.
public abstract partial class Staff
{
    public long GetSalary() => GameDatas.staffTitleLineDatas[staffType][staffTitle].salary;

    public void ChangeEmotion(enStaffEmotion emotion)
    {
        staffEmotion = emotion;
        emotionStartTime = GameCore.Hospital.hospitalTime;
    }
}
