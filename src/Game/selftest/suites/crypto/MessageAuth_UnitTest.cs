using System.Text;
using static CoinShover.CryptoUtilities;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The signature of encrypted calls is standard HMAC-SHA256.</summary>
public sealed class MessageAuth_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_hmac()
    {
        is_equal(MessageAuth.BLOCK_SIZE, MessageAuth.SigningKey.Length);
        byte[] key = text("Sixty-four printable characters fill exactly one block of a key.");
        byte[]?[] messages = [null, .. CryptoTestData.TEXTS.Select(text)];
        string[] digests =
        [
            "2f497e50573c31873b985808b1448c1fdb9dcdf73d25efcaa874e321215044b3",
            "2f497e50573c31873b985808b1448c1fdb9dcdf73d25efcaa874e321215044b3",
            "af5fef7654f18a53fec812a1fc549d61ada0028ae4e7d20af1446d1db32b80ef",
            "e771ed370b004cdbce063cfa865ee9377b4607bdf17e45fe8b8079a20fdeedb1",
            "b46a23d24b557672575852a998ac3daf4aefdb0bc34e1f7e5cb433ee019580e8",
            "2f93309730550c4e7bdc12ffde9360763a0f6b7c2af587647a712112c54e4103",
            "01e260a9303d37ebb5d0d16b2bf000baf96a937dc379f6a6d3e3791fbc875667",
            "81f9b4589a1b264c4c2f75cbcc9cb1cb07f91f18ed94280d19a0b8c5bac55613",
        ];
        is_sequence(digests, messages.Select(message => hexify_bytes(MessageAuth.hmac_sha256(message, key))));
    }

    /// <summary>The fifth case gives half a digest; the sixth has a key longer than a block.</summary>
    [UnitTestMethod]
    public void test_hmac_rfc_4231()
    {
        (byte[] Key, byte[] Data, string Digest)[] cases =
        [
            (run(0x0b, 20), text("Hi There"),
                "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7"),
            (text("Jefe"), text("what do ya want for nothing?"),
                "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843"),
            (run(0xaa, 20), run(0xdd, 50),
                "773ea91e36800e46854db8ebd09181a72959098b3ef8c122d9635514ced565fe"),
            (dehexify_string("0102030405060708090a0b0c0d0e0f10111213141516171819")!, run(0xcd, 50),
                "82558a389a443c0ea4cc819899f2083a85f0faa3e578f8077a2e3ff46729665b"),
            (run(0x0c, 20), text("Test With Truncation"),
                "a3b6167473100ee06e0c796c2955552b"),
            (run(0xaa, 131), text("Test Using Larger Than Block-Size Key - Hash Key First"),
                "60e431591ee0b67f0d8a26aacbf5b77f8e0bc6213728c5140546040f0ee37f54"),
        ];
        foreach ((byte[] key, byte[] data, string digest) in cases)
            is_equal(digest, hexify_bytes(MessageAuth.hmac_sha256(data, key))[..digest.Length]);
    }

    static byte[] text(string value) => Encoding.UTF8.GetBytes(value);
    static byte[] run(byte value, int count) => [.. Enumerable.Repeat(value, count)];
}
