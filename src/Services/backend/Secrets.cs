using System.Security.Cryptography;
using System.Text;

namespace CoinShover.Services;

/// <summary>Makes the backend's tokens and ids, and the digests under which it stores credentials.</summary>
static class Secrets
{
    public static string random() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>A fast hash is enough: every credential here is long and machine-made, not chosen by a person.</summary>
    public static string digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
