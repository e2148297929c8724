/*
 * Adds two-way picks and interpolation to the functions that expressions can call. After register,
 * Expression.call_function finds each by its Name and passes the argument chain to on_call, which
 * writes into result_out. With a wrong number of arguments the result stays blank and reads as 0.
 */
namespace CoinShover;

/// <summary>The arithmetic functions: min(a, b), max(a, b) and lerp(a, b, t).</summary>
public static class ExpressionDefaultFn
{
    /// <summary>
    /// Must run before a script uses these names, and again after unregister_all_functions.
    /// Repeating it merely replaces the entries.
    /// </summary>
    public static void register()
    {
        Expression.register_function(new FnMin());
        Expression.register_function(new FnMax());
        Expression.register_function(new FnLerp());
    }

    /// <summary>Picks one of two numbers; the result is an int only when both are.</summary>
    public abstract class FnPick : ExpressionFn
    {
        public sealed override void on_call(Token? params_in, ValueRegistry registry, Token result_out)
        {
            if (Token.get_params(params_in) is not [var a, var b])
                return;

            // min(2, 3) gives the int 2, but min(2, 3.5) gives the float 2. Text counts as 0 in
            // the float branch.
            if (a.is_int(registry) && b.is_int(registry))
                result_out.become(pick(a.as_int(registry), b.as_int(registry)));
            else
                result_out.become(pick(a.as_float(registry), b.as_float(registry)));
        }

        protected abstract T pick<T>(T a, T b) where T : INumber<T>;
    }

    public sealed class FnMin : FnPick
    {
        public override string Name => "min";

        protected override T pick<T>(T a, T b) => T.Min(a, b);
    }

    public sealed class FnMax : FnPick
    {
        public override string Name => "max";

        protected override T pick<T>(T a, T b) => T.Max(a, b);
    }

    /// <summary>Does not clamp t.</summary>
    public sealed class FnLerp : ExpressionFn
    {
        public override string Name => "lerp";

        public override void on_call(Token? params_in, ValueRegistry registry, Token result_out)
        {
            // The result is a float even for int arguments: lerp(10, 20, 1.5) is 10 + 10 * 1.5, so
            // 25.
            if (Array.ConvertAll(Token.get_params(params_in), token => token.as_float(registry)) is [var a, var b, var t])
                result_out.become(a + (b - a) * t);
        }
    }
}
