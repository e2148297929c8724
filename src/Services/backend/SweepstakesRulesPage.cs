using System.Text;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;

namespace CoinShover.Services;

/// <summary>The official rules of the sweepstakes, as the rules address of their promotion serves them.</summary>
static class SweepstakesRulesPage
{
    public const string PATH = "/sweepstakes/rules";

    static readonly byte[] s_body = Encoding.UTF8.GetBytes(HTML);

    /// <summary>
    /// Answers as a plain request handler: one that the web server reads the parameters of is compiled from expression
    /// trees as it starts, which loads that compiler and its code for the whole run (a few megabytes) for this page alone.
    /// </summary>
    public static Task serve(HttpContext context)
    {
        context.Response.ContentType = "text/html";
        context.Response.ContentLength = s_body.Length;
        return context.Response.Body.WriteAsync(s_body).AsTask();
    }

    public const string HTML = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Coin Shover Sweepstakes: Official Rules</title></head>
        <body style="font-family: sans-serif; max-width: 40em; margin: 2em auto; line-height: 1.5">
        <h1>Coin Shover Sweepstakes: Official Rules</h1>
        <p><strong>Nothing real moves.</strong> These drawings are part of the game. No purchase is necessary, no money is
        paid in or out, no gift card, mail or tax form is ever sent, and no detail that a winner enters leaves the game's
        own servers, which keep it only as a keyed hash.</p>
        <h2>Entering</h2>
        <p>From level 4, every player may claim 10 free entries into the daily drawing, and 10 more two hours after each
        claim; a rewarded video may double a claim. A player holds at most 120 entries in a daily drawing and 210 in a weekly
        one. Every 40 daily entries add 10 entries to the week's drawing by themselves.</p>
        <h2>Drawing</h2>
        <p>Each drawing takes place a few minutes after its sweepstake ends. Five tiers are drawn: a grand prize, a second and
        a third prize, three honorable mentions and four consolation prizes. Winners are shown by their display names.</p>
        <h2>Prizes</h2>
        <p>Prizes are Shover Dollars, credited in the game once claimed, or, where a promotion says so, simulated gift cards of
        which nothing is sent. A prize must be claimed within seven days of its drawing.</p>
        </body></html>
        """;
}
