/*
 * Handles requests about accounts: creating one, logging in, checking a user name and setting the
 * display name. create and login both take the social ids proven by the request body, settle on
 * one row of the accounts table and end in sign_in, which offers the ids to that account, opens a
 * session and builds the reply. A refused request throws before a session is opened.
 * change_display_name works on the account of the caller's session instead.
 */
using System.Text.Json.Nodes;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>Creating accounts, logging in to them, and their names.</summary>
sealed partial class AccountActions(Database database, SessionStore sessions)
{
    const int MAX_DISPLAY_NAME_LENGTH = 32;

    public BackendAction[] Actions =>
    [
        new(ACTION_ACCOUNT_CREATE, create) { IsPlain = true },
        new(ACTION_ACCOUNT_LOGIN, login) { IsPlain = true },
        new(ACTION_ACCOUNT_USERNAME_CHECK, check_username) { IsPlain = true },
        new(ACTION_ACCOUNT_CHECK, compare_links) { IsPlain = true },
        new(ACTION_CHANGE_DISPLAY_NAME, change_display_name),
        new(ACTION_ATTACH_ACCOUNT, add_link),
        new(ACTION_REMOVE_SOCIAL_LINK, remove_links) { IsForDevelopers = true },
        new(ACTION_DETACH_SOCIAL_ACCOUNT, detach_social_id) { IsPlain = true, IsForDevelopers = true },
    ];

    /// <summary>
    /// create stores this digest and login compares it inside SQL, so both must build it alike;
    /// another separator or order would shut out the accounts already stored. With the user name in
    /// it, equal passwords under two names give different digests.
    /// </summary>
    static string password_of(Call call) => Secrets.digest($"{call.text(KEY_USERNAME)}\n{call.text(KEY_PASSWORD_HASH)}");

    bool is_taken(string username) => database.number("SELECT id FROM accounts WHERE username = $1", username) is not null;

    JsonObject create(Call call)
    {
        // One proven id that already has an owner refuses the whole creation, just as a taken name
        // does, so no account is made with only some of its ids.
        List<SocialID> social_ids = proven_ids(call.Body);
        if (is_taken(call.text(KEY_USERNAME)) || social_ids.Any(id => owner_of(id) is not null))
            throw new Refusal(ServerCode.UserExists, "The user exists.");

        // A new account has no display name: the player chooses the one that others see, when a drawing first needs it.
        long account = database.number("INSERT INTO accounts VALUES (NULL, $1, $2, $3, '') RETURNING id",
            call.text(KEY_USERNAME), password_of(call), call.text(KEY_PLAYER_ID))!.Value;
        return sign_in(account, social_ids, call);
    }

    /// <summary>By name and password; failing that by a social sign-in, which is how a second device finds the account.</summary>
    JsonObject login(Call call)
    {
        List<SocialID> social_ids = proven_ids(call.Body);
        // Without a user name password_of is not called at all, since it reads the name and the
        // password hash from the body. A wrong password and an unknown name both give null and
        // fall through to the social ids.
        long? by_password = call.optional_text(KEY_USERNAME) is { } username
            ? database.number("SELECT id FROM accounts WHERE username = $1 AND password = $2", username, password_of(call))
            : null;
        // The ids are asked for in their order and the first that has an owner decides. With
        // owners null, 7 and 9 the account is 7, and the third id is not looked up.
        long account = by_password ?? social_ids.Select(owner_of).FirstOrDefault(owner => owner is not null)
            ?? throw new Refusal(ServerCode.UserDoesntExist, "No account has these credentials.");
        return sign_in(account, social_ids, call);
    }

    JsonObject sign_in(long account, List<SocialID> social_ids, Call call)
    {
        social_ids.ForEach(id => link_if_free(id, account));
        string token = sessions.open(account, call.InstallID);
        // Single holds because the id comes from a row just inserted or just found.
        return database.rows(
            row => new JsonObject
            {
                [KEY_BM_ID] = $"{account}",
                [KEY_USERNAME] = row.GetString(0),
                [KEY_PLAYER_ID] = row.GetString(1),
                [KEY_DISPLAY_NAME] = row.GetString(2),
                [KEY_SESSION_TOKEN] = token,
                [KEY_PUBLIC_KEY] = PublicKeyText.of(sessions.ServerKey),
            },
            "SELECT username, player_id, display_name FROM accounts WHERE id = $1", account).Single();
    }

    JsonObject check_username(Call call)
    {
        string wanted = call.text(KEY_USERNAME);
        if (!is_taken(wanted))
            return new() { [KEY_VALID_USERNAME] = true };
        // Numbers start at 2 and each candidate costs one query: with "ava" and "ava2" taken, the
        // reply suggests "ava3". The suggestion is not reserved.
        string suggested = Enumerable.InfiniteSequence(2, 1).Select(number => $"{wanted}{number}").First(name => !is_taken(name));
        return new() { [KEY_VALID_USERNAME] = false, [KEY_SUGGESTED_USERNAME] = suggested };
    }

    JsonObject change_display_name(Call call)
    {
        string name = call.text(KEY_DISPLAY_NAME, MAX_DISPLAY_NAME_LENGTH).Trim();
        // Trimming comes first, so a name of blanks alone is refused too. The empty text must stay
        // out, as it is what create stores for an account whose player has not chosen a name.
        if (name == "" || name.Any(char.IsControl))
            throw Call.invalid(KEY_DISPLAY_NAME);
        set_display_name(call.Session.Account, name);
        return new() { [KEY_DISPLAY_NAME] = name };
    }

    void set_display_name(long account, string name) =>
        database.execute("UPDATE accounts SET display_name = $1 WHERE id = $2", name, account);
}
