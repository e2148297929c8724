using static CoinShover.CryptoUtilities;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The salted hash, hex texts, the light ciphers and the digests.</summary>
public sealed class CryptoUtilities_UnitTest : TestCase
{
    /// <summary>The test suite of RFC 1321.</summary>
    static readonly string[] DIGEST_TEXTS =
    [
        "", "a", "abc", "message digest", "abcdefghijklmnopqrstuvwxyz",
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789",
        "12345678901234567890123456789012345678901234567890123456789012345678901234567890",
    ];

    [UnitTestMethod]
    public void test_bm_hash_crypt()
    {
        string[] texts = ["a b c d", "1234567", "!@#$%^&"];
        string hash = bm_hash_crypt("7c", texts);
        is_equal("7cxwFiN2BrIVr", hash);
        is_equal(hash, bm_hash_crypt(hash, texts));
    }

    [UnitTestMethod]
    public void test_hexify()
    {
        const string HEX = "162d774385c9f2133fd41d099355abdd1a6d0eb9d9a9ba69a32237857d9fb6f3";
        byte[] bytes = Convert.FromHexString(HEX);
        is_equal(HEX.ToUpperInvariant(), hexify_bytes(bytes, upper_case: true));
        is_sequence(bytes, dehexify_string(HEX));
        foreach (string not_hex in (string[])["", "gg", "123"])
            is_null(dehexify_string(not_hex));
    }

    [UnitTestMethod]
    public void test_rc4()
    {
        const string KEY = "wren up by dull ox", TEXT = "The quick brown fox jumps over the lazy dog.";
        byte[] data = CryptoTestData.generate_random_test_data(2048), copy = [.. data];
        is_true(bm_rc4_byte_encrypt(copy, KEY));
        is_false(copy.SequenceEqual(data));
        is_true(bm_rc4_byte_decrypt(copy, KEY));
        is_sequence(data, copy);

        string enciphered = bm_rc4_encrypt(KEY, TEXT);
        is_true(enciphered is not ("" or TEXT));
        is_equal(TEXT, bm_rc4_decrypt(KEY, enciphered));
    }

    [UnitTestMethod]
    public void test_md5()
    {
        is_null(md5_hash(null));
        is_null(bm_md5(null));
        string[] digests =
        [
            "d41d8cd98f00b204e9800998ecf8427e",
            "0cc175b9c0f1b6a831c399e269772661",
            "900150983cd24fb0d6963f7d28e17f72",
            "f96b697d7cb7938d525a2f31aaf161d0",
            "c3fcd3d76192e4007dfb496cca67e13b",
            "d174ab98d277d9f5a5611c2c9f419d9f",
            "57edf4a22be3c955ac49da2e2107b67a",
        ];
        is_sequence(digests, DIGEST_TEXTS.Select(bm_md5));
    }

    [UnitTestMethod]
    public void test_sha256()
    {
        is_null(hash_sha256(null));
        string[] digests =
        [
            "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855",
            "ca978112ca1bbdcafac231b39a23dc4da786eff8147c4e72b9807785afee48bb",
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            "f7846f55cf23e14eebeab5b4e1550cad5b509e3348fbc4efa3a1413d393cb650",
            "71c480df93d6ae2f1efad1447c66c9525e316218cf51fc8d9ed832f2daf18b73",
            "db4bfcbd4da0cd85a60c3c37d3fbd8805c77f15fc6b1fdfe614ee0a7c8fdb4c0",
            "f371bc4a311f2b009eef952dd83ca80e2b60026c8e935592d0f9c308453c813e",
        ];
        is_sequence(digests, DIGEST_TEXTS.Select(hash_sha256));
    }
}
