/*
 * Tests its flags against the platform, edition, premium currency name and current machine when
 * the object is created, and destroys the whole object if one of the flagged cases holds. The
 * currency name is resolved on first need and shared by all instances through a static field.
 */
namespace CoinShover;

/// <summary>Removes its object, as soon as it is created, when any of the cases that it is flagged for applies.</summary>
public sealed class RemoveMeBehavior : Component
{
    public const string SHOVER_DOLLAR_NAME = "Shover Dollars";
    public const string GEM_NAME = "Gems";

    /// <summary>
    /// Once filled it is not looked up again, so a feature that changes its name later has no
    /// effect here.
    /// </summary>
    private static string? s_premium_currency_name;

    [EditorField] internal bool m_iphone_free;
    [EditorField] internal bool m_ipad_free;
    [EditorField] internal bool m_google;
    [EditorField] internal bool m_coin_shover_vanilla;
    [EditorField] internal bool m_coin_shover_jackpot;
    [EditorField] internal bool m_premium_currency_shover_dollars;
    [EditorField] internal bool m_premium_currency_gems;

    // Each of these two also applies while no machine is loaded.
    [EditorField] internal bool m_machine_type_first;
    [EditorField] internal bool m_machine_type_second;

    public static bool IsUsingShoverDollars => PremiumCurrencyName == SHOVER_DOLLAR_NAME;

    public static bool IsUsingGems => PremiumCurrencyName == GEM_NAME;

    /// <summary>
    /// The first feature to return a name other than null wins; the resource table is asked only
    /// when none does.
    /// </summary>
    private static string PremiumCurrencyName => s_premium_currency_name ??=
        GameFeature.filling<IPremiumCurrencyName>().Select(feature => feature.currency_name_plural(PlayerResourceType.PremiumCurrency))
            .FirstOrDefault(name => name != null)
        ?? PlayerResourceManager.Instance.get_name_plural(PlayerResourceType.PremiumCurrency);

    protected override void on_create()
    {
        // Null when there is no current machine, which the two machine checks below count as a
        // match.
        MachineType? machine = MachineProxy.CurrentMachine?.MachineType;
        // The flags are alternatives: one match is enough, and with none set the object stays.
        // With only m_machine_type_first set, a Second machine keeps the object, while First or no
        // machine removes it.
        if ((m_iphone_free && Platforms.Platform == Platform.iPhone)
            || (m_ipad_free && Platforms.Platform == Platform.iPad)
            || (m_google && Platforms.Platform == Platform.Android)
            || (m_coin_shover_vanilla && Edition.Current.Name == Edition.STANDARD)
            || (m_coin_shover_jackpot && JackpotEdition.IsPlayed)
            || (m_premium_currency_shover_dollars && IsUsingShoverDollars)
            || (m_premium_currency_gems && IsUsingGems)
            || (m_machine_type_first && machine is null or MachineType.First)
            || (m_machine_type_second && machine is null or MachineType.Second))
        {
            SceneObject.destroy();
        }
    }
}
