namespace CoinShover;

/// <summary>The place in the loading scene for conditions that force the load. There are none.</summary>
public sealed class ForceLoadConditions : ComponentSingleton<ForceLoadConditions>
{
    public void init() { }

    protected override void on_create() => Instance = this;

    /// <summary>The registration would keep the loading scene alive after the main scene has replaced it.</summary>
    protected override void on_destroyed()
    {
        if (Instance == this)
            Instance = null!;
    }
}
