[assembly: CoinShover.Feature(typeof(CoinShover.Content.RewardsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The rewards in the level-up prompt.</summary>
sealed class RewardsFeatureContent : ContentFeature
{
    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
        [new() { m_unlock_type = ProgressionUnlockType.MysteryBox, m_sprite_name = MysteryBoxModel.ICON, m_text = "Mystery Box" }];

    // TODO(rewards): level_up_rows: SpinWheel
    // TODO(rewards): notification_rows: the fortune wheel
}
