using System.Reflection;
using System.Reflection.Emit;

namespace CoinShover.Driver;

/// <summary>
/// Where a value may come from, or go to: a method's parameter, what a method returns, or a field. A text written out
/// whole is itself the source of a value.
/// </summary>
abstract record Slot
{
    /// <summary>
    /// A method's own slots are named by its token, which every form of a generic method shares, and those of an override
    /// by the method that it overrides, so that a call through the base finds them.
    /// </summary>
    static (Module, int) declared(MethodBase method) =>
        method is MethodInfo { IsVirtual: true } virtual_ && virtual_.GetBaseDefinition() is var base_ && base_ != method
            ? declared(base_)
            : (method.Module, method.MetadataToken);

    public static Slot parameter(MethodBase method, int index) => new Parameter(declared(method), index);

    public static Slot result(MethodBase method) => new Result(declared(method));

    public static Slot field(FieldInfo field) => new Field((field.Module, field.MetadataToken));

    public sealed record Parameter((Module, int) Method, int Index) : Slot;

    public sealed record Result((Module, int) Method) : Slot;

    public sealed record Field((Module, int) Info) : Slot;
}

/// <summary>A text that a method makes as it runs, by joining, formatting or converting: what it holds is not known here.</summary>
sealed record Built(MethodBase In);

/// <summary>Follows values through compiled code, for the checks that must tell a key from a text that only holds one.</summary>
static class CodeFlow
{
    /// <summary>
    /// The slots that a method's body fills, each with what fills it: a text, a text that it builds, or another slot. Values
    /// are followed on the stack and through locals, not through arrays or collections. A call to <paramref name="carrier"/> passes on what its
    /// first argument is, as a hash of a text stands for the text.
    /// </summary>
    public static IEnumerable<(Slot Into, object From)> fills(MethodBase method, MethodBase? carrier = null)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        Type[]? type_arguments = method.DeclaringType?.GetGenericArguments(),
            method_arguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int own = method.IsStatic ? 0 : 1;
        List<HashSet<object>> stack = [];
        Dictionary<int, HashSet<object>> locals = [];
        Dictionary<int, List<HashSet<object>>> at_target = [];
        List<(Slot, object)> found = [];
        bool falls_through = true;

        HashSet<object> pop()
        {
            if (stack.Count == 0)
                return [];
            HashSet<object> top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }
        void fill(Slot into, HashSet<object> from) => found.AddRange(from.Select(each => (into, each)));
        void branch(int target)
        {
            if (!at_target.TryGetValue(target, out List<HashSet<object>>? known))
                at_target[target] = [.. stack.Select(each => new HashSet<object>(each))];
            else if (known.Count == stack.Count)
                for (int i = 0; i < known.Count; i++)
                    known[i].UnionWith(stack[i]);
        }

        for (int at = 0; at < il.Length;)
        {
            if (at_target.TryGetValue(at, out List<HashSet<object>>? joined))
            {
                if (!falls_through || stack.Count != joined.Count)
                    stack = [.. joined.Select(each => new HashSet<object>(each))];
                else
                    for (int i = 0; i < joined.Count; i++)
                        stack[i].UnionWith(joined[i]);
            }
            else if (!falls_through)
                stack.Clear();
            falls_through = true;

            OpCode code = CodeReader.op_code(il, at);
            at += code.Size;
            int operand = at, size = CodeReader.operand_size(code, il, at);
            at += size;
            int token = size == 4 ? BitConverter.ToInt32(il, operand) : 0;
            MemberInfo? member = null;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField)
            {
                try
                {
                    member = method.Module.ResolveMember(token, type_arguments, method_arguments);
                }
                catch (ArgumentException)
                {
                }
            }

