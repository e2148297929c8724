using System.Text.RegularExpressions;
using static CoinShover.TokenType;

namespace CoinShover;

/// <summary>A word of an expression, and also a value on the evaluation stack. Arguments are chained through Next.</summary>
public sealed partial class Token
{
    /// <summary>Precedence 0 marks what is no operator.</summary>
    static readonly Dictionary<string, (TokenType Type, int Precedence)> s_symbols = new()
    {
        ["++"] = (kOpInc, 7), ["--"] = (kOpDec, 7),
        ["*"] = (kOpMultiply, 6), ["/"] = (kOpDivide, 6), ["%"] = (kOpMod, 6),
        ["+"] = (kOpPlus, 5), ["-"] = (kOpMinus, 5),
        ["<"] = (kOpCmpLT, 4), [">"] = (kOpCmpGT, 4), ["<="] = (kOpCmpLE, 4), [">="] = (kOpCmpGE, 4),
        ["=="] = (kOpCmpEQ, 3), ["!="] = (kOpCmpNE, 3),
        ["&&"] = (kOpLogicalAnd, 2), ["||"] = (kOpLogicalOr, 2),
        ["="] = (kOpAssign, 1), ["+="] = (kOpPlusAssign, 1), ["-="] = (kOpMinusAssign, 1), [","] = (kOpList, 1),
        ["*="] = (kOpMultiplyAssign, 1), ["/="] = (kOpDivideAssign, 1), ["%="] = (kOpModAssign, 1),
        ["("] = (kParenL, 0), [")"] = (kParenR, 0), [";"] = (kExpressionEnd, 0), ["return"] = (kReturn, 0),
    };

    float m_value_float;
    int m_value_int;
    int m_precedence;

    /// <summary>A token of no value, to receive a result.</summary>
    public Token() { }

    /// <summary>Classifies one scanned word. An int too long for 32 bits becomes a float.</summary>
    public Token(string text_in, int offset, int token_length)
    {
        RawString = text_in.Substring(offset, token_length);
        if (s_symbols.TryGetValue(RawString, out var symbol))
        {
            (Type, m_precedence) = symbol;
        }
        else if (RawString is [>= '0' and <= '9', ..])
        {
            Type = ConfigNumber.try_parse(RawString, out m_value_int) && !RawString.Contains('.') ? kInt : kFloat;
            m_value_float = ConfigNumber.parse_or_zero<float>(RawString);
        }
        else if (RawString is [('"' or '\'') and var quote, .., var last] && last == quote)
        {
            Type = kString;
            RawString = unescape(RawString).Trim(quote);
        }
        else
        {
            Type = kIdentifier;
        }
    }

    /// <summary>A copy without the argument chain, of a new type unless that is kUnknown.</summary>
    public Token(Token? token_in, TokenType new_type = kUnknown)
    {
        set_token(token_in);
        if (new_type != kUnknown)
            Type = new_type;
    }

    public TokenType Type { get; private set; }

    /// <summary>The word as written; for a text, its value.</summary>
    public string RawString { get; private set; } = "";

    public Token? Next { get; private set; }

    public bool IsOperator => m_precedence > 0;
    public bool IsUnary => Type is kOpInc or kOpDec;

    public AssociativityType Associativity =>
        !IsOperator ? AssociativityType.kNone : IsUnary ? AssociativityType.kRight : AssociativityType.kLeft;

    [GeneratedRegex(@"\$(?:\{(?<name>[^}]*)\}|\((?<name>[^)]*)\)|(?<unclosed>[{(].*)|(?<name>.[a-zA-Z_]*))")]
    private static partial Regex EnvironmentName { get; }

    /// <summary>The arguments of a call, first to last.</summary>
    public static Token[] get_params(Token? list_in) => [.. list_in?.chain().Where(token => token.Type != kEmptyList) ?? []];

    public static int get_param_count(Token? list_in) => get_params(list_in).Length;

    /// <summary>Replaces $name, ${name} and $(name) by their values, and unknown names by nothing.</summary>
    public static string expand_vars(string string_in, IReadOnlyDictionary<string, string> env_vars) =>
        EnvironmentName.Replace(string_in, match =>
            match.Groups["unclosed"].Success ? match.Value : env_vars.GetValueOrDefault(match.Groups["name"].Value, ""));

    public string resolve_var_name(IReadOnlyDictionary<string, string>? env_vars) =>
        env_vars is null ? RawString : expand_vars(RawString, env_vars);

    public void reset(TokenType type_in) =>
        (Type, RawString, m_value_float, m_value_int, m_precedence, Next) = (type_in, "", 0, 0, 0, null);

    /// <summary>Copies everything but the argument chain.</summary>
    public void set_token(Token? token_in)
    {
        if (token_in is null)
            return;

        (Type, RawString, m_precedence) = (token_in.Type, token_in.RawString, token_in.m_precedence);
        (m_value_float, m_value_int) = (token_in.m_value_float, token_in.m_value_int);
    }

    public int compare_precedence(Token operand) =>
        IsOperator && operand.IsOperator ? Math.Sign(m_precedence - operand.m_precedence) : 0;

    public string get_type_string() => Enum.IsDefined(Type) ? Type.ToString()[1..] : "Unknown token type";

    public void list_append(Token? to_append) => chain().Last().Next = to_append;

    public int list_count() => chain().Count();

    public void free_siblings() => chain().ToList().ForEach(token => token.Next = null);

    /// <summary>A text with an escape that means nothing is kept as it was written.</summary>
    static string unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    IEnumerable<Token> chain()
    {
        for (var token = this; token is not null; token = token.Next)
            yield return token;
    }
}
