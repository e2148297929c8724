using System.Buffers;
using System.Threading;
using System.Threading.Tasks;
using CoinShover.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace CoinShover.Services;

/// <summary>
/// Accounts, sessions, cloud saves and user packets behind one address. Calls are served one at a time, each in a
/// transaction, so one that is refused changes nothing. The database is opened by the first call.
/// </summary>
/// <param name="app_id">The one app that is served.</param>
/// <param name="is_development">Also serves the developers' actions, some of which ask for no credential.</param>
public sealed class Backend(string folder, TimeProvider clock, string app_id, bool is_development) : IDisposable
{
    public const string BASE_PATH = "/backend/";
    public const int MAX_BODY_BYTES = 8 << 20;

    const int JOURNAL_LENGTH = 500;

    /// <summary>Stands in the journal for the action of a call that could not be read.</summary>
    const string UNREAD = "?";

    readonly Lock m_lock = new();
    readonly Queue<ServedCall> m_journal = [];
    Parts? m_parts;
    bool m_is_disposed;

    public BackendFaults Faults { get; } = new();

    /// <summary>Gives the address of the current content manifest for a key such as "v1/game/android".</summary>
    public Func<string, string?> ManifestLocator { get; init; } = _ => null;

    /// <summary>How the sweepstakes run.</summary>
    public SweepstakesRules Sweepstakes { get; init; } = new();

    /// <summary>Gives the address at which the web server serves the sweepstakes' rules.</summary>
    public Func<string?> RulesLocator { get; init; } = () => null;

    Parts Open => m_is_disposed ? throw new ObjectDisposedException(nameof(Backend)) : m_parts ??= assemble();

