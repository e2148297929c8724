using System.Security.Cryptography;
using CoinShover.Protocol;

namespace CoinShover.Services;

/// <summary>One install's sign-in to one account.</summary>
/// <param name="Keys">Null until the device has sent them.</param>
sealed record Session(long ID, long Account, string InstallID, bool IsExpired, SessionKeys? Keys)
{
    public Session unexpired() => IsExpired ? throw new Refusal(ServerCode.TokenExpired, "The session token has expired.") : this;
}

/// <summary>Sessions with their tokens, keys and nonces, and the key pair with which devices send those keys.</summary>
sealed class SessionStore(Database database, TimeProvider clock)
{
    const string NONCE_PREFIX = "nonce.";

    static readonly TimeSpan TOKEN_LIFE = TimeSpan.FromDays(7), NONCE_LIFE = TimeSpan.FromMinutes(5);

    public RSA ServerKey { get; } = load_server_key(database);

    public static bool is_nonce(string credential) => credential.StartsWith(NONCE_PREFIX, StringComparison.Ordinal);

    /// <summary>Returns the new token. The install's earlier session with this account ends.</summary>
    public string open(long account, string install_id)
    {
        string token = Secrets.random();
        database.execute("INSERT OR REPLACE INTO sessions (account, install_id, token, expires) VALUES ($1, $2, $3, $4)",
            account, install_id, Secrets.digest(token), after(TOKEN_LIFE));
        return token;
    }

    /// <summary>Returns the new token. The keys stay, so a call that overtakes their next exchange still gets through.</summary>
    public string renew(Session session)
    {
        string token = Secrets.random();
        database.execute(
            "UPDATE sessions SET token = $1, expires = $2 WHERE id = $3", Secrets.digest(token), after(TOKEN_LIFE), session.ID);
        database.execute("DELETE FROM spent_signatures WHERE session = $1", session.ID);
        return token;
    }

    public void set_keys(Session session, SessionKeys keys) =>
        database.execute("UPDATE sessions SET keys = $1 WHERE id = $2", keys.to_block(), session.ID);

    public void close(Session session) => database.execute("DELETE FROM sessions WHERE id = $1", session.ID);
    public void close_all() => database.execute("DELETE FROM sessions");
    public void expire_all() => database.execute("UPDATE sessions SET expires = 0");

    /// <summary>A token counts only from the install that it was given to. It may have expired.</summary>
    public Session of_token(string token, string install_id) =>
        find("token = $2", install_id, Secrets.digest(token))
            ?? throw new Refusal(ServerCode.TokenInvalid, "The session token is not valid.");

    public Session of_nonce(string nonce, string install_id) =>
        find("id = (SELECT session FROM nonces WHERE nonce = $2)", install_id, Secrets.digest(nonce)) ?? throw invalid_nonce();

    public string issue_nonce(Session session, string action)
    {
        string nonce = NONCE_PREFIX + Secrets.random();
        database.execute("DELETE FROM nonces WHERE expires <= $1", after(TimeSpan.Zero));
        database.execute(
            "INSERT INTO nonces VALUES ($1, $2, $3, $4)", Secrets.digest(nonce), session.ID, action, after(NONCE_LIFE));
        return nonce;
    }

    /// <summary>A nonce is good once, for the action that it was issued for; sent for another, it is spent all the same.</summary>
    public void spend_nonce(string nonce, string action)
    {
        string digest = Secrets.digest(nonce);
        bool good = database.number("SELECT COUNT(*) FROM nonces WHERE nonce = $1 AND action = $2 AND expires > $3", digest,
            action, after(TimeSpan.Zero)) > 0;
        database.execute("DELETE FROM nonces WHERE nonce = $1", digest);
        if (!good)
            throw invalid_nonce();
    }

    /// <summary>
    /// Refuses a replay. Every envelope has an IV of its own, so a signature comes twice only when a request was copied.
    /// </summary>
    public void spend_signature(Session session, byte[] signature)
    {
        if (database.execute("INSERT OR IGNORE INTO spent_signatures VALUES ($1, $2)", session.ID, signature) == 0)
            throw new Refusal(ServerCode.InvalidNonce, "This request has been served before.");
    }

    static Refusal invalid_nonce() => new(ServerCode.InvalidNonce, "The nonce is not valid.");

    long after(TimeSpan span) => (clock.GetUtcNow() + span).ToUnixTimeSeconds();

    Session? find(string condition, string install_id, string digest) => database.rows(
        row => new Session(
            row.GetInt64(0), row.GetInt64(1), install_id, row.GetInt64(2) <= after(TimeSpan.Zero),
            SessionKeys.from_block((byte[])row[3])),
        $"SELECT id, account, expires, keys FROM sessions WHERE install_id = $1 AND {condition}",
        install_id, digest).FirstOrDefault();

    static RSA load_server_key(Database database)
    {
        RSA key = RSA.Create(PublicKeyText.KEY_BITS);
        if (database.rows(row => (byte[])row[0], "SELECT private_key FROM server_key") is [var stored, ..])
            key.ImportRSAPrivateKey(stored, out _);
        else
            database.execute("INSERT INTO server_key VALUES ($1)", key.ExportRSAPrivateKey());
        return key;
    }
}
