/*
 * Runs the SQL behind the store's reads and writes over one connection and transaction that the
 * caller opens, commits and disposes, so nothing here ends the transaction and work that throws is
 * never committed. Each public method pairs a statement with named values and goes through
 * ExecuteAsync or QueryAsync, which both build their command in Command. Times are stored as ticks
 * and booleans as 0 or 1, and ReadSummary turns them back. The schema steps use ExecuteAsync and
 * ScalarAsync directly.
 */
using System.Data.Common;

namespace Hospital.Server;

/// <summary>The statements of <see cref="IHospitalStoreSession"/> on one open transaction.</summary>
internal sealed class SqlSession : IHospitalStoreSession
{
    /// <summary>
    /// The order is a contract: ReadSummary reads these columns by position 0 to 7,
    /// GetHospitalAsync finds the appended snapshot at 8, and SaveHospitalAsync lists its values in
    /// the same order. A column added here shifts all three.
    /// </summary>
    private const string HospitalColumns =
        "save_id, user_id, hospital_name, create_ticks, game_time, hospital_level, last_upload_ticks, is_job_hopping";

    private readonly DbConnection connection;
    private readonly DbTransaction transaction;

    public SqlSession(DbConnection connection, DbTransaction transaction)
    {
        this.connection = connection;
        this.transaction = transaction;
    }

    public async Task<StoredHospital?> GetHospitalAsync(string saveId)
    {
        var found = await QueryAsync($"SELECT {HospitalColumns}, snapshot FROM hospitals WHERE save_id = @id",
            reader => new StoredHospital(ReadSummary(reader), reader.GetString(8)), ("id", saveId));
        // save_id is the primary key, so the list holds one row or none, and an unknown id gives
        // null.
        return found.Count == 0 ? null : found[0];
    }

    public async Task<HospitalSummary?> GetSummaryAsync(string saveId)
    {
        var found = await QueryAsync($"SELECT {HospitalColumns} FROM hospitals WHERE save_id = @id",
            reader => ReadSummary(reader), ("id", saveId));
        return found.Count == 0 ? null : found[0];
    }

    public Task SaveHospitalAsync(StoredHospital stored)
    {
        var h = stored.Summary;
        // One statement covers both first upload and replacement: on a known save_id, "excluded"
        // names the row that was about to be inserted, so every other column takes its new value.
        return ExecuteAsync(
        $"""
        INSERT INTO hospitals ({HospitalColumns}, snapshot)
        VALUES (@id, @user, @name, @created, @day, @level, @active, @hopping, @snapshot)
        ON CONFLICT (save_id) DO UPDATE SET
            user_id = excluded.user_id, hospital_name = excluded.hospital_name, create_ticks = excluded.create_ticks,
            game_time = excluded.game_time, hospital_level = excluded.hospital_level,
            last_upload_ticks = excluded.last_upload_ticks, is_job_hopping = excluded.is_job_hopping,
            snapshot = excluded.snapshot
        """,
        ("id", h.SaveId), ("user", h.UserId), ("name", h.HospitalName), ("created", h.CreateDateTime.Ticks),
        ("day", h.GameTime), ("level", (int)h.HospitalLevel), ("active", h.LastUploadUtc.Ticks),
        ("hopping", h.IsJobHopping ? 1 : 0), ("snapshot", stored.Snapshot));
    }

    /// <summary>
    /// Leaving last_upload_ticks alone keeps a hospital's place in the recent list, since losing an
    /// employee is not activity of its own. An unknown id updates no row and raises no error.
    /// </summary>
    public Task UpdateSnapshotAsync(string saveId, bool isJobHopping, string snapshot) => ExecuteAsync(
        "UPDATE hospitals SET is_job_hopping = @hopping, snapshot = @snapshot WHERE save_id = @id",
        ("id", saveId), ("hopping", isJobHopping ? 1 : 0), ("snapshot", snapshot));

    public async Task<Dictionary<int, string>> GetHiresAsync(string saveId)
    {
        var rows = await QueryAsync(
            "SELECT staff_id, hirer_name FROM hires WHERE save_id = @id ORDER BY hire_ticks, staff_id",
            reader => (Id: Convert.ToInt32(reader.GetValue(0)), Hirer: reader.GetString(1)), ("id", saveId));
        // ToDictionary throws on a repeated key; the primary key (save_id, staff_id) rules that
        // out within one hospital.
        return rows.ToDictionary(r => r.Id, r => r.Hirer);
    }

    public async Task<bool> AddHireAsync(string saveId, int staffId, enStaffType staffType, string hirerName, DateTime atUtc)
    {
        int added = await ExecuteAsync(
            """
            INSERT INTO hires (save_id, staff_id, staff_type, hirer_name, hire_ticks)
            VALUES (@id, @staff, @type, @hirer, @at)
            ON CONFLICT (save_id, staff_id) DO NOTHING
            """,
            ("id", saveId), ("staff", staffId), ("type", (int)staffType), ("hirer", hirerName), ("at", atUtc.Ticks));
        // A conflict inserts nothing and reports 0 rows, so 1 means this call made the hire. The
        // staff type is not part of the key: a second hire of the same id under another type also
        // gives false.
        return added == 1;
    }

