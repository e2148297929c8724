/*
 * Runs SQL over a single SQLite connection, open from the constructor until Dispose. The
 * constructor readies the folder and the tables; after that, each statement becomes a command in
 * prepare, which binds its values by position. Work passed to transact calls the same methods, and
 * its statements join the transaction open on the connection.
 */
using Microsoft.Data.Sqlite;

namespace CoinShover.Services;

/// <summary>The backend's SQLite file, for one thread at a time. Statements take their values as $1, $2, and so on.</summary>
sealed class Database : IDisposable
{
    // Dates are seconds since 1970. Tokens, nonces and passwords are kept as digests only.
    const string SCHEMA = """
        PRAGMA journal_mode = WAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS server_key (private_key BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, username TEXT NOT NULL UNIQUE, password TEXT NOT NULL,
            player_id TEXT NOT NULL, display_name TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS social_links (
            service TEXT NOT NULL, social_id TEXT NOT NULL, account INTEGER NOT NULL REFERENCES accounts,
            PRIMARY KEY (service, social_id));
        CREATE TABLE IF NOT EXISTS sessions (
            id INTEGER PRIMARY KEY AUTOINCREMENT, account INTEGER NOT NULL REFERENCES accounts, install_id TEXT NOT NULL,
            token TEXT NOT NULL UNIQUE, expires INTEGER NOT NULL, keys BLOB NOT NULL DEFAULT x'', UNIQUE (account, install_id));
        CREATE TABLE IF NOT EXISTS nonces (
            nonce TEXT PRIMARY KEY, session INTEGER NOT NULL REFERENCES sessions ON DELETE CASCADE,
            action TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS spent_signatures (
            session INTEGER NOT NULL REFERENCES sessions ON DELETE CASCADE, signature BLOB NOT NULL,
            PRIMARY KEY (session, signature)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS saves (
            id INTEGER PRIMARY KEY AUTOINCREMENT, account INTEGER NOT NULL REFERENCES accounts, label TEXT NOT NULL,
            app_version TEXT NOT NULL, posted INTEGER NOT NULL, checksum TEXT NOT NULL, data TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS packets (
            id TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts, type TEXT NOT NULL, source TEXT NOT NULL,
            data TEXT NOT NULL, queued INTEGER NOT NULL, state TEXT NOT NULL, settled INTEGER);
        """;

    readonly SqliteConnection m_connection;

    /// <summary>The folder is made readable by its owner only, since the file holds keys.</summary>
    public Database(string folder)
    {
        // An existing folder is left as it is, so the mode below is set at every start, and before
        // SQLite creates its file inside.
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Without pooling, disposing the connection really closes the file instead of keeping it
        // open for reuse.
        m_connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "Backend.db"), Pooling = false }.ToString());
        try
        {
            m_connection.Open();
            // Needed at every start, since foreign_keys holds for one connection only; without it,
            // deleting a session would not cascade to its nonces and spent signatures. Existing
            // tables are skipped, so a column edited in SCHEMA does not reach a file that already
            // has the table.
            execute(SCHEMA);
        }
        catch (SqliteException)
        {
            // A constructor that throws gives its caller no object to dispose, so the connection
            // is released here.
            m_connection.Dispose();
            throw;
        }
    }

    /// <summary>All of the work's changes are kept, or, when it throws, none.</summary>
    public T transact<T>(Func<T> work)
    {
        using SqliteTransaction transaction = m_connection.BeginTransaction();
        // If this throws, Commit is skipped and disposing the transaction rolls it back. The work
        // must not call transact itself, as a connection does not nest transactions.
        T result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int execute(string sql, params object[] values)
    {
        using SqliteCommand command = prepare(sql, values);
        // An INSERT OR IGNORE that meets an existing row gives 0, which is how SessionStore
        // recognizes a repeated signature.
        return command.ExecuteNonQuery();
    }

    public List<T> rows<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using SqliteCommand command = prepare(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        List<T> rows = [];
        // Every row is read before returning, so the reader is closed when the caller runs its
        // next statement. No match gives an empty list.
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first row's first column, or null.</summary>
    public long? number(string sql, params object[] values) => rows(row => row[0] as long?, sql, values).FirstOrDefault();

    public void Dispose() => m_connection.Dispose();

    /// <summary>
    /// The caller disposes the command.
    /// </summary>
    SqliteCommand prepare(string sql, object[] values)
    {
        SqliteCommand command = m_connection.CreateCommand();
        command.CommandText = sql;
        // Indexes start at 0 and names at $1: the values 7 and "x" become $1 = 7 and $2 = "x".
        foreach ((int index, object value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }
}
