/*
 * Applies an operator token to its operands while a compiled expression runs. Expression.run
 * passes the top of its stack as the left operand and, for a binary operator, the value popped
 * just before as the right one. evaluate picks text, float or int handling from the types of both,
 * then evaluate_text or a calculate overload works out the result. An assignment to a variable
 * reaches the registry through the token's setters; other results only change the stack's copy.
 */
using static CoinShover.TokenType;
using Names = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace CoinShover;

public sealed partial class Token
{
    bool IsAssignment =>
        Type is kOpAssign or kOpPlusAssign or kOpMinusAssign or kOpMultiplyAssign or kOpDivideAssign or kOpModAssign;

    /// <summary>
    /// Applies this operator and leaves the result in the left operand. Text wins over float and float over int;
    /// when neither operand is any of these (two bool cells, say), the left one stays as it is.
    /// </summary>
    public void evaluate(Token operand_l, Token? operand_r, ValueRegistry? registry, Names? env_vars = null)
    {
        if (Type == kOpList)
        {
            // Joins the right value to the end of the left chain, so a, b, c ends as one stack
            // entry, which a call pops whole.
            operand_l.list_append(operand_r);
            return;
        }

        // A unary operator has no right operand. This blank token is of no type, so the left one
        // alone decides the branch.
        var right = operand_r ?? new Token();
        if (operand_l.is_string(registry, env_vars) || right.is_string(registry, env_vars))
        {
            evaluate_text(operand_l, right.as_string(registry, env_vars), registry, env_vars);
        }
        else if (operand_l.is_float(registry, env_vars) || right.is_float(registry, env_vars))
        {
            // After an assignment the left token stays a variable and reads back its cell. ++ and
            // -- leave a variable as it is, while the literal 2.5 becomes 3.5 under ++.
            var result = calculate(operand_l.as_float(registry, env_vars), right.as_float(registry, env_vars));
            if (IsAssignment)
                operand_l.set_float(result, registry, env_vars);
            else if (!IsUnary || operand_l.Type != kVariable)
                operand_l.become(result);
        }
        else if (operand_l.is_int(registry, env_vars) || right.is_int(registry, env_vars))
        {
            var result = calculate(operand_l.as_int(registry, env_vars), right.as_int(registry, env_vars));
            if (IsAssignment)
                operand_l.set_int(result, registry, env_vars);
            else if (!IsUnary || operand_l.Type != kVariable)
                operand_l.become(result);
        }
    }

    /// <summary>
    /// One operand may be no text: a number literal reads as null, so "5" == 5 gives 0.
    /// </summary>
    void evaluate_text(Token left, string? t, ValueRegistry? registry, Names? env_vars)
    {
        var s = left.as_string(registry, env_vars);
        switch (Type)
        {
            case kOpCmpEQ or kOpCmpNE:
                // For != the outer comparison is with false and inverts the inner one: "a" != "b"
                // is false == false, which gives 1.
                left.become(s == t == (Type == kOpCmpEQ) ? 1f : 0f);
                break;
            case kOpAssign:
                left.set_string(t, registry, env_vars);
                break;
            case kOpPlusAssign when left.Type == kVariable:
                left.set_string(s + t, registry, env_vars);
                break;
            case kOpPlus or kOpPlusAssign:
                left.become(s + t);
                break;
            // Operators without a text meaning, such as < or -, empty a text literal but leave a
            // variable or a number untouched.
            case var _ when left.Type == kString:
                left.become("");
                break;
        }
    }

    /// <summary>
    /// Division by zero gives infinity or NaN here, unlike in the int overload. 7.5 % 2 is 3.75 -
    /// 3, so 0.75.
    /// </summary>
    float calculate(float x, float y) => Type switch
    {
        kOpAssign => y,
        kOpInc => x + 1,
        kOpDec => x - 1,
        kOpPlus or kOpPlusAssign => x + y,
        kOpMinus or kOpMinusAssign => x - y,
        kOpMultiply or kOpMultiplyAssign => x * y,
        kOpDivide or kOpDivideAssign => x / y,

        // The fraction of the quotient, not the remainder: published conditions rely on it.
        kOpMod or kOpModAssign => x / y - MathF.Floor(x / y),
        _ => holds(x < y, ConfigNumber.are_close(x, y), x > y, ConfigNumber.is_true(x), ConfigNumber.is_true(y)),
    };

    /// <summary>
    /// 7 / 2 gives 3 and -7 % 2 gives -1. Both operands of &amp;&amp; and || are evaluated before
    /// this runs, so nothing is short-circuited.
    /// </summary>
    int calculate(int m, int n) => Type switch
    {
        kOpAssign => n,
        kOpInc => m + 1,
        kOpDec => m - 1,
        kOpPlus or kOpPlusAssign => m + n,
        kOpMinus or kOpMinusAssign => m - n,
        kOpMultiply or kOpMultiplyAssign => m * n,

        // Widened, so that the smallest int over -1 wraps like everything else.
        kOpDivide or kOpDivideAssign => n == 0 ? 0 : (int)((long)m / n),
        kOpMod or kOpModAssign => n == 0 ? m : (int)((long)m % n),
        _ => holds(m < n, m == n, m > n, m != 0, n != 0),
    };

    /// <summary>1 when this comparison or logical operator holds, else 0.</summary>
    int holds(bool less, bool equal, bool greater, bool left, bool right) => Convert.ToInt32(Type switch
    {
        kOpCmpEQ => equal,
        kOpCmpNE => !equal,
        kOpCmpLT => less,
        kOpCmpGT => greater,
        kOpCmpLE => less || equal,
        kOpCmpGE => greater || equal,
        kOpLogicalAnd => left && right,
        kOpLogicalOr => left || right,
        _ => false,
    });
}
