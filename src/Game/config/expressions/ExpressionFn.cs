namespace CoinShover;

/// <summary>A function that expressions can call, once it is given to <see cref="Expression.register_function"/>.</summary>
public abstract class ExpressionFn
{
    public abstract string Name { get; }

    /// <summary>Gives its result through <see cref="Token.become(int)"/>, or none when the arguments do not fit.</summary>
    public abstract void on_call(Token? params_in, ValueRegistry registry, Token result_out);
}

/// <summary>A yes-or-no question that takes no arguments.</summary>
public abstract class ExpressionTest : ExpressionFn
{
    public sealed override void on_call(Token? params_in, ValueRegistry registry, Token result_out)
    {
        if (Token.get_param_count(params_in) == 0)
            result_out.become(holds(registry));
    }

    protected abstract bool holds(ValueRegistry registry);
}
