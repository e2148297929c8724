namespace CoinShover;

/// <summary>Lets remote-configuration conditions tell the editions of the game apart, a test for each.</summary>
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
        foreach (Edition edition in Edition.All)
        {
            Expression.register_function(new FnIsEdition(edition));
        }
    }
}

/// <summary><c>is_vanilla()</c>, <c>is_casino()</c>: whether the run plays that edition.</summary>
public sealed class FnIsEdition(Edition edition) : ExpressionTest
{
    public override string Name => edition.ConditionName;

    protected override bool holds(ValueRegistry registry) => Edition.Current.Name == edition.Name;
}