    /// <summary>
    /// The first rise wins: if level 3 was recorded on day 40 and is reported again on day 55, the
    /// row keeps day 40 and its original time.
    /// </summary>
    public Task AddGradeRiseAsync(string saveId, enHospitalLevelType level, int gameTime, DateTime atUtc) => ExecuteAsync(
        """
        INSERT INTO grade_rises (save_id, hospital_level, game_time, upgrade_ticks)
        VALUES (@id, @level, @day, @at)
        ON CONFLICT (save_id, hospital_level) DO NOTHING
        """,
        ("id", saveId), ("level", (int)level), ("day", gameTime), ("at", atUtc.Ticks));

    /// <summary>
    /// The save_id tie-break keeps the order, and so the cut at the limit, the same when upload
    /// times are equal.
    /// </summary>
    public Task<List<HospitalSummary>> GetRecentHospitalsAsync(string exceptSaveId, int limit) => QueryAsync(
        $"SELECT {HospitalColumns} FROM hospitals WHERE save_id <> @id ORDER BY last_upload_ticks DESC, save_id LIMIT @limit",
        reader => ReadSummary(reader), ("id", exceptSaveId), ("limit", limit));

    /// <summary>
    /// The name comes from the hospital's current row, not from the time of the rise. The sort
    /// order must stay equal to the comparison in GetPlacesAsync, or the listed position and the
    /// reported place would disagree.
    /// </summary>
    public Task<List<RankingRow>> GetRankingAsync(enHospitalLevelType level, DateTime sinceUtc, int limit) => QueryAsync(
            """
            SELECT r.save_id, h.hospital_name, r.game_time, r.upgrade_ticks
            FROM grade_rises r JOIN hospitals h ON h.save_id = r.save_id
            WHERE r.hospital_level = @level AND r.upgrade_ticks >= @since
            ORDER BY r.game_time, r.upgrade_ticks, r.save_id
            LIMIT @limit
            """,
        reader => new RankingRow(reader.GetString(0), reader.GetString(1), Convert.ToInt32(reader.GetValue(2)),
            new DateTime(Convert.ToInt64(reader.GetValue(3)), DateTimeKind.Utc)),
        ("level", (int)level), ("since", sinceUtc.Ticks), ("limit", limit));

    /// <summary>
    /// With rises a (day 10, tick 5), b (day 10, tick 5) and c (day 12, tick 1) in one grade, a has
    /// none before it and is 1, b loses only on save_id and is 2, and c has two faster rises and is
    /// 3. Places are not capped here; the caller drops those beyond the board.
    /// </summary>
    public async Task<Dictionary<enHospitalLevelType, int>> GetPlacesAsync(string saveId, DateTime sinceUtc)
    {
        // A place is one more than the rises that sort before this one in the ranking's own order.
        var rows = await QueryAsync(
            """
            SELECT r.hospital_level,
                   (SELECT COUNT(*) FROM grade_rises o
                    WHERE o.hospital_level = r.hospital_level AND o.upgrade_ticks >= @since
                      AND (o.game_time < r.game_time
                           OR (o.game_time = r.game_time AND (o.upgrade_ticks < r.upgrade_ticks
                               OR (o.upgrade_ticks = r.upgrade_ticks AND o.save_id < r.save_id))))) + 1
            FROM grade_rises r
            WHERE r.save_id = @id AND r.upgrade_ticks >= @since
            ORDER BY r.hospital_level
            """,
            reader => (Level: (enHospitalLevelType)Convert.ToInt32(reader.GetValue(0)), Place: Convert.ToInt32(reader.GetValue(1))),
            ("id", saveId), ("since", sinceUtc.Ticks));
        return rows.ToDictionary(r => r.Level, r => r.Place);
    }

    /// <summary>
    /// Integers go through GetValue and Convert because the two databases can return different
    /// integer widths. Ticks carry no DateTimeKind, so it is set again here: UTC for the upload
    /// time, unspecified for the game's creation date.
    /// </summary>
    private static HospitalSummary ReadSummary(DbDataReader reader) => new(
        reader.GetString(0),
        reader.GetString(1),
        reader.GetString(2),
        new DateTime(Convert.ToInt64(reader.GetValue(3)), DateTimeKind.Unspecified),
        Convert.ToInt32(reader.GetValue(4)),
        (enHospitalLevelType)Convert.ToInt32(reader.GetValue(5)),
        new DateTime(Convert.ToInt64(reader.GetValue(6)), DateTimeKind.Utc),
        Convert.ToInt32(reader.GetValue(7)) != 0);

    // ---- plumbing: every value goes in as a parameter, never into the statement text ----

    internal async Task<int> ExecuteAsync(string sql, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(sql, parameters);
        return await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// No row gives null, while a row holding SQL NULL gives DBNull, as MAX does over an empty
    /// table; callers must handle both.
    /// </summary>
    internal async Task<object?> ScalarAsync(string sql, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(sql, parameters);
        return await command.ExecuteScalarAsync();
    }

    /// <summary>
    /// All rows are read into the list and the reader is closed before returning, which leaves the
    /// connection free for the session's next statement.
    /// </summary>
    private async Task<List<T>> QueryAsync<T>(string sql, Func<DbDataReader, T> readRow, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(sql, parameters);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync()) rows.Add(readRow(reader));
        return rows;
    }

    private DbCommand Command(string sql, (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        // The command must join the session's transaction, so that it runs under the hospital's
        // lock or consistent view and commits with the rest.
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
