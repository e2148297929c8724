namespace CoinShover;

/// <summary>Presents a new prize collection, once, and drops its first prize on the machine afterwards.</summary>
public sealed class FeaturedNewPrizeLineDialog : DialogComponent
{
    [EditorField] internal UILabel m_prize_line_name_ui_label = null!;
    [EditorField] internal UILabel m_prize_line_description_ui_label = null!;

    Collection? m_target_prize_line;

    public void set_prize_line(Collection collection)
    {
        m_target_prize_line = collection;
        m_prize_line_name_ui_label.Text = collection.DisplayName;
        m_prize_line_description_ui_label.Text = collection.CollectionDisplayInfo.base_bonus_text;
    }

    public override void on_hidden()
    {
        if (m_target_prize_line is not { } line)
            return;
        CollectionsManager.Instance.spawn_specific_prize(line.PrizeLineIdentifier, 0,
            CollectionsManager.PrizeSpawnType.FeaturedNewPrizeLine, false);
        line.FeaturedNewPrizeLineDialogEnabled = false;
    }
}
