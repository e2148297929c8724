using System.Globalization;
using System.Text.Json.Nodes;
using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

// The testers' actions, served by a development backend only. They act, like the others, on the session's account and on
// the sweepstakes of its filter tag alone.
sealed partial class SweepstakesActions
{
    /// <summary>Tickets that each simulated participant adds to a drawing's pool.</summary>
    const int FAKE_USER_TICKETS = 10;

    BackendAction[] DebugActions =>
    [
        new(ACTION_CREATE, call => serve(call, debug_create)) { IsForDevelopers = true },
        new(ACTION_DISABLE, call => serve(call, debug_disable)) { IsForDevelopers = true },
        new(ACTION_AWARD_ENTRY, call => serve(call, debug_award_entry)) { IsForDevelopers = true },
        new(ACTION_ADD_FAKE_USERS, call => serve(call, debug_add_fake_users)) { IsForDevelopers = true },
        new(ACTION_CALCULATE_RESULTS, call => serve(call, debug_calculate_results)) { IsForDevelopers = true },
        new(ACTION_CLEAR_USER_HISTORY, call => serve(call, debug_clear_user_history)) { IsForDevelopers = true },
        new(ACTION_FORCE_CLAIM_CHECK, call => serve(call, debug_force_claim_check)) { IsForDevelopers = true },
    ];

    int simulated_tickets(string guid) => SweepstakesRules.SIMULATED_TICKETS
        + FAKE_USER_TICKETS * (int)(m_database.number("SELECT users FROM sweepstake_fake_users WHERE sweepstake = $1", guid) ?? 0);

    /// <summary>
    /// A sweepstake of the caller's tag over the dates given. It runs by the service's own rules of entries and prizes;
    /// the other settings of the request are checked for their form only: whole numbers, none negative, and a known prize.
    /// </summary>
    JsonObject debug_create(Call call, Caller caller)
    {
        string type = call.text(KEY_TYPE);
        if (type is not (TYPE_DAILY or TYPE_WEEKLY))
            throw Call.invalid(KEY_TYPE);
        long starts = seconds_of(call, KEY_START_DATE), ends = seconds_of(call, KEY_END_DATE);
        if (ends <= starts)
            throw Call.invalid(KEY_END_DATE);
        foreach (string key in CREATE_COUNTS)
        {
            if (call.Body[key] is not null && integer(call, key) < 0)
                throw new Refusal(ServerCode.InvalidData, $"\"{key}\" cannot be negative.");
        }
        if (call.Body[KEY_REWARD_TYPE] is not null && !CREATE_REWARD_TYPES.Contains(call.optional_text(KEY_REWARD_TYPE)))
            throw new Refusal(ServerCode.InvalidData, $"\"{KEY_REWARD_TYPE}\" must be one of {string.Join(", ", CREATE_REWARD_TYPES)}.");
        string guid = Secrets.random();
        m_database.execute("INSERT INTO sweepstakes (guid, filter_tag, type, starts, ends) VALUES ($1, $2, $3, $4, $5)",
            guid, caller.Tag, type, starts, ends);
        return new() { [KEY_SWEEPSTAKE] = new JsonObject { [KEY_SWEEPSTAKE_GUID] = guid } };
    }

    /// <summary>Ends it now, undrawn: it gives no results, and the clock starts another of its type.</summary>
    JsonObject debug_disable(Call call, Caller caller)
    {
        Sweepstake sweepstake = own(caller, call);
        long now = Now;
        m_database.execute("UPDATE sweepstakes SET ends = MIN(ends, $1), drawn = MAX(drawn, $1) WHERE guid = $2",
            now, sweepstake.Guid);
        return [];
    }

    /// <summary>Entries for the caller, up to the sweepstake's most.</summary>
    JsonObject debug_award_entry(Call call, Caller caller)
    {
        Sweepstake sweepstake = own(caller, call);
        int tickets = integer(call, KEY_ENTRY_TICKETS);
        if (tickets <= 0)
            throw Call.invalid(KEY_ENTRY_TICKETS);
        if (sweepstake.Drawn != 0 || sweepstake.Ends <= Now)
            throw new Refusal(ServerCode.ExpiredSweepstake, "The sweepstake has ended.");
        int held = tickets_of(caller.Account, sweepstake.Guid).Count;
        m_database.execute("""
            INSERT INTO sweepstake_tickets (sweepstake, account, tickets) VALUES ($1, $2, $3)
            ON CONFLICT DO UPDATE SET tickets = $3
            """, sweepstake.Guid, caller.Account, Math.Min(sweepstake.MaxEntries, held + tickets));
        return [];
    }

