namespace CoinShover;

/// <summary>A bonus whose value is a probability.</summary>
public sealed class RubberbandedBonus(string name) : Bonus<float>(name)
{
    public bool get_random_chance(float multiplier = 1f) =>
        Value > 0 && EngineHelper.get_random_chance_from_0_to_1(Math.Clamp(Value * multiplier, 0f, 1f));
}
