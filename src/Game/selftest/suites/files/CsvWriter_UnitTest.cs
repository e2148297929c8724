/*
 * Writes two rows through a CsvWriter three times over the same file and compares the whole text
 * after each run.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The text of a written file.</summary>
public sealed class CsvWriter_UnitTest : TestCase
{
    const string FILE_NAME = "CsvWriterTest.csv";
    const string EXPECTED = "Here is some text,separated by a comma\nand on a new line!\n";

    public override void shutdown() => File.Delete(Path.Join(Application.PersistentDataPath, FILE_NAME));

    /// <summary>
    /// The order of the cases matters: the first appends to a missing file, the second doubles its
    /// text, and the third replaces both copies with one.
    /// </summary>
    [UnitTestMethod]
    public void test_replacing_and_appending() => maps(write, (true, EXPECTED), (true, EXPECTED + EXPECTED), (false, EXPECTED));

    static string write(bool append)
    {
        // Declared outside the using block so that flush can be called after disposal, where it
        // must throw.
        CsvWriter writer = new(FILE_NAME, append: append);
        using (writer)
        {
            writer.write_field("Here is some text");
            writer.write_field("separated by a comma");
            writer.create_new_row();
            writer.write_field("and on a new line!");
        }
        expect_exception<ObjectDisposedException>(writer.flush);
        return File.ReadAllText(writer.OutputFilepath).ReplaceLineEndings("\n");
    }
}
