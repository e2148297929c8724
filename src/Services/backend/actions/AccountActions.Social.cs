using System.Text.Json;
using System.Text.Json.Nodes;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

// The social sign-ins that lead to an account. Each leads to one account at most.
sealed partial class AccountActions
{
    /// <summary>The services' keys in requests, by the id of their adapter in the game.</summary>
    static readonly Dictionary<string, string> SERVICES = new() { ["GooglePlayGames"] = "gpgs", ["GameCenter"] = "gamecenter" };

    /// <summary>The sign-ins among the fields whose tokens hold. The others count for nothing.</summary>
    static List<SocialID> proven_ids(JsonObject fields)
    {
        Call claims = new(fields);
        List<SocialID> ids = [];
        foreach (string service in SERVICES.Values)
            if (claims.optional_text(service + SOCIAL_ID_SUFFIX) is { } id
                && vouches_for(claims.optional_text(service + SOCIAL_TOKEN_SUFFIX), id))
                ids.Add(new SocialID(service, id));
        return ids;
    }

    /// <summary>
    /// A real backend would ask the service. The simulated phone's codes name the user that they were made for.
    /// </summary>
    static bool vouches_for(string? token, string social_id)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(token ?? "{}") is { } codes
                && codes.Values.Any(code => code?.StartsWith($"simulated.{social_id}.", StringComparison.Ordinal) == true);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    long? owner_of(SocialID id) =>
        database.number("SELECT account FROM social_links WHERE service = $1 AND social_id = $2", id.Service, id.ID);

    void link_if_free(SocialID id, long account) =>
        database.execute("INSERT OR IGNORE INTO social_links VALUES ($1, $2, $3)", id.Service, id.ID, account);

    JsonObject add_link(Call call)
    {
        if (proven_ids(call.part<JsonObject>(KEY_TARGET_ACCOUNTS)) is not [_, ..] ids)
            throw Call.invalid(KEY_TARGET_ACCOUNTS);
        ids.ForEach(id => link_if_free(id, call.Session.Account));
        return ids.All(id => owner_of(id) == call.Session.Account)
            ? []
            : throw new Refusal(ServerCode.UserExists, "The social user belongs to another account.");
    }

    /// <summary>Tells, for each proven sign-in, which account it leads to.</summary>
    JsonObject compare_links(Call call)
    {
        var ids = call.part<JsonArray>(KEY_THIRD_PARTY_ACCOUNTS).OfType<JsonObject>().SelectMany(proven_ids);
        var entries = ids.Select(id => new JsonObject
        {
            [id.Service + SOCIAL_ID_SUFFIX] = id.ID,
            [KEY_ACCOUNTS] = owner_of(id) is { } owner ? new JsonArray(new JsonObject { [KEY_BM_ID] = $"{owner}" }) : [],
        });
        return new() { [KEY_LINKED_ACCOUNTS] = new JsonArray([.. entries]) };
    }

    JsonObject remove_links(Call call)
    {
        foreach (JsonNode? adapter_id in call.part<JsonArray>(KEY_TARGET_ACCOUNTS))
            database.execute("DELETE FROM social_links WHERE account = $1 AND service = $2",
                call.Session.Account, SERVICES.GetValueOrDefault($"{adapter_id}") ?? throw Call.invalid(KEY_TARGET_ACCOUNTS));

        bool is_forced = $"{call.Body[KEY_FORCE_DETACH]}" == "true";
        return is_forced || database.number("SELECT 1 FROM social_links WHERE account = $1", call.Session.Account) is not null
            ? []
            : throw new Refusal(ServerCode.LastRemainingAccount, "This is the account's last social sign-in.");
    }

    JsonObject detach_social_id(Call call)
    {
        sessions.of_token(call.text(KEY_SESSION_TOKEN), call.InstallID).unexpired();
        database.execute("DELETE FROM social_links WHERE social_id = $1", call.text(KEY_ERASE_ACCOUNT_ID));
        return [];
    }

    readonly record struct SocialID(string Service, string ID);
}
