namespace CoinShover;

/// <summary>The kinds of token in the configuration's expression language.</summary>
public enum TokenType
{
    kUnknown,
    kFloat,
    kInt,
    kString,

    /// <summary>A name, before parsing has told a function from a variable.</summary>
    kIdentifier,
    kFunction,
    kVariable,
    kExpressionEnd,
    kParenL,
    kParenR,
    kOpList,
    kOpInc,
    kOpDec,
    kOpPlus,
    kOpMinus,
    kOpMultiply,
    kOpDivide,
    kOpCmpEQ,
    kOpCmpNE,
    kOpCmpLE,
    kOpCmpGE,
    kOpCmpLT,
    kOpCmpGT,
    kOpAssign,
    kOpPlusAssign,
    kOpMinusAssign,
    kOpMultiplyAssign,
    kOpDivideAssign,
    kOpLogicalAnd,
    kOpLogicalOr,
    kOpMod,
    kOpModAssign,

    /// <summary>Stands for the arguments of a call that has none.</summary>
    kEmptyList,
    kReturn,
}

/// <summary>Which way operators of equal precedence group.</summary>
public enum AssociativityType
{
    kNone,
    kRight,
    kLeft,
}
