/*
 * Shows one prize tier: populate picks the reward whose type matches the current promotion, writes
 * its amount, then places the winners. With a row template it creates one row under the given
 * parent for each winner, and every row is itself a SweepstakesRewardTierWidget filled through the
 * same name and id properties. Without a template the first winner goes into the widget's own
 * labels. SweepstakesResultsMachineAnimation passes the count-up frame of a clip to the machine's
 * count_down_entries.
 */
namespace CoinShover;

/// <summary>One prize tier of a drawing's results: its prize, and its winners' names with their ids.</summary>
public sealed class SweepstakesRewardTierWidget : Component
{
    [EditorField] internal int m_reward_tier;
    [EditorField] internal UILabel? m_winner_name_label, m_winner_id_label, m_reward_amount_label;
    [EditorField] internal UISprite? m_reward_gift_card;

    /// <summary>The row of one winner; none when this widget shows its single winner itself.</summary>
    [EditorField] internal ResourceID? m_grid_child_resource_id;

    public int Tier => m_reward_tier;

    public string WinnerName
    {
        get => m_winner_name_label?.Text ?? "";
        set => m_winner_name_label?.Text = value;
    }

    public string WinnerID
    {
        get => m_winner_id_label?.Text ?? "";
        set => m_winner_id_label?.Text = value;
    }

    public string RewardAmount
    {
        get => m_reward_amount_label?.Text ?? "";
        set => m_reward_amount_label?.Text = value;
    }

    public string GiftCardSprite
    {
        get => m_reward_gift_card?.SpriteName ?? "";
        set => m_reward_gift_card?.SpriteName = value;
    }

    public void populate(RewardTierInfo reward_tier, Transform parent_transform)
    {
        // A tier with no rewards leaves all labels as they were and lists no winners.
        if (reward_tier.Rewards is not [_, ..] rewards)
            return;
        SweepstakesPromotionType promotion = SweepstakesClientManager.Instance.PromotionType;
        // When no reward has the promotion's type, FirstOrDefault gives a default value, which the
        // IsValidObject test turns away before any label is written.
        if (SweepstakesClientManager.reward_type_of(promotion) is not { } type
            || rewards.FirstOrDefault(each => each.RewardType == type) is not { IsValidObject: true } reward)
        {
            return;
        }
        if (promotion == SweepstakesPromotionType.VirtualCurrency)
        {
            RewardAmount = "+" + SweepstakesClientManager.get_shover_dollar_str(reward.RewardAmount);
        }
        else
        {
            RewardAmount = "$" + SweepstakesClientManager.get_money_str(reward.RewardAmount);
            GiftCardSprite = SweepstakesClientManager.get_gift_card_sprite_name(reward.RewardAmount);
        }
        if (m_grid_child_resource_id is { } row_template)
        {
            foreach (string winner in reward_tier.Winners)
            {
                // A row that cannot be created, or that lacks this component, is skipped and the
                // remaining winners still get theirs.
                if (ResourceManager.Instance.create(row_template, parent_transform, reset_transform: true)?.get_component<SweepstakesRewardTierWidget>() is { } row)
                    (row.WinnerName, row.WinnerID) = split(winner);
            }
        }
        else if (reward_tier.Winners is [var first, ..])
        {
            (WinnerName, WinnerID) = split(first);
        }
    }

    static (string Name, string ID) split(string winner)
    {
        // "Ann#42" gives the name "Ann" and the id "42"; "Ann" alone gives an empty id, and
        // anything after a second '#' is dropped.
        string[] parts = winner.Split('#');
        return (parts[0], parts.Length > 1 ? parts[1] : "");
    }
}

/// <summary>Relays the results machine's clip events to its show.</summary>
public sealed class SweepstakesResultsMachineAnimation : Component
{
    [EditorField] internal DialogScreenRewardMachine m_dialog_machine_reward = null!;

    public void on_count_up_tickets_animation_frame() => m_dialog_machine_reward.count_down_entries();
    public void on_second_key_frame() { }
    public void on_slide_in_tier_winner_frame() { }
}