            if (code == OpCodes.Ldstr)
                stack.Add([method.Module.ResolveString(token)]);
            else if (argument_of(code, il, operand) is int argument)
                stack.Add(argument - own is var index && index >= 0 ? [Slot.parameter(method, index)] : []);
            else if (local_of(code, il, operand, out bool store) is int local)
            {
                if (store)
                    locals[local] = pop();
                else
                    stack.Add(locals.TryGetValue(local, out HashSet<object>? held) ? [.. held] : []);
            }
            else if (code == OpCodes.Ldfld || code == OpCodes.Ldsfld)
            {
                if (code == OpCodes.Ldfld)
                    pop();
                stack.Add(member is FieldInfo field ? [Slot.field(field)] : []);
            }
            else if (code == OpCodes.Stfld || code == OpCodes.Stsfld)
            {
                HashSet<object> value = pop();
                if (code == OpCodes.Stfld)
                    pop();
                if (member is FieldInfo field)
                    fill(Slot.field(field), value);
            }
            else if (code == OpCodes.Dup)
                stack.Add(stack.Count > 0 ? [.. stack[^1]] : []);
            else if (code.FlowControl == FlowControl.Call && member is MethodBase called)
            {
                ParameterInfo[] parameters = called.GetParameters();
                HashSet<object>[] arguments = new HashSet<object>[parameters.Length];
                for (int i = parameters.Length - 1; i >= 0; i--)
                    arguments[i] = pop();
                if (code != OpCodes.Newobj && called.CallingConvention.HasFlag(CallingConventions.HasThis))
                    pop();
                for (int i = 0; i < arguments.Length; i++)
                    fill(Slot.parameter(called, i), arguments[i]);
                if (carrier is not null && called.Module == carrier.Module && called.MetadataToken == carrier.MetadataToken)
                    stack.Add(arguments[0]);
                else if (builds_text(called))
                    stack.Add([Slot.result(called), new Built(method)]);
                else if (code == OpCodes.Newobj || called is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                    stack.Add([Slot.result(called)]);
            }
            else if (code == OpCodes.Ret)
            {
                if (method is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                    fill(Slot.result(method), pop());
                falls_through = false;
            }
            else
            {
                for (int i = pops(code.StackBehaviourPop); i > 0; i--)
                    pop();
                if (code.OperandType == OperandType.InlineSwitch)
                    for (int i = 0, count = BitConverter.ToInt32(il, operand); i < count; i++)
                        branch(at + BitConverter.ToInt32(il, operand + 4 + 4 * i));
                else if (code.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget)
                    branch(at + (size == 1 ? (sbyte)il[operand] : token));
                for (int i = pushes(code.StackBehaviourPush); i > 0; i--)
                    stack.Add([]);
                falls_through = code.FlowControl is not (FlowControl.Branch or FlowControl.Throw or FlowControl.Return);
            }
        }
        foreach ((Slot, object) each in found)
            yield return each;
    }

    /// <summary>A text's own methods, an interpolated text's and a builder's, and any conversion to a text.</summary>
    static bool builds_text(MethodBase called) =>
        called is MethodInfo { ReturnType: var returned } && returned == typeof(string)
        && (called.DeclaringType == typeof(string) || called.DeclaringType == typeof(System.Text.StringBuilder)
            || called.DeclaringType == typeof(System.Runtime.CompilerServices.DefaultInterpolatedStringHandler)
            || called.Name == "ToString");

    static int? argument_of(OpCode code, byte[] il, int operand) =>
        code == OpCodes.Ldarg_0 ? 0 : code == OpCodes.Ldarg_1 ? 1 : code == OpCodes.Ldarg_2 ? 2 : code == OpCodes.Ldarg_3 ? 3
        : code == OpCodes.Ldarg_S ? il[operand] : code == OpCodes.Ldarg ? BitConverter.ToUInt16(il, operand) : null;

    static int? local_of(OpCode code, byte[] il, int operand, out bool store)
    {
        store = code == OpCodes.Stloc_0 || code == OpCodes.Stloc_1 || code == OpCodes.Stloc_2 || code == OpCodes.Stloc_3
            || code == OpCodes.Stloc_S || code == OpCodes.Stloc;
        return code == OpCodes.Ldloc_0 || code == OpCodes.Stloc_0 ? 0
            : code == OpCodes.Ldloc_1 || code == OpCodes.Stloc_1 ? 1
            : code == OpCodes.Ldloc_2 || code == OpCodes.Stloc_2 ? 2
            : code == OpCodes.Ldloc_3 || code == OpCodes.Stloc_3 ? 3
            : code == OpCodes.Ldloc_S || code == OpCodes.Stloc_S ? il[operand]
            : code == OpCodes.Ldloc || code == OpCodes.Stloc ? BitConverter.ToUInt16(il, operand)
            : null;
    }

    static int pops(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref
            or StackBehaviour.Popref_popi_pop1 => 3,
        _ => 2,
    };

    static int pushes(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };
}
