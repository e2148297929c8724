using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace CoinShover.Services;

/// <summary>
/// The static configuration host. It serves "Published.rcfg" from its folder, or the default text while there is no such
/// file, so putting a file there is how a configuration is published. A file's version is the hash of its bytes.
/// </summary>
public sealed class ConfigHost(string folder, string default_text)
{
    public const string BASE_PATH = "/config/";

    const string FILE_NAME = "Published.rcfg";

    public void map(IEndpointRouteBuilder routes) => routes.MapMethods(BASE_PATH + "{game}/" + FILE_NAME, ["HEAD", "GET"], serve);

    async Task serve(HttpContext context)
    {
        var path = Path.Combine(folder, FILE_NAME);
        var body = File.Exists(path) ? await File.ReadAllBytesAsync(path) : Encoding.UTF8.GetBytes(default_text);
        context.Response.Headers["x-amz-version-id"] = Convert.ToHexStringLower(SHA256.HashData(body));
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = body.Length;
        if (HttpMethods.IsGet(context.Request.Method))
            await context.Response.Body.WriteAsync(body);
    }
}
