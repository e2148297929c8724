/*
 * Works out which store offer a pack sells, how much currency it brings, and the struck-through
 * price beside it. init() reads the settings by the pack's id and comes first; update_iap_offer()
 * then picks the current offer, from which amounts and price texts are computed each time they are
 * read. purchase() reports the request and hands the offer to the shop, while award_product()
 * credits the amounts. The bonus depends on whether the player has paid before, so it matters when
 * that is asked. Without a current offer the amounts fall back to the editor defaults.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>How a pack picks the store offer it sells.</summary>
public enum OfferPackPriceSystem
{
    /// <summary>Always the first name.</summary>
    Static = 0,

    /// <summary>The next name at each activation, wrapping.</summary>
    Cycle = 1,

    /// <summary>The cheapest offer above what the player is expected to spend next.</summary>
    ENPHistory = 2,
}

/// <summary>
/// What a pack sells and grants: its store offer, chosen by a price system, the currencies that the offer's price is worth at
/// the pack's value, and a dearer decoy whose price is shown struck through.
/// </summary>
[KeysListedBy(typeof(OfferPackBase))]
public sealed class OfferPackIAPElement
{
    /// <summary>
    /// Units for each whole dollar of the rounded-up price. Without a bonus, a price of 4.99 counts
    /// as 5 and gives 5 * 50 / 2 = 125 primary and 5 * 10 / 2 = 25 premium currency.
    /// </summary>
    public const float PRIMARY_CURRENCY_FACTOR = 50.0f;
    public const float PREMIUM_CURRENCY_FACTOR = 10.0f;
    public const float SECONDARY_CURRENCY_FACTOR = 100.0f;
    /// <summary>
    /// Divides the primary and premium amounts only; the secondary currency is paid at its full
    /// rate.
    /// </summary>
    public const float CURRENCY_SPLIT = 2.0f;

    /// <summary>Raised after every grant, by any pack.</summary>
    public static event Action? on_offer_awarded_event;

    /// <summary>Off: the pack is never ready.</summary>
    [EditorField] internal bool m_iap_offer_enabled = true;

    [EditorField] internal bool m_can_repeat_purchase;
    [EditorField] internal bool m_can_award_secondary_currency = true;

    /// <summary>What the pack shows while it has no offer.</summary>
    [EditorField] internal int m_default_primary_currency_reward = -1;

    /// <summary>
    /// A default of -1 fails the "greater than zero" tests, so a pack without an offer grants
    /// nothing unless the editor sets an amount.
    /// </summary>
    [EditorField] internal int m_default_premium_currency_reward = -1;
    [EditorField] internal int m_default_secondary_currency_reward = -1;
    [EditorField] internal bool m_can_use_decoy_offer = true;

    /// <summary>
    /// Filled by init() and sorted in place by get_current_enp_offer(), so its order may differ
    /// from that of IAPProductIDs.
    /// </summary>
    List<IAPOffer> m_valid_iap_offers = [];
    IAPOffer? m_current_iap_offer, m_decoy_iap_offer;

    public string[] IAPProductIDs { get; private set; } = [];
    public OfferPackPriceSystem PriceSystem { get; private set; }
    public string OfferValue { get; private set; } = "";
    public int FreeValue { get; private set; }
    public int PaidValue { get; private set; }
    public int VisualIndex { get; private set; }
    /// <summary>
    /// In whole dollars. It stays 0 until update_iap_offer() has found an offer with the decoy
    /// allowed, and below 1 no price is made up from it.
    /// </summary>
    public int DecoyCeilingPrice { get; private set; }

    public IAPOffer? CurrentOffer => m_current_iap_offer;
    public IReadOnlyList<IAPOffer> ValidOffers => m_valid_iap_offers;

    public bool IsEnabled => m_iap_offer_enabled;
    public bool CanRepeatPurchase => m_can_repeat_purchase;
    public bool CanUseDecoyOffer => m_can_use_decoy_offer;

    /// <summary>
    /// Without a live sale manager the comparison is with null, so the player counts as one who has
    /// not paid.
    /// </summary>
    static bool IsConverted => ShopSaleManager.Instance.live()?.CurrentOnBoardState == ShopSaleManager.OnBoardingState.Converted;

    public float ValueFactor => value_factor(IsConverted);

    /// <summary>The bonus that applies to a player who has, or has not, paid before, with the pack's own value.</summary>
    public float value_factor(bool converted)
    {
        // The percent sign is optional. With "30%" and a FreeValue of 20, a player who has not
        // paid gets (20 + 30 + 100) / 100 = 1.5. Text that is not a whole number gives 1, and then
        // FreeValue and PaidValue are left out as well.
        if (!int.TryParse(OfferValue.Trim('%'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int percentage))
            return 1.0f;
        return ((converted ? PaidValue : FreeValue) + percentage + 100) / 100.0f;
    }

    float CeilingUSD => MathF.Ceiling(m_current_iap_offer?.USDPriceAsFloat ?? 0);

    public int PrimaryCurrency => primary_currency(IsConverted);
    public int PremiumCurrency => premium_currency(IsConverted);

    /// <summary>
    /// With a factor of 1.5 and a price of 4.99 this is 1.5 * 5 * 50 / 2 = 187.5, rounded up to
    /// 188. The player's standing is an argument so that a grant can use the one from before the
    /// purchase.
    /// </summary>
    int primary_currency(bool converted) => m_current_iap_offer is null ? m_default_primary_currency_reward
        : (int)MathF.Ceiling(value_factor(converted) * CeilingUSD * PRIMARY_CURRENCY_FACTOR / CURRENCY_SPLIT);

    int premium_currency(bool converted) => m_current_iap_offer is null ? m_default_premium_currency_reward
        : (int)MathF.Ceiling(value_factor(converted) * CeilingUSD * PREMIUM_CURRENCY_FACTOR / CURRENCY_SPLIT);

    /// <summary>
    /// The bonus plays no part here: a price of 4.99 gives 500 whatever OfferValue says.
    /// </summary>
    public int SecondaryCurrency => m_current_iap_offer is null ? m_default_secondary_currency_reward
        : (int)(CeilingUSD * SECONDARY_CURRENCY_FACTOR);

    static PlayerResourceType SecondaryCurrencyType =>
        OfferPackManager.Instance.live()?.SecondaryCurrencyType ?? PlayerResourceType.Invalid;

    /// <summary>
    /// The kind of currency is held by OfferPackManager, so the answer can change while the pack
    /// itself does not.
    /// </summary>
    public bool IsSecondaryCurrencyAvailable =>
        m_can_award_secondary_currency && SecondaryCurrencyType != PlayerResourceType.Invalid && SecondaryCurrency > 0;

    /// <summary>
    /// A decoy offer shows its own price text. Without one the price is made up a cent under the
    /// ceiling, so 8 becomes "$7.99", in dollars and with a decimal point in any locale.
    /// </summary>
    public string StrikeThroughPriceText => m_decoy_iap_offer is { } decoy ? decoy.Price
        : DecoyCeilingPrice < 1 ? ""
        : "$" + (DecoyCeilingPrice - 0.01).ToString("N2", CultureInfo.InvariantCulture);

    public string PriceText => m_current_iap_offer?.Price ?? "";
    public string USDPrice => m_current_iap_offer?.USDPrice ?? "";
    public string OfferName => m_current_iap_offer?.Name ?? "";
    public string DecoyOfferName => m_decoy_iap_offer?.Name ?? "";

    /// <summary>The variables that a pack's purchase reads.</summary>
    public static IEnumerable<string> keys_of(string offer_id) =>
        new[]
        {
            ABVariables.STARTER_PACK_SYSTEM_PRODUCT_ID_FORMAT_KEY, ABVariables.STARTER_PACK_SYSTEM_PRICE_SYSTEM_FORMAT_KEY,
            ABVariables.STARTER_PACK_SYSTEM_OFFER_VALUE_FORMAT_KEY, ABVariables.STARTER_PACK_SYSTEM_FREE_VALUE_FORMAT_KEY,
            ABVariables.STARTER_PACK_SYSTEM_PAID_VALUE_FORMAT_KEY,
        }.Select(format => string.Format(CultureInfo.InvariantCulture, format, offer_id));

    public void init(string offer_id)
    {
        string key(string format) => string.Format(CultureInfo.InvariantCulture, format, offer_id);
        IAPProductIDs = ABVariables.get_string_array(key(ABVariables.STARTER_PACK_SYSTEM_PRODUCT_ID_FORMAT_KEY)) ?? [];
        // Names that yield no offer drop out here but stay in IAPProductIDs, so the two lists
        // cannot be matched by index.
        m_valid_iap_offers = [.. IAPProductIDs.Select(IAPManager.Instance.get_offer_by_name).OfType<IAPOffer>()];
        // Enum.TryParse also accepts a number such as "7" that no member has, hence the IsDefined
        // test. Missing or unknown text falls back to Static.
        PriceSystem = Enum.TryParse(ABVariables.get_string(key(ABVariables.STARTER_PACK_SYSTEM_PRICE_SYSTEM_FORMAT_KEY)),
            out OfferPackPriceSystem system) && Enum.IsDefined(system) ? system : OfferPackPriceSystem.Static;
        OfferValue = ABVariables.get_string(key(ABVariables.STARTER_PACK_SYSTEM_OFFER_VALUE_FORMAT_KEY)) ?? "";
        FreeValue = ABVariables.get_int(key(ABVariables.STARTER_PACK_SYSTEM_FREE_VALUE_FORMAT_KEY), 0);
        PaidValue = ABVariables.get_int(key(ABVariables.STARTER_PACK_SYSTEM_PAID_VALUE_FORMAT_KEY), 0);
        VisualIndex = ABVariables.get_int(key(ABVariables.STARTER_PACK_SYSTEM_VISUAL_FORMAT_KEY), 0);
    }

    /// <remarks>With no names, or no valid offer for the expected next purchase, the pack has no offer.</remarks>
    public void update_iap_offer(int times_activated)
    {
        switch (PriceSystem)
        {
            case OfferPackPriceSystem.Static:
                m_current_iap_offer = IAPProductIDs.Length == 0 ? null : IAPManager.Instance.get_offer_by_name(IAPProductIDs[0]);
                break;
            case OfferPackPriceSystem.Cycle:
                // With three names, activation counts 1, 2, 3 and 4 give index 0, 1, 2 and 0; a
                // count of 0 takes the first too. The length is tested before the modulo, which
                // would otherwise divide by zero.
                int index = times_activated == 0 || IAPProductIDs.Length == 0 ? 0 : (times_activated - 1) % IAPProductIDs.Length;
                m_current_iap_offer = IAPProductIDs.Length == 0 ? null : IAPManager.Instance.get_offer_by_name(IAPProductIDs[index]);
                break;
            case OfferPackPriceSystem.ENPHistory:
                m_current_iap_offer = get_current_enp_offer();
                break;
        }
        if (m_current_iap_offer is { } offer && m_can_use_decoy_offer)
        {
            // A price of 4.99 at a factor of 1.5 gives 1.5 * 5 = 7.5, so the ceiling is 8. The
            // decoy is looked up by that 8, and when none is found StrikeThroughPriceText builds a
            // price from it.
            DecoyCeilingPrice = (int)MathF.Ceiling(ValueFactor * MathF.Ceiling(offer.USDPriceAsFloat));
            m_decoy_iap_offer = IAPManager.Instance.get_first_offer_with_matching_ceiling_price(DecoyCeilingPrice);
        }
    }

    /// <summary>The cheapest valid offer dearer than the expected next purchase, else the dearest; none without offers.</summary>
    public IAPOffer? get_current_enp_offer()
    {
        if (m_valid_iap_offers.Count == 0)
            return null;
        // Find() below returns the first match, which is the cheapest only because of this sort.
        // With 1.99, 4.99 and 9.99 and an expected 4.99, the strict test picks 9.99; an expected
        // 20 matches nothing and takes the last.
        m_valid_iap_offers.Sort((a, b) => a.USDPriceAsFloat.CompareTo(b.USDPriceAsFloat));
        float expected = ENPManager.Instance.ExpectedNextPurchase;
        return m_valid_iap_offers.Find(offer => offer.USDPriceAsFloat > expected) ?? m_valid_iap_offers[^1];
    }

    /// <param name="converted">The player had paid before this purchase; unset, the state now.</param>
    public void award_product(string offer_title, bool? converted = null)
    {
        // The purchase may itself turn the player into one who has paid, so a caller that noted
        // the earlier state passes it to grant the bonus that was shown.
        bool paid_before = converted ?? IsConverted;
        string source = m_current_iap_offer?.Name ?? "";
        PlayerResourceManager resources = PlayerResourceManager.Instance;
        if (primary_currency(paid_before) is > 0 and var primary)
            resources.add_amount(PlayerResourceType.PrimaryCurrency, primary, PlayerResourceChangeType.InAppPurchase, source, offer_title);
        if (premium_currency(paid_before) is > 0 and var premium)
            resources.add_amount(PlayerResourceType.PremiumCurrency, premium, PlayerResourceChangeType.InAppPurchase, source, offer_title);
        if (IsSecondaryCurrencyAvailable)
            resources.add_amount(SecondaryCurrencyType, SecondaryCurrency, PlayerResourceChangeType.InAppPurchase, source, offer_title);
        // Comes last, so listeners find the amounts already added; it is raised even when no
        // amount was above zero.
        on_offer_awarded_event?.Invoke();
    }

    /// <summary>
    /// Only asks for the purchase and grants nothing. An unavailable store is told to the player,
    /// while a pack without an offer returns silently.
    /// </summary>
    public void purchase(IAPPurchaseSource purchase_source, string offer_title)
    {
        if (IAPManager.Instance.UnavailableReason is { } reason)
        {
            StatusMessage.show_message(reason, 5);
            return;
        }
        if (m_current_iap_offer is not { } offer)
            return;

        string source = purchase_source.ToString();
        string type = "Screen";
        string name;
        switch (purchase_source)
        {
            case IAPPurchaseSource.NotEnoughCurrencyDynamicPlacement: name = "NEC"; break;
            case IAPPurchaseSource.WelcomeBackDynamicPlacement: name = "WelcomeBack"; break;
            case IAPPurchaseSource.ShopScreen:
                name = "Shop";
                // In the shop, the shop's own source replaces the argument, both in the metrics
                // and in the purchase attempt.
                source = DialogShop.Source.ToString();
                break;
            case IAPPurchaseSource.StarterPackDialog:
                name = offer_title;
                type = "IAPPromo";
                break;
            default: name = "Shop"; break;
        }
        // Reported amounts use the player's standing now, before the purchase, and amounts of zero
        // or less are left out.
        List<Dictionary<string, object?>> currencies = [];
        if (PrimaryCurrency > 0)
            currencies.Add(DeltaDNAMetricsUtilities.construct_virtual_currency("PrimaryCurrency", "PREMIUM_GRIND", PrimaryCurrency));
        if (PremiumCurrency > 0)
            currencies.Add(DeltaDNAMetricsUtilities.construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", PremiumCurrency));
        List<Dictionary<string, object?>>? items = IsSecondaryCurrencyAvailable
            ? [DeltaDNAMetricsUtilities.construct_item(SecondaryCurrencyType.ToString(), "SpecialToken", SecondaryCurrency)] : null;
        var data = new Dictionary<string, object?>
        {
            ["transactionType"] = "PURCHASED",
            ["productsReceived"] = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: items, virtual_currencies: currencies),
        };
        // Tracked before the attempt, so it counts requests, including those that end without a
        // purchase.
        MetricsManagerBase.track_ui_interaction(name, "IAPRequested", type, offer.Name, source);
        ShopManager.Instance.attempt_purchase(offer, source, offer_title, null, null, data);
    }

    /// <summary>
    /// Goes from Static to Cycle to ENPHistory and back. The current offer stays as it was until
    /// update_iap_offer() runs, and init() restores the configured system.
    /// </summary>
    public void go_to_next_price_system() =>
        PriceSystem = PriceSystem == OfferPackPriceSystem.ENPHistory ? OfferPackPriceSystem.Static : PriceSystem + 1;
}
