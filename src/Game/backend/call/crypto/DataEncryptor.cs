using System.Buffers.Text;
using System.Security.Cryptography;
using System.Xml;
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>
/// The session's key material, and the envelopes made with it. Whatever an operation's name says, envelopes use the AES
/// key alone; the backend's RSA key only carries that key to it.
/// </summary>
public static class DataEncryptor
{
    public const short SYSTEM_VERSION = Envelope.VERSION;

    /// <summary>The IV is part of the stored key text only: each envelope carries its own.</summary>
    static (byte[] Key, byte[] IV)? s_aes;

    public static RSA? ClientRSA { get; private set => replace(ref field, value); }
    public static RSA? ServerRSA { get; private set => replace(ref field, value); }

    /// <summary>Made on first use.</summary>
    public static byte[] AesKey => (s_aes ??= new_aes_state()).Key;

    public static void init_crypto_keys(bool force_new_key = false)
    {
        if (force_new_key || s_aes is null)
            s_aes = new_aes_state();
    }

    public static void uninit_crypto_keys() => s_aes = null;

    public static void generate_new_client_rsa_keys(string? xml = "") => set_client_key_from_xml(xml);

    /// <summary>An empty or unreadable text makes a new pair.</summary>
    public static void set_client_key_from_xml(string? xml) =>
        ClientRSA = from_xml(xml) ?? CryptoUtilities.create_rsa_keypair(PublicKeyText.KEY_BITS);

    public static void set_server_key_from_xml(string? xml) => ServerRSA = from_xml(xml);
    public static string get_client_key_as_xml() => ClientRSA?.ToXmlString(includePrivateParameters: true) ?? "";
    public static string get_server_key_as_xml() => ServerRSA?.ToXmlString(includePrivateParameters: false) ?? "";
    public static string get_client_public_key() => ClientRSA is null ? "" : PublicKeyText.of(ClientRSA);
    public static void clear_client_keys() => ClientRSA = null;
    public static void clear_server_keys() => ServerRSA = null;

    public static string get_aes_key_as_string() =>
        s_aes is var (key, iv) ? $"{Convert.ToBase64String(key)}:{Convert.ToBase64String(iv)}" : "";

    public static bool set_aes_key_from_string(string? text)
    {
        init_crypto_keys();
        if (text?.Split(':') is not [var key, var iv]
            || !Base64.IsValid(key, out int size) || size != SessionKeys.AES_KEY_SIZE || !Base64.IsValid(iv))
            return false;
        s_aes = (Convert.FromBase64String(key), Convert.FromBase64String(iv));
        return true;
    }

    public static void set_server_public_key(string modulus, string exponent) =>
        ServerRSA = CryptoUtilities.create_rsa_from_public_key(modulus, exponent);

    /// <summary>Whether a key is now set. A text that is not "modulus:exponent" leaves the present key alone.</summary>
    public static bool set_server_public_key(string? text)
    {
        if (text?.Split(PublicKeyText.SEPARATOR) is not [var modulus, var exponent])
            return false;
        set_server_public_key(modulus, exponent);
        return ServerRSA is not null;
    }

    public static byte[] encrypt_data(RSA? rsa, byte[] data) => Envelope.seal(AesKey, data);

    /// <summary>Null when the envelope is damaged.</summary>
    public static byte[]? decrypt_data(RSA? rsa, byte[] envelope) => Envelope.open(AesKey, envelope);

    public static byte[] encrypt_data_with_server_public_key(byte[] data) => encrypt_data(ServerRSA, data);
    public static byte[]? decrypt_data_with_server_public_key(byte[] envelope) => decrypt_data(ServerRSA, envelope);
    public static byte[]? decrypt_data_with_client_private_key(byte[] envelope) => decrypt_data(ClientRSA, envelope);

    static (byte[] Key, byte[] IV) new_aes_state() =>
        (CryptoUtilities.get_random_bytes(SessionKeys.AES_KEY_SIZE), CryptoUtilities.get_random_bytes(Envelope.IV_SIZE));

    static void replace(ref RSA? held, RSA? key)
    {
        held?.Dispose();
        held = key;
    }

    static RSA? from_xml(string? xml)
    {
        if (string.IsNullOrEmpty(xml))
            return null;
        RSA key = RSA.Create();
        try
        {
            key.FromXmlString(xml);
            return key;
        }
        catch (Exception damage) when (damage is CryptographicException or XmlException or FormatException)
        {
            key.Dispose();
            return null;
        }
    }
}