    public void map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(BASE_PATH, serve);
        routes.MapGet(SweepstakesRulesPage.PATH, SweepstakesRulesPage.serve);
    }

    /// <summary>
    /// Opens the database and its key on another thread, as a server that is already running has them, so that the first
    /// call does not wait for them. One that fails to open is tried again by that call.
    /// </summary>
    public void open_ahead() => Task.Run(() =>
    {
        lock (m_lock)
        {
            if (m_is_disposed)
                return;
            try
            {
                _ = Open;
            }
            catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
            {
            }
        }
    });

    /// <summary>The latest calls since this was last asked, oldest first.</summary>
    public ServedCall[] take_journal() => locked(() =>
    {
        ServedCall[] calls = [.. m_journal];
        m_journal.Clear();
        return calls;
    });

    /// <summary>Every device will have to renew its token.</summary>
    public void expire_tokens()
    {
        lock (m_lock)
            Open.Sessions.expire_all();
    }

    /// <summary>Every device will have to log in again.</summary>
    public void forget_sessions()
    {
        lock (m_lock)
            Open.Sessions.close_all();
    }

    /// <summary>Queues a packet as customer service would, or as another party's server does, and returns its id.</summary>
    /// <param name="player">An account's id or user name.</param>
    /// <param name="source">Who sends it: 0 for the game's own staff, else the number of an ad network's server.</param>
    public string queue_packet(string player, string type, string data, int source = 0) =>
        locked(() => Open.Packets.queue(player, type, data, source));

    public void Dispose()
    {
        lock (m_lock)
        {
            m_parts?.Database.Dispose();
            m_is_disposed = true;
        }
    }

    Parts assemble()
    {
        Database database = new(folder);
        SessionStore sessions = new(database, clock);
        PacketActions packets = new(database, clock, app_id);
        BackendAction[] actions =
        [
            .. new AccountActions(database, sessions).Actions,
            .. new SessionActions(sessions).Actions,
            .. new CloudSaveActions(database, clock).Actions,
            .. packets.Actions,
            .. new SweepstakesActions(database, clock, Sweepstakes, RulesLocator).Actions,
            new(ContentPack.ACTION_GET_MANIFEST, call => new() { ["url"] = ManifestLocator(call.text("key")) }) { IsPlain = true },
        ];
        return new Parts(database, sessions, packets, new CallReader(sessions, app_id),
            actions.Where(action => is_development || !action.IsForDevelopers).ToDictionary(action => action.Name));
    }

    async Task serve(HttpContext context)
    {
        byte[]? body = await read_body(context.Request);
        if (locked(() => answer(context.Request, body)) is not { } reply)
        {
            await Faults.hold_open(context.RequestAborted);
            return;
        }
        (context.Response.StatusCode, context.Response.ContentType) = (reply.Status, reply.ContentType);
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    /// <summary>Null when it is too long.</summary>
    static async Task<byte[]?> read_body(HttpRequest request)
    {
        // The web server's own limit would end a huge request with a dropped connection, not with the protocol's error.
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        var read = await request.BodyReader.ReadAtLeastAsync(MAX_BODY_BYTES + 1);
        byte[]? body = read.Buffer.Length > MAX_BODY_BYTES ? null : read.Buffer.ToArray();
        request.BodyReader.AdvanceTo(read.Buffer.End);
        return body;
    }

    /// <summary>Null for a call that is to stall.</summary>
    Reply? answer(HttpRequest request, byte[]? body)
    {
        (string action, int code) = (UNREAD, 0);
        try
        {
            Call call = Open.Reader.read(request, body ?? throw new Refusal(ServerCode.InvalidData, "The body is too long."));
            action = call.Action;
            code = Faults.take(action) ?? 0;
            return code switch
            {
                0 => serve(call),
                BackendFaults.STALL => null,
                >= 400 and < 600 => new Reply([], Status: code),
                _ => Reply.error((ServerCode)code, "A tester has made this call fail."),
            };
        }
        catch (Exception failure) when (failure is Refusal or SqliteException or IOException or UnauthorizedAccessException)
        {
            Refusal refusal = failure as Refusal ?? new Refusal(ServerCode.DatabaseError, "The database is not available.");
            code = (int)refusal.Code;
            return Reply.error(refusal.Code, refusal.Message);
        }
        finally
        {
            m_journal.Enqueue(new ServedCall(clock.GetUtcNow(), action, code));
            if (m_journal.Count > JOURNAL_LENGTH)
                m_journal.Dequeue();
        }
    }

    /// <summary>
    /// A call that its session may make spends its nonce and records its signature in a transaction of their own,
    /// before its action runs in another, so that a call the action refuses cannot be sent again with either. A call
    /// of a session that has run out spends neither: it is sent again as it was once the session is renewed.
    /// </summary>
    Reply serve(Call call)
    {
        if (!Open.Actions.TryGetValue(call.Action, out BackendAction? action))
            throw new Refusal(ServerCode.NotAllowed, "There is no such action.");
        if (!action.IsPlain)
            call.Session.unexpired();
        if (call.Nonce is null && action.RequiresNonce)
            throw new Refusal(ServerCode.MissingNonce, "This call must spend a nonce.");
        if (Open.Database.transact(() => spend(call)) is { } refusal)
            throw refusal;
        return Open.Database.transact(() => Reply.success(action.Run(call), clock.GetUtcNow(), call.Signer?.Keys));
    }

    Refusal? spend(Call call)
    {
        try
        {
            if (call.Signature is { } signature)
                Open.Sessions.spend_signature(call.Session, signature);
            if (call.Nonce is { } nonce)
                Open.Sessions.spend_nonce(nonce, call.Action);
            return null;
        }
        catch (Refusal refusal)
        {
            return refusal;
        }
    }

    T locked<T>(Func<T> work)
    {
        lock (m_lock)
            return work();
    }

    sealed record Parts(
        Database Database, SessionStore Sessions, PacketActions Packets, CallReader Reader,
        Dictionary<string, BackendAction> Actions);
}

/// <summary>A line of the backend's journal. The code is 0 for a call that succeeded.</summary>
public sealed record ServedCall(DateTimeOffset Time, string Action, int Code)
{
    public override string ToString() => Code == 0 ? Action : $"{Action} {Code}";
}
