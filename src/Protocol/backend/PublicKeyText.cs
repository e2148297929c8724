using System.Security.Cryptography;

namespace CoinShover.Protocol;

/// <summary>An RSA public key as it travels: modulus and exponent in Base64, joined by a colon.</summary>
public static class PublicKeyText
{
    public const int KEY_BITS = 1024;
    public const char SEPARATOR = ':';

    public static string of(RSA key)
    {
        RSAParameters numbers = key.ExportParameters(includePrivateParameters: false);
        return Convert.ToBase64String(numbers.Modulus!) + SEPARATOR + Convert.ToBase64String(numbers.Exponent!);
    }

    /// <summary>Null when the texts are not a key's.</summary>
    public static RSA? parse(string modulus, string exponent)
    {
        try
        {
            RSAParameters numbers =
                new() { Modulus = Convert.FromBase64String(modulus), Exponent = Convert.FromBase64String(exponent) };
            return numbers is { Modulus: [_, ..], Exponent: [_, ..] } ? RSA.Create(numbers) : null;
        }
        catch (Exception damage) when (damage is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
