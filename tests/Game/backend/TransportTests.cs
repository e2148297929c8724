/*
 * Checks three ways of sending: web calls through GeneralRelay to a loopback server, the choice of
 * a backend address by environment, and messages between two ends in memory. The network
 * environment is static state, so reset runs before and after each test.
 */
using CoinShover.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static CoinShover.NetworkEnvironmentManager;

namespace CoinShover.Tests;

public sealed class TransportTests : EngineTest
{
    public TransportTests() => reset();

    public override void Dispose()
    {
        reset();
        base.Dispose();
    }

    /// <summary>
    /// The argument named method picks the verb and is not sent on. GET puts the other arguments in
    /// the query and shows no Extra header; an empty method means POST, which has the header. PUT
    /// is refused with code 2.
    /// </summary>
    [Theory]
    [InlineData("GET", "/echo", 0, "GET ?&a=1 ")]
    [InlineData("", "/echo", 0, "POST  yes")]
    [InlineData("PUT", "/echo", 2, null)]
    [InlineData("GET", "/missing", 404, null)]
    public void a_web_call_ends_with_the_body_or_a_code(string method, string path, int code, string? body)
    {
        using LoopbackWebServer web = new(routes => routes.Map("/echo", context =>
            context.Response.WriteAsync(
                $"{context.Request.Method} {context.Request.QueryString} {context.Request.Headers["Extra"]}")));
        GeneralRelay relay = new();
        relay.send(web.Url + path, new() { ["method"] = method, ["a"] = 1 }, new() { ["Extra"] = "yes" });
        frames(2);
        Assert.Equal(code, relay.ResponseErrorCode);
        Assert.Equal(body, relay.ResponseData is { } data ? System.Text.Encoding.UTF8.GetString(data) : null);
    }

    [Fact]
    public void an_environment_without_a_well_formed_line_uses_productions_address()
    {
        Resources.Catalog.add_text(
            $"{CONFIGURATIONS_FILE_DIRECTORY}/X", "SystemIdentifier = X\n\nStaging=bm://s/\nProduction = bms://p/");
        set_network_environment(EnvironmentType.Staging);
        Assert.Equal("https://p/", Assert.IsType<DispatchBMServer>(Dispatch.connect(get_current_url("X"))).ServerUrl);

        // No frame is played here: an unknown identifier fails within send itself.
        EndpointsRelay relay = new();
        relay.send("Unknown", []);
        Assert.Equal(BMServerCall.ErrorCode.CallFailed, relay.ResponseErrorCode);
    }

    [Fact]
    public void a_message_in_memory_reaches_both_ends_at_their_next_update()
    {
        Dispatch.register_handler(new DispatchMemory());
        // The listener is named after its address, the caller by its second argument.
        Dispatch listener = Dispatch.listen("mem://hub")!, caller = Dispatch.connect("mem://hub", "caller")!;
        List<string> receivers = [];
        Dispatch.set_receive_callback((name, _) => receivers.Add(name), "news");
        caller.send([], "news");
        Assert.Empty(receivers);
        listener.update();
        caller.update();
        Assert.Equal(["hub", "caller"], receivers);
    }
}
