using System.Security.Cryptography;

namespace CoinShover.Protocol;

/// <summary>The header that says who sends an encrypted call.</summary>
/// <param name="Credential">The session token, or the one-time nonce of a secure call.</param>
/// <param name="Signature">The HMAC of the envelope under the session's signing key.</param>
public sealed record CallAuthorization(string Credential, byte[] Signature)
{
    public const string HEADER = "Authorization";
    public const string INSTALL_ID_HEADER = "bminstall_id";

    const string CREDENTIAL_PREFIX = "bmst=", SIGNATURE_PREFIX = ";bmv=";

    public string to_header() =>
        CREDENTIAL_PREFIX + Credential + SIGNATURE_PREFIX + Convert.ToBase64String([0, (byte)Envelope.VERSION, .. Signature]);

    /// <summary>Null for anything but a header of this version.</summary>
    public static CallAuthorization? parse(string header)
    {
        byte[] proof = new byte[sizeof(short) + HMACSHA256.HashSizeInBytes];
        return header.Split(SIGNATURE_PREFIX) is [var first, var second]
            && first.StartsWith(CREDENTIAL_PREFIX, StringComparison.Ordinal)
            && Convert.TryFromBase64String(second, proof, out int length) && length == proof.Length
            && Envelope.version_of(proof) == Envelope.VERSION
                ? new CallAuthorization(first[CREDENTIAL_PREFIX.Length..], proof[sizeof(short)..])
                : null;
    }
}
