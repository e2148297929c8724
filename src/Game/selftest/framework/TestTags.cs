namespace Plinth.UnitTest;

/// <summary>A mark that makes a public method a test in the runs that select it.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public abstract class TestTag : Attribute;

/// <summary>A test of every default run.</summary>
public sealed class UnitTestMethod : TestTag;

/// <summary>A test of the default run outside the editor.</summary>
public sealed class DeviceUnitTestMethod : TestTag;

/// <summary>A test of the default run in the editor while frames play.</summary>
public sealed class EditorPlayUnitTestMethod : TestTag;

/// <summary>A test of the default run in the editor while no frames play.</summary>
public sealed class EditorUnitTestMethod : TestTag;

/// <summary>The category of the logging facility's tests. A category runs alone when it is asked for.</summary>
public sealed class DebugManagerUnitTestMethod : TestTag;

/// <summary>The category of the touch input's tests.</summary>
public sealed class InputManagerUnitTestMethod : TestTag;

/// <summary>The category of the sweepstakes' tests.</summary>
public sealed class SweepstakesUnitTestMethod : TestTag;

/// <summary>The category of the feedback mail's tests.</summary>
public sealed class UserFeedbackUnitTestMethod : TestTag;

/// <summary>The category of tests of the build.</summary>
public sealed class BuildUnitTestMethod : TestTag;

/// <summary>The category of tests before the build.</summary>
public sealed class PreBuildUnitTestMethod : TestTag;

/// <summary>The category of tests after the build.</summary>
public sealed class PostBuildUnitTestMethod : TestTag;

/// <summary>Runs a test or a phase with the reporter muted.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class UnitTestDisableLogging : Attribute;
