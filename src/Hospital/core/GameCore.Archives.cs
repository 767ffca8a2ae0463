using System.Globalization;
using ServerCommonDll;

namespace Hospital;

// The start screen's rules: the archive list, a new archive and its name, deleting an archive, the sound
// switch. The panels draw them; the rules and their texts are here.
public static partial class GameCore
{
    public const string DeleteArchiveConfirmText = "确定删除存档？\r\n\r\n程序员批注：删除存档不会影响科技等级和存档积分。";
    public const string DeleteArchiveDoneText = "删除存档成功";

    /// <summary>How long the start screen's notices stay.</summary>
    private const float ArchivePromptSeconds = 1f;

    /// <summary>
    /// Creates archive number <see cref="GameSaveData.maxSaveId"/> + 1 with the given name and returns its
    /// number; numbers are never reused. The caller opens it for play.
    /// </summary>
    public static int DoNewArchive(string hospitalName)
    {
        var global = GameDatas.gameSaveData;
        global.maxSaveId += 1;
        int saveId = global.maxSaveId;
        // A number above the highest one ever created holds no archive, but its keys may hold leftovers (a
        // hospital played before it was created, a crash between the archive and the global save); the new
        // archive must start from the defaults, not inherit them.
        var summary = new PlayerDatas(saveId);
        summary.DeleteArchive();
        summary.DoNewHospital(hospitalName);
        GameDatas.SaveGameSaveData();
        if (global.firstCreateArchiveDateTime == DateTime.MinValue)
        {
            global.firstCreateArchiveDateTime = GameDatas.GetDateTimeNow();
            GameDatas.SaveGameSaveData();
        }
        return saveId;
    }

    /// <summary>Why the typed name cannot be a hospital's name, or "" when it can.</summary>
    public static string GetNewArchiveNameError(string hospitalName)
    {
        if (hospitalName.Length == 0) return "医院名称不能为空";
        if (hospitalName.Length > ServerCommonDefine.HospitalNameMaxLength)
            return "医院名称长度不能超过" + ServerCommonDefine.HospitalNameMaxLength.ToString(CultureInfo.InvariantCulture) + "个字符";
        string blocked = GameDatas.GetPingBiCi(hospitalName);
        return blocked.Length > 0 ? "医院名称不能包含" + blocked : "";
    }

    /// <summary>
    /// The new-archive dialog's confirmation: a name the rules refuse gets a red prompt and -1; otherwise
    /// the archive is created and its number returned, for the caller to start it.
    /// </summary>
    public static int DoConfirmNewArchive(string hospitalName)
    {
        string error = GetNewArchiveNameError(hospitalName);
        if (error.Length > 0)
        {
            gameView.ShowPrompt(error, true, ArchivePromptSeconds);
            return -1;
        }
        return DoNewArchive(hospitalName);
    }

    /// <summary>
    /// The archive list, numbers 0 to <see cref="GameSaveData.maxSaveId"/> in order; absent, deleted and
    /// obsolete numbers are skipped (an obsolete one is deleted on the way). A damaged archive keeps its
    /// place with its error. An installation that has archives but never noted when the first was created
    /// takes the earliest creation time among them.
    /// </summary>
    public static List<ArchiveListEntry> GetArchiveList()
    {
        var global = GameDatas.gameSaveData;
        var entries = new List<ArchiveListEntry>();
        DateTime earliest = DateTime.MaxValue;
        for (int saveId = 0; saveId <= global.maxSaveId; saveId++)
        {
            try
            {
                var summary = new PlayerDatas(saveId, true);
                if (!summary.IsArchiveExist()) continue;
                entries.Add(new ArchiveListEntry(saveId, summary));
                if (summary.archiveCreateDateTime < earliest) earliest = summary.archiveCreateDateTime;
            }
            catch (ArchiveReadException e)
            {
                log(e.Message);
                entries.Add(new ArchiveListEntry(saveId, e));
            }
        }
        if (global.firstCreateArchiveDateTime == DateTime.MinValue && earliest != DateTime.MaxValue)
        {
            global.firstCreateArchiveDateTime = earliest;
            GameDatas.SaveGameSaveData();
        }
        return entries;
    }

    /// <summary>On the first showing after start-up, an installation that never made an archive goes straight to a new one.</summary>
    public static bool IsOpenNewArchiveFirst(bool isFirstShowing) => isFirstShowing && GameDatas.gameSaveData.maxSaveId == -1;

    /// <summary>Deletes every key of archive <paramref name="saveId"/>; the global save keeps the score, the levels and the history.</summary>
    public static void DoDeleteArchive(int saveId) => new PlayerDatas(saveId).DeleteArchive();

    /// <summary>
    /// The list entry's delete button: a confirmation; on "确  定" the archive is deleted, the caller rebuilds
    /// its list and a green prompt says so.
    /// </summary>
    public static void ShowDeleteArchive(int saveId, Action onDeleted)
    {
        gameView.ShowSelect(DeleteArchiveConfirmText, "取  消", "确  定", index =>
        {
            if (index != 1) return;
            DoDeleteArchive(saveId);
            onDeleted();
            gameView.ShowPrompt(DeleteArchiveDoneText, false, ArchivePromptSeconds);
        }, true);
    }

    /// <summary>The start screen's sound switch: flips the setting and saves it; the caller applies it to the sound player.</summary>
    public static bool DoSwitchSound()
    {
        var global = GameDatas.gameSaveData;
        global.isOpenSound = !global.isOpenSound;
        GameDatas.SaveGameSaveData();
        return global.isOpenSound;
    }
}
