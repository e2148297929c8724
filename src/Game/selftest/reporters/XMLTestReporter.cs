namespace Plinth.UnitTest;

/// <summary>Writes the results to the XML file given to <see cref="init"/>.</summary>
public sealed class XMLTestReporter : TestReporter
{
    readonly List<string> m_lines = [];

    public string FileName { get; private set; } = "";

    public void init(string? file_name) =>
        FileName = file_name ?? throw new ArgumentException("XML_TestReporter::Init() called with invalid file name.");

    public override void log_results(TestResult? result)
    {
        m_lines.Clear();
        base.log_results(result);
        File.WriteAllLines(FileName, ["<?xml version=\"1.0\" encoding=\"utf-8\"?>", "<UnitTest>", .. m_lines, "</UnitTest>"]);
    }

    public override void log_summary() => m_lines.Add($"\t{element("summary", Result?.get_short_summary() ?? NO_RESULTS)}");

    public override void log_failure(Exception? error)
    {
        if (error == null)
            return;
        m_lines.Add("\t<fail>");
        m_lines.Add($"\t\t{element("description", description_of(error))}");
        m_lines.Add($"\t\t{element("exception", error.ToString())}");
        m_lines.Add("\t</fail>");
    }

    // A "]]>" in the text would end the section, so it is split over two.
    static string element(string name, string? text) => $"<{name}><![CDATA[{text?.Replace("]]>", "]]]]><![CDATA[>")}]]></{name}>";
}
