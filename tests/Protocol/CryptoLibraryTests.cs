/*
 * Checks the salted hash and the text cipher by their results: fixed shapes, a known vector, round
 * trips and refused input.
 */
using static CoinShover.Protocol.CryptoLibrary;

namespace CoinShover.Tests;

public class CryptoLibraryTests
{
    [Fact]
    public void salted_hash_begins_with_its_salt_and_reproduces_itself()
    {
        var hash = bmapi_crypt("a7\0", "a b c d", "!@#$%^&");

        Assert.Matches("^a7[0-9A-Za-z]{11}$", hash);
        // A whole hash can serve as the salt because its first two characters are the salt.
        Assert.Equal(hash, bmapi_crypt(hash, "a b c d", "!@#$%^&"));
        // Moving "!" from one argument to the other leaves the joined text unchanged, so the hash
        // must depend on where the two are divided.
        Assert.NotEqual(hash, bmapi_crypt(hash, "a b c d!", "@#$%^&"));
    }

    [Fact]
    public void text_cipher_matches_the_known_vector_and_refuses_what_is_not_hex()
    {
        Assert.Equal("bbf316e8d940af0ad3", bmapi_arc4_encrypt("Key", "Plaintext"));
        Assert.Equal("Zoë", bmapi_arc4_decrypt("Key", bmapi_arc4_encrypt("Key", "Zoë")));
        // Odd length, letters outside hex and empty text each give an empty string instead of an
        // exception.
        Assert.All(["abc", "zz", ""], text => Assert.Equal("", bmapi_arc4_decrypt("Key", text)));
    }
}
