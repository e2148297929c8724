using System.Diagnostics;

namespace Plinth.UnitTest;

/// <summary>A failed assertion.</summary>
public class TestException(string? message) : Exception(message)
{
    /// <summary>Names the test and the place; filled in by the run.</summary>
    public string Description { get; set; } = "";

    /// <summary>The code that called the assertion.</summary>
    public StackFrame? StackFrame { get; } =
        new StackTrace(fNeedFileInfo: true).GetFrames().FirstOrDefault(is_outside_assertions);

    static bool is_outside_assertions(StackFrame frame) =>
        frame.GetMethod()?.DeclaringType is { } type && type != typeof(Assert) && !type.IsAssignableTo(typeof(TestException));
}
