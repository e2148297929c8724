namespace CoinShover;

/// <summary>Presents a new prize collection, once, and drops its first prize on the machine afterwards, once it has room.</summary>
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
        PrizelineSpawnEffect.Instance.add_free_prize_to_spawn_list(line.PrizeLineIdentifier, 0);
        line.FeaturedNewPrizeLineDialogEnabled = false;
    }
}
