/*
 * Runs small test cases, nested at the end of the class, through the game's own TestSuite and
 * checks what it counts, names and writes out. Each fact hands instances to start, which fills a
 * suite and runs it against m_reporter and m_result; play then moves time on, and the asserts read
 * the result. The cases tell the order of their hooks through the static s_calls. The plain Assert
 * is xunit's, which judges from outside, while Check is the engine's own Assert, the thing under
 * test.
 */
using System.Xml.Linq;
using Plinth.UnitTest;
using Assert = Xunit.Assert;
using Check = Plinth.UnitTest.Assert;
using TestCase = Plinth.UnitTest.TestCase;
using TestResult = Plinth.UnitTest.TestResult;

namespace CoinShover.Tests;

public sealed class TestSuiteTests : EngineTest
{
    /// <summary>
    /// Static so that the nested cases can write to it. xunit makes a new instance for each test,
    /// so the constructor empties it before each one.
    /// </summary>
    static readonly List<string> s_calls = [];

    readonly Recorder m_reporter = new();
    readonly TestResult m_result = new();

    public TestSuiteTests() => s_calls.Clear();

    [Fact]
    public void a_failure_names_its_place_and_the_run_goes_on_even_past_broken_hooks()
    {
        start(new BrokenHooks(), new Failing());
        play(1);

        Assert.Equal("Ran 4 tests, 1 succeeded, 3 failed.", m_result.get_short_summary());
        // A throwing class_setup is recorded as a failure under its own name, and a throwing setup
        // is charged to the test it was preparing. With test_wrong that makes three failures;
        // test_right is the one success, and test_not_selected is not counted.
        Assert.Equal(["class_setup", "test_never_reached"], m_result.FailedTests[typeof(BrokenHooks)].Select(f => f.MethodName));
        var failure = Assert.IsType<TestException>(m_result.FailedTests[typeof(Failing)].Single().Exception);
        Assert.Equal("Expected 1, Got 2", failure.Message);
        Assert.Matches(@"^Failed: .*Failing\.test_wrong\(\) in File: TestSuiteTests\.cs on Line: \d+$", failure.Description);

        XMLTestReporter xml = new();
        xml.init(Path.Join(DataFolder, "results.xml"));
        xml.log_results(m_result);
        // One exception message holds the mark that closes a CDATA section, so loading the file
        // also proves that the report is still well-formed XML.
        Assert.Equal(3, XElement.Load(xml.FileName).Elements("fail").Count());
    }

    [Fact]
    public void phases_wait_and_share_one_set_up_and_a_misnamed_one_is_reported()
    {
        start(new Phased());
        // The phase is due after 1, so at 0.9 just the set-up has run. At 1.4 the phase has run
        // before the shutdown, with no second set-up between the two; the last setup belongs to
        // the other test.
        play(0.9f);
        Assert.Equal(["setup"], s_calls);

        play(0.5f);
        Assert.Equal(["setup", "second_phase", "shutdown", "setup"], s_calls);
        Assert.Equal(3, m_result.NumTestsSucceeded);
        Assert.Contains("Unit Test Phase method nowhere not found.", m_reporter.Lines);
    }

    [Fact]
    public void every_assertion_can_fail()
    {
        // Each check must throw. The less obvious ones: NaN does not equal NaN, 1.0 and 1.2 lie
        // further apart than 0.1, exceptions with the same message but different types differ, and
        // a derived exception does not satisfy expect_exception.
        Action[] wrong =
        [
            () => Check.is_true(false), () => Check.is_false(true), () => Check.is_null(1), () => Check.is_not_null(null),
            () => Check.is_equal(float.NaN, float.NaN), () => Check.is_equal(1.0, 1.2, 0.1), () => Check.is_equal("", null),
            () => Check.is_equal(true, false), () => Check.is_equal(new IOException("a"), new FileLoadException("a")),
            () => Check.is_sequence([1, 2], [1]), () => Check.maps(x => x + 1, (1, 2), (2, 2)),
            () => Check.expect_exception<Exception>(() => { }),
            () => Check.expect_exception<ArgumentException>(() => throw new ArgumentNullException()),
        ];
        Assert.All(wrong, check => Assert.Throws<TestException>(check));
    }

    /// <summary>
    /// Adds the cases in the order given. Tests with phases are still unfinished on return, so the
    /// caller must play time forward before it reads the result.
    /// </summary>
    void start(params TestCase[] classes)
    {
        TestSuite suite = new();
        Array.ForEach(classes, suite.add_all_tests_from_case);
        suite.run(m_reporter, m_result);
    }

    sealed class Recorder : TestReporter
    {
        public List<string> Lines { get; } = [];

        public override void log_status(string message) => Lines.Add(message);
    }

    sealed class Failing : TestCase
    {
        [UnitTestMethod]
        public void test_wrong() => Check.is_equal(1, 2);

        [DeviceUnitTestMethod]
        public void test_right() { }

        [EditorUnitTestMethod]
        public void test_not_selected() { }
    }

    sealed class BrokenHooks : TestCase
    {
        public override void class_setup() => throw new IOException("]]>");

        public override void setup() => throw new IOException();

        [UnitTestMethod]
        public void test_never_reached() { }
    }

    sealed class Phased : TestCase
    {
        public override void setup() => s_calls.Add(nameof(setup));

        public override void shutdown() => s_calls.Add(nameof(shutdown));

        [UnitTestMethod]
        public TestCasePhase test_two_phases() => new(nameof(second_phase), 1);

        public void second_phase() => s_calls.Add(nameof(second_phase));

        [UnitTestMethod]
        public TestCasePhase test_misnamed_phase() => new("nowhere", 0);
    }
}
