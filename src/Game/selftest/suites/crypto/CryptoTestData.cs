namespace CoinShover;

/// <summary>The texts and bytes that the cryptography suites share.</summary>
static class CryptoTestData
{
    public static readonly string[] TEXTS =
    [
        "", "a", "Hi", "Hello There!", "Peter Piper picked a peck of pickled peppers", "756014",
        "{ \"images\" : [  { \"filename\" : \"coin.png\",  \"idiom\" : \"phone\",  \"scale\" : \"1x\",  \"size\" : \"60x60\" },"
        + "  { \"filename\" : \"coin@2x.png\",  \"idiom\" : \"phone\",  \"scale\" : \"2x\",  \"size\" : \"60x60\" } ],  \"info\" "
        + ": { \"author\" : \"brightmoor\",  \"version\" : 1 },  \"properties\" : { \"pre-rendered\" : true } }",
    ];

    /// <summary>The same on every run.</summary>
    public static byte[] generate_random_test_data(int data_length)
    {
        byte[] data = new byte[data_length];
        new Random(Seed: 1).NextBytes(data);
        return data;
    }
}
