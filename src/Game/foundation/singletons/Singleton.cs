namespace CoinShover;

/// <summary>A plain object made on first use and kept for good. The self-tests get an instance of their own.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? s_instance;
    static T? s_unit_test_instance;

    public static T Instance => UnitTestManager.IsUnitTestingActive ? s_unit_test_instance ??= new T() : s_instance ??= new T();

    public static void instantiate() => _ = Instance;
}
