/*
 * Checks the two stepping lines of the testers' purchase pages: the currency code override, which
 * is kept on the shared IAPManager, and the shop theme, which next_theme works out from its
 * argument alone.
 */
using ShopThemeType = CoinShover.ShopSaleManager.ShopThemeType;

namespace CoinShover.Tests;

public sealed class PurchasePagesTests
{
    /// <summary>
    /// RUB is the last code and leads back to no override. JPY is not among the codes, so the step
    /// begins again at USD.
    /// </summary>
    [Theory]
    [InlineData("", "USD")]
    [InlineData("USD", "EUR")]
    [InlineData("PHP", "RUB")]
    [InlineData("RUB", "")]
    [InlineData("JPY", "USD")]
    public void the_currency_code_override_steps_through_the_common_codes_and_back_to_none(string from, string to)
    {
        // IAPManager is a shared instance, so the override found here is put back in the finally
        // block even when the assertion fails.
        string kept = IAPManager.Instance.DebugCurrencyCodeOverride;
        try
        {
            IAPManager.Instance.DebugCurrencyCodeOverride = from;
            DebugMenuIAP.cycle_currency_code_override();
            Assert.Equal(to, IAPManager.Instance.DebugCurrencyCodeOverride);
        }
        finally
        {
            IAPManager.Instance.DebugCurrencyCodeOverride = kept;
        }
    }

    [Theory]
    [InlineData(ShopThemeType.Normal, ShopThemeType.January)]
    [InlineData(ShopThemeType.December, ShopThemeType.Jamboree)]
    [InlineData(ShopThemeType.Jamboree, ShopThemeType.Normal)]
    public void the_theme_type_goes_on_in_declared_order_and_from_the_last_back_to_normal(ShopThemeType from, ShopThemeType to) =>
        Assert.Equal(to, DebugMenuOptionsIAP.next_theme(from));
}
