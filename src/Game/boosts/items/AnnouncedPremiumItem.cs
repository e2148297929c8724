namespace CoinShover;

/// <summary>An item whose effect is its reward, and which a pop-up announces.</summary>
public abstract class AnnouncedPremiumItem(string popup_name) : PremiumItem
{
    private const float LONGEST_WAIT_FOR_DIALOGS = 2f;

    [EditorField] internal string m_popup_name = popup_name;

    /// <summary>Seconds from the purchase to what the pop-up names coming into sight, which the pop-up waits for.</summary>
    protected virtual float SecondsToEffect => 0f;

    public override void apply_effects()
    {
        start_routine(announce_routine());
        base.apply_effects();
    }

    /// <summary>No pop-up shows over a dialog, and the one that sold the item takes a moment to close.</summary>
    private IEnumerator announce_routine()
    {
        if (SecondsToEffect > 0)
            yield return new WaitForSeconds(SecondsToEffect);

        var deadline = Time.RealtimeSinceStartup + LONGEST_WAIT_FOR_DIALOGS;
        while (DialogManager.IsAnyDialogOpen && Time.RealtimeSinceStartup < deadline)
            yield return null;

        PopupManager.Instance.request_popup(
            true, PopupManager.PopupLocations.BottomLeft, m_popup_name, MachineProxy.CurrentMachineIdentifier);
    }
}

public sealed class GiantCoinPremiumItem() : AnnouncedPremiumItem("GiantCoin")
{
    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_GIANT_COIN.Value;

    /// <summary>The coin is thrown in after the whistle of its fall: its name comes with it, not before it.</summary>
    protected override float SecondsToEffect => CoinEffectDropGiant.SecondsToThrow;
}

public sealed class GiftCoinPremiumItem() : AnnouncedPremiumItem("CoinGift")
{
    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_GIFT_COIN.Value;
}

public sealed class CoinShowerPremiumItem() : AnnouncedPremiumItem("CoinShower")
{
    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_COIN_SHOWER.Value;
}

public sealed class CoinWallsPremiumItem() : AnnouncedPremiumItem("CoinWalls")
{
    readonly Subscriptions m_subscriptions = new();

    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_COIN_WALL.Value;

    public override void init()
    {
        base.init();
        m_subscriptions.add(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
    }

    protected override void on_destroy()
    {
        base.on_destroy();
        m_subscriptions.undo_all();
    }

    private void on_level_change_listener(int current_level, int previous_level) => update_cost();
}
