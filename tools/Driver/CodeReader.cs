using System.Reflection;
using System.Reflection.Emit;

namespace CoinShover.Driver;

/// <summary>Reads compiled code, for the checks that hold what the compiler cannot.</summary>
static class CodeReader
{
    static readonly Dictionary<short, OpCode> s_op_codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The methods that a method's body calls, and the constructors of the objects that it makes.</summary>
    public static IEnumerable<MemberInfo> calls(MethodBase method) =>
        instructions(method).Where(each => each.Code.FlowControl == FlowControl.Call
            // Calling a constructor, rather than making a new object with it, is a constructor calling its base.
            && (each.Member is not ConstructorInfo || each.Code == OpCodes.Newobj)).Select(each => each.Member);

    /// <summary>
    /// The instructions of a method's body that name a method or a field: calls, the loading of a delegate's method, and
    /// the reading and writing of fields.
    /// </summary>
    public static IEnumerable<(OpCode Code, MemberInfo Member)> instructions(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        for (int at = 0; at < il.Length;)
        {
            OpCode code = op_code(il, at);
            at += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField)
            {
                MemberInfo? named = null;
                try
                {
                    named = method.Module.ResolveMember(BitConverter.ToInt32(il, at),
                        method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
                }
                catch (ArgumentException)
                {
                    // A member of a generic type that this method only names through its own type parameters.
                }
                if (named is not null)
                    yield return (code, named);
            }
            at += operand_size(code, il, at);
        }
    }

    internal static OpCode op_code(byte[] il, int at) => s_op_codes[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];

    internal static int operand_size(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
