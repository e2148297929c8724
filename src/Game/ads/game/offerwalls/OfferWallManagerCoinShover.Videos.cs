/*
 * Asks for free-currency videos and pays for them. A request first records the kind of reward in
 * m_reward_type, then goes to the incentive manager; the complete or failed event leads to one of
 * two listeners here. Those events carry no reward type, so the field alone decides what is paid.
 * Both listeners end by setting it to Invalid and refreshing the availability of videos.
 */
namespace CoinShover;

// Free currency for a video: while one can show, it stands in for the wall, and its reward is paid here.
public sealed partial class OfferWallManagerCoinShover
{
    /// <summary>Shown when a free-currency video fails; none when unset.</summary>
    [EditorField] public ResourceID? m_video_failed_dialog;

    /// <summary>
    /// Holds one request at a time: a later one overwrites the earlier, and the next completion is
    /// paid as the later kind. Invalid means that no payment is due.
    /// </summary>
    IncentiveRewardType m_reward_type = IncentiveRewardType.Invalid;

    /// <summary>Which free-currency video runs now.</summary>
    public IncentiveRewardType CurrentVideoRewardType => m_reward_type;

    void listen_to_videos()
    {
        // Kept in variables so that subscribing and unsubscribing use the same delegate. A lambda
        // written out again in the second place would not remove the first.
        Action<IncentVideoPlacement, IncentiveRewardType> any_complete = (_, _) => update_video_availability();
        Action<string, string> available = (_, _) => update_video_availability();
        listen(() => IncentiveManager.on_video_complete_event += any_complete, () => IncentiveManager.on_video_complete_event -= any_complete);
        listen(() => IncentiveManager.on_video_available_updated_event += available,
            () => IncentiveManager.on_video_available_updated_event -= available);
        // The two tutorial rewards and the two replacement rewards all report to the same pair of
        // listeners, so a new kind needs its events here and its own arm in
        // on_video_complete_listener.
        listen(() => IncentiveRewardFakeOfferwallPremium.on_video_complete_event += on_video_complete_listener,
            () => IncentiveRewardFakeOfferwallPremium.on_video_complete_event -= on_video_complete_listener);
        listen(() => IncentiveRewardFakeOfferwallPremium.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardFakeOfferwallPremium.on_video_failed_event -= on_video_failed_listener);
        listen(() => IncentiveRewardFakeOfferwallPrimary.on_video_complete_event += on_video_complete_listener,
            () => IncentiveRewardFakeOfferwallPrimary.on_video_complete_event -= on_video_complete_listener);
        listen(() => IncentiveRewardFakeOfferwallPrimary.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardFakeOfferwallPrimary.on_video_failed_event -= on_video_failed_listener);
        listen(() => IncentiveRewardOfferwallReplacementPremiumCurrency.on_video_complete_event += on_video_complete_listener,
            () => IncentiveRewardOfferwallReplacementPremiumCurrency.on_video_complete_event -= on_video_complete_listener);
        listen(() => IncentiveRewardOfferwallReplacementPremiumCurrency.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardOfferwallReplacementPremiumCurrency.on_video_failed_event -= on_video_failed_listener);
        listen(() => IncentiveRewardOfferwallReplacementPrimaryCurrency.on_video_complete_event += on_video_complete_listener,
            () => IncentiveRewardOfferwallReplacementPrimaryCurrency.on_video_complete_event -= on_video_complete_listener);
        listen(() => IncentiveRewardOfferwallReplacementPrimaryCurrency.on_video_failed_event += on_video_failed_listener,
            () => IncentiveRewardOfferwallReplacementPrimaryCurrency.on_video_failed_event -= on_video_failed_listener);
    }

    /// <summary>Asks for the video in place of the wall.</summary>
    internal void show_free_currency_video(IncentVideoPlacement placement, IncentiveRewardType reward)
    {
        // Set before the request, so that the type is in place whenever the result comes.
        m_reward_type = reward;
        IncentiveManager.Instance.live()?.show_incent_video(placement, reward);
    }

    /// <summary>Pays the video that ran: the tutorial's amounts, or the remote ones of a video in the wall's place.</summary>
    internal void on_video_complete_listener()
    {
        (int amount, bool premium, PlayerResourceChangeType reason, string id) = m_reward_type switch
        {
            IncentiveRewardType.FakeOfferwallPrimary =>
                (m_primary_currency_video_reward_amt, false, PlayerResourceChangeType.AddCoinsIncentive, "FakeOfferWall"),
            IncentiveRewardType.FakeOfferwallPremium =>
                (m_premium_currency_video_reward_amt, true, PlayerResourceChangeType.FreePremiumFTUE, "FakeOfferWall"),
            IncentiveRewardType.OfferwallReplacementPrimaryCurrency =>
                (ABVariables.INCENT_VIDEO_PRIMARY_REWARD_AMOUNT.Value, false, PlayerResourceChangeType.AddCoinsIncentive, "PrimaryVideo"),
            IncentiveRewardType.OfferwallReplacementPremiumCurrency =>
                (ABVariables.INCENT_VIDEO_PREMIUM_REWARD_AMOUNT.Value, true, PlayerResourceChangeType.AddPremiumIncentive, "PremiumVideo"),
            _ => (0, false, PlayerResourceChangeType.AddCoinsIncentive, ""),
        };
        // Only the four kinds listed above pay. After a payment the type is Invalid, so a second
        // completion event falls to the default arm and pays nothing.
        if (id != "")
        {
            Vector3 at = TutorialManager.Instance.live()?.Transform.Position ?? default;
            if (premium)
            {
                FlyoffManager.Instance.live()?.show_main_screen_premium_flyoff(amount, at);
                // The reason is one of the video reasons and not OfferWall, which keeps this
                // payment out of OfferWallCounters.
                PlayerResourceManager.Instance.add_amount(PlayerResourceType.PremiumCurrency, amount, reason, id);
                // The singular is used only for a replacement video: an amount of 1 takes it, 2
                // takes the plural. The tutorial's amount takes the plural name.
                string name = m_reward_type == IncentiveRewardType.OfferwallReplacementPremiumCurrency && amount < 2
                    ? PremiumCurrencyUI.PremiumCurrencyNameSingular : PremiumCurrencyUI.PremiumCurrencyNamePlural;
                celebrate($"+{amount} {name}!");
            }
            else
            {
                FlyoffManager.Instance.live()?.show_main_screen_primary_flyoff(amount, at);
                PlayerResourceManager.Instance.add_collected_coin_to_proper_balance(amount, reason, id);
                celebrate($"+{amount} Free Coins!");
            }
        }
        // Cleared only after the payment, since the currency name above still depends on it.
        m_reward_type = IncentiveRewardType.Invalid;
        update_video_availability();
    }

    internal void on_video_failed_listener()
    {
        // The dialog is optional and is skipped when unset or not valid; the status message below
        // appears in either case.
        if (m_video_failed_dialog is { IsValid: true })
            DialogManager.Instance.open_from_id(m_video_failed_dialog);
        StatusMessage.show_message("Reward Cancelled", 3);
        // Nothing is paid on this path, and clearing the type means that a completion arriving
        // after the failure pays nothing either.
        m_reward_type = IncentiveRewardType.Invalid;
        update_video_availability();
    }
}
