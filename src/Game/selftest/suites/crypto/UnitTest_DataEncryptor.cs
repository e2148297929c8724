using System.Security.Cryptography;
using System.Text;
using CoinShover.Protocol;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The session's keys and envelopes, played against a server inside the suite.</summary>
public sealed class UnitTest_DataEncryptor : TestCase
{
    // Enciphered by another implementation of AES, so the envelope's format cannot drift unnoticed.
    const string TEST_PHRASE = "A coin on the ledge is worth two in the chute.";
    const string TEST_PHRASE_KEY = "9xXOh4SzZKUdb/SLzwJf7WO6tHcXk15bd2ldMq7TMpk=:AAAAAAAAAAAAAAAAAAAAAA==";
    const string TEST_PHRASE_ENCRYPTED_BASE64 =
        "AAEAAAAQgs6CqBgqhKBeh2YRptAJFwgwBe5xag1O26R9ZveXQJGVb7wNULvZLAISV0IcLIXfCij0DH6RAdX7rKeYCaM4iA==";

    [UnitTestMethod]
    public void test_generate_new_client_rsa_keys()
    {
        DataEncryptor.generate_new_client_rsa_keys("");
        is_not_null(DataEncryptor.ClientRSA);
        DataEncryptor.clear_client_keys();
    }

    [UnitTestMethod]
    public void test_set_server_public_key()
    {
        DataEncryptor.clear_server_keys();
        is_false(DataEncryptor.set_server_public_key("invalid public key"));
        is_null(DataEncryptor.ServerRSA);

        using FakeServer server = new();
        is_true(DataEncryptor.set_server_public_key(server.PublicKey));
        is_false(DataEncryptor.set_server_public_key("no separator"));
        is_not_null(DataEncryptor.ServerRSA);
        is_equal(server.PublicKey, PublicKeyText.of(DataEncryptor.ServerRSA));
        DataEncryptor.clear_server_keys();
    }

    [UnitTestMethod]
    public void test_encrypt_decrypt_client_server_flow()
    {
        DataEncryptor.init_crypto_keys(force_new_key: false);
        using FakeServer server = new();
        DataEncryptor.generate_new_client_rsa_keys("");
        server.receive_client_public_key(DataEncryptor.get_client_public_key());
        DataEncryptor.set_server_public_key(server.PublicKey);

        byte[] data = CryptoTestData.generate_random_test_data(2048);
        server.decrypt_data_from_client_and_reencrypt(DataEncryptor.encrypt_data_with_server_public_key(data));
        is_sequence(data, DataEncryptor.decrypt_data_with_client_private_key(server.DataForClient));
        DataEncryptor.clear_client_keys();
        DataEncryptor.clear_server_keys();
    }

    [UnitTestMethod]
    public void test_decryption_from_preencrypted_data()
    {
        is_true(DataEncryptor.set_aes_key_from_string(TEST_PHRASE_KEY));
        byte[]? plain = DataEncryptor.decrypt_data(null, Convert.FromBase64String(TEST_PHRASE_ENCRYPTED_BASE64));
        DataEncryptor.uninit_crypto_keys();
        is_equal(TEST_PHRASE, Encoding.UTF8.GetString(plain ?? []));
    }

    sealed class FakeServer : IDisposable
    {
        readonly RSA m_full_keypair = CryptoUtilities.create_rsa_keypair(PublicKeyText.KEY_BITS);
        RSA? m_client_public_key;

        public string PublicKey => PublicKeyText.of(m_full_keypair);
        public byte[] DataForClient { get; private set; } = [];

        public void receive_client_public_key(string public_key_combined_format)
        {
            string[] parts = public_key_combined_format.Split(PublicKeyText.SEPARATOR);
            m_client_public_key = CryptoUtilities.create_rsa_from_public_key(parts[0], parts[1]);
            is_not_null(m_client_public_key);
        }

        public void decrypt_data_from_client_and_reencrypt(byte[] encrypted_data) =>
            DataForClient =
                DataEncryptor.encrypt_data(m_client_public_key, DataEncryptor.decrypt_data(m_full_keypair, encrypted_data) ?? []);

        public void Dispose()
        {
            m_full_keypair.Dispose();
            m_client_public_key?.Dispose();
        }
    }
}
