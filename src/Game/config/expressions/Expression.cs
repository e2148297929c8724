using static CoinShover.TokenType;
using Names = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace CoinShover;

/// <summary>
/// The little language in which layers and segments say when they apply, such as <c>is_android() &amp;&amp; level > 3</c>.
/// Names are values of a registry. There are no comments, no boolean literals and no unary minus.
/// </summary>
public static partial class Expression
{
    public const string SYSTEM_LOG_ID = "Expression";

    static readonly Dictionary<string, ExpressionFn> s_dict_fn = [];

    public static void register_function(ExpressionFn fn) => s_dict_fn[fn.Name] = fn;

    public static void unregister_all_functions() => s_dict_fn.Clear();

    public static void call_function(string fn_name, Token? params_in, ValueRegistry registry, Token result_out) =>
        s_dict_fn.GetValueOrDefault(fn_name)?.on_call(params_in, registry, result_out);

    /// <inheritdoc cref="execute(IReadOnlyList{Token}, ValueRegistry, Names, Token)"/>
    public static float execute(
        string script, ValueRegistry? registry = null, Names? env_vars = null, Token? token_result_out = null) =>
        execute(compile(script), registry, env_vars, token_result_out);

    /// <summary>
    /// Gives the value of the last statement, or the one returned. What cannot be run gives 0 and a kUnknown result.
    /// </summary>
    public static float execute(
        IReadOnlyList<Token>? token_list, ValueRegistry? registry = null, Names? env_vars = null, Token? token_result_out = null)
    {
        registry ??= ValueRegistry.Instance;
        var result = run(token_list ?? [], registry, env_vars) ?? new Token();
        token_result_out?.reset(kUnknown);
        token_result_out?.set_token(result);
        return result.as_float(registry, env_vars);
    }

    static Token? run(IReadOnlyList<Token> program, ValueRegistry registry, Names? env_vars)
    {
        Stack<Token> stack = [];
        Token? result = null;

        Token? pop() => stack.TryPop(out var top) ? top : null;

        foreach (var token in program)
        {
            switch (token.Type)
            {
                case kFloat or kInt or kString or kVariable or kEmptyList:
                    stack.Push(new Token(token));
                    break;
                case var _ when token.IsOperator:
                    var right = token.IsUnary ? null : pop();
                    if (!stack.TryPeek(out var left))
                        return null;
                    token.evaluate(left, right, registry, env_vars);
                    break;
                case kFunction:
                    var value = new Token();
                    call_function(token.RawString, pop(), registry, value);
                    stack.Push(value);
                    break;
                case kExpressionEnd:
                    result = pop() ?? result;
                    break;
                case kReturn:
                    return pop();
            }
        }
        return program is [.., { Type: kExpressionEnd }] ? result : pop() ?? result;
    }
}
