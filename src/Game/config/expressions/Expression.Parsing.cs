/*
 * Turns script text into a list of tokens in postfix order, where operands come before what acts
 * on them. tokenize cuts the text with the Word pattern, and compile reorders the result in one
 * pass. Operands go straight to the output, while operators, calls, returns and open parentheses
 * wait on a stack until their operands are out. For example, "f(a)" becomes a, f.
 */
using System.Text.RegularExpressions;
using static CoinShover.TokenType;

namespace CoinShover;

public static partial class Expression
{
    /// <summary>The first alternative that matches wins. Characters that begin none are dropped.</summary>
    [GeneratedRegex("""
        [=!<>+\-*/%]= | \+\+ | -- | \|\| | && | [<>=,+\-*/%();]
        | "[^"]*" | '[^']*'
        | [0-9]+(\.[0-9]+)?
        | [a-zA-Z0-9.${}_]+
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Word { get; }

    /// <param name="script_length">How much of the script to read; -1 for all of it.</param>
    public static List<Token> tokenize(string script, int script_length = -1)
    {
        // Any negative length reads the whole script, and one beyond the end is cut to fit.
        var text = script_length < 0 ? script : script[..Math.Min(script_length, script.Length)];
        return [.. Word.Matches(text).Select(word => new Token(text, word.Index, word.Length))];
    }

    public static List<Token>? compile(string script, int script_length = -1) => compile(tokenize(script, script_length));

    /// <summary>Puts the tokens in postfix order. Null when there are none, or a ")" closes nothing.</summary>
    public static List<Token>? compile(IReadOnlyList<Token> tokens_in)
    {
        if (tokens_in.Count == 0)
            return null;

        List<Token> program = [];
        Stack<Token> waiting = [];

        void emit_while(Func<Token, bool> is_due)
        {
            // Stops at the first token that is not due, so what lies beneath it keeps waiting.
            while (waiting.TryPeek(out var top) && is_due(top))
                program.Add(waiting.Pop());
        }

        foreach (var (index, token) in tokens_in.Index())
        {
            var next = tokens_in.ElementAtOrDefault(index + 1)?.Type;
            switch (token.Type)
            {
                case var _ when token.IsOperator:
                    // On equal precedence a left-associative operator lets the waiting one out
                    // first: x - y - z gives x y - z -. A right-associative one would give x y z -
                    // -.
                    var yields_to_equal = token.Associativity == AssociativityType.kLeft;
                    emit_while(top => top.IsOperator && token.compare_precedence(top) < (yields_to_equal ? 1 : 0));
                    waiting.Push(new Token(token));
                    break;
                // Has to come before the plain identifier case, which would take every call for a
                // variable.
                case kIdentifier when next == kParenL:
                    waiting.Push(new Token(token, kFunction));
                    break;
                case kIdentifier:
                    program.Add(new Token(token, kVariable));
                    break;
                case kFloat or kInt or kString:
                    program.Add(new Token(token));
                    break;
                case kExpressionEnd:
                    // Empties the stack, so that no operator waits into the next statement: "a +
                    // b; c" gives a b + ; c.
                    emit_while(_ => true);
                    program.Add(new Token(token));
                    break;
                case kParenL:
                    waiting.Push(new Token(token));
                    // Gives a call without arguments an operand all the same: "f()" becomes the
                    // empty list, then f.
                    if (next == kParenR)
                        program.Add(new Token(null, kEmptyList));
                    break;
                case kParenR:
                    emit_while(top => top.Type != kParenL);
                    // Takes the "(" off without emitting it; parentheses only steer the order.
                    if (!waiting.TryPop(out _))
                        return null;
                    // The call follows its arguments at once, before any operator after the ")" is
                    // read.
                    if (waiting.TryPeek(out var caller) && caller.Type is kFunction or kReturn)
                        program.Add(waiting.Pop());
                    break;
                case kReturn:
                    waiting.Push(new Token(token));
                    break;
                // A token type without a case above rejects the whole script.
                default:
                    return null;
            }
        }

        emit_while(_ => true);
        return program;
    }

    public static void debug_token_list(IEnumerable<Token> token_list) =>
        Log.info("Token Disassembly:\n\n" + string.Concat(token_list.Select(t => $" {t.get_type_string()}({t.RawString})\n")));
}
