namespace CoinShover;

/// <summary>Lets remote-configuration conditions tell the editions of the game apart.</summary>
public static class ExpressionFnCoinShover
{
    private static bool s_is_initialized;

    public static void register()
    {
        if (s_is_initialized)
        {
            return;
        }

        s_is_initialized = true;
        Expression.register_function(new FnIsVanilla());
        Expression.register_function(new FnIsCasino());
    }
}

/// <summary><c>is_vanilla()</c></summary>
public sealed class FnIsVanilla : ExpressionTest
{
    public override string Name => "is_vanilla";

    protected override bool holds(ValueRegistry registry) => PXFlavor.IsVanilla;
}

/// <summary><c>is_casino()</c></summary>
public sealed class FnIsCasino : ExpressionTest
{
    public override string Name => "is_casino";

    protected override bool holds(ValueRegistry registry) => PXFlavor.IsJackpot;
}