    /// <summary>Simulated participants, whose tickets make a win rarer; the reply counts every participant.</summary>
    JsonObject debug_add_fake_users(Call call, Caller caller)
    {
        Sweepstake sweepstake = own(caller, call);
        int users = integer(call, KEY_NUMBER_OF_USERS);
        if (users < 0)
            throw Call.invalid(KEY_NUMBER_OF_USERS);
        m_database.execute("""
            INSERT INTO sweepstake_fake_users VALUES ($1, $2) ON CONFLICT DO UPDATE SET users = users + $2
            """, sweepstake.Guid, users);
        long participants = (m_database.number("SELECT users FROM sweepstake_fake_users WHERE sweepstake = $1", sweepstake.Guid) ?? 0)
            + (m_database.number("SELECT COUNT(*) FROM sweepstake_tickets WHERE sweepstake = $1 AND tickets > 0", sweepstake.Guid) ?? 0);
        return new() { [KEY_NUMBER_OF_PARTICIPANTS] = participants };
    }

    /// <summary>Ends it and draws it at once, the caller at the tier asked for; the reply says when its prizes expire.</summary>
    JsonObject debug_calculate_results(Call call, Caller caller)
    {
        Sweepstake sweepstake = own(caller, call);
        int tier = call.Body[KEY_DESIRED_WINNER_TIER] is null ? 0 : integer(call, KEY_DESIRED_WINNER_TIER);
        if (tier < -1 || tier > SweepstakesRules.TIERS)
            throw Call.invalid(KEY_DESIRED_WINNER_TIER);
        long now = Now;
        long drawn = sweepstake.Drawn;
        if (drawn == 0)
        {
            m_database.execute("UPDATE sweepstakes SET ends = MIN(ends, $1) WHERE guid = $2", now, sweepstake.Guid);
            draw(sweepstake.Guid, now, (caller.Account, tier));
            drawn = now;
        }
        return new() { [KEY_INITIAL_EXPIRE_TIME] = date(drawn + SweepstakesRules.RESULTS_LIFETIME) };
    }

    /// <summary>Forgets the caller's results, and the address of that hash among the caller's details.</summary>
    JsonObject debug_clear_user_history(Call call, Caller caller)
    {
        m_database.execute("DELETE FROM sweepstake_results WHERE account = $1", caller.Account);
        if (call.optional_text(KEY_HASHED_EMAIL) is { } email_hash)
        {
            m_database.execute("DELETE FROM sweepstake_details WHERE account = $1 AND kind = $2 AND hash = $3",
                caller.Account, EMAIL, email_hash);
        }
        return [];
    }

    /// <summary>Confirms the caller's details for that drawing now, as the clock would a little later.</summary>
    JsonObject debug_force_claim_check(Call call, Caller caller)
    {
        Sweepstake sweepstake = own(caller, call);
        long now = Now;
        m_database.execute("""
            UPDATE sweepstake_results SET changed = MIN(changed, $1) WHERE sweepstake = $2 AND account = $3
            AND claim_state IN ($4, $5)
            """, now - SweepstakesRules.CONFIRMATION_DELAY, sweepstake.Guid, caller.Account, EMAIL_PENDING, TAX_INFO_PENDING);
        move_claims_on(now);
        return [];
    }

    /// <summary>The sweepstake of the body's guid, among the caller's tag's; another tag's is unknown.</summary>
    Sweepstake own(Caller caller, Call call) =>
        find(caller.Tag, call.text(KEY_SWEEPSTAKE_GUID)) ?? throw new Refusal(ServerCode.InvalidData, "There is no such sweepstake.");

    static long seconds_of(Call call, string key) =>
        DateTime.TryParseExact(call.text(key), DATE_FORMAT, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime when)
            ? new DateTimeOffset(when, TimeSpan.Zero).ToUnixTimeSeconds()
            : throw Call.invalid(key);

    /// <summary>A whole number, sent as a number or as its text.</summary>
    static int integer(Call call, string key) => call.Body[key] switch
    {
        JsonValue value when value.TryGetValue(out int number) => number,
        JsonValue value when value.TryGetValue(out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) => parsed,
        null => throw new Refusal(ServerCode.MissingData, $"\"{key}\" is missing."),
        _ => throw Call.invalid(key),
    };
}
