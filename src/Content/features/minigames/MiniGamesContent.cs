namespace CoinShover.Content;

/// <summary>The token mini-games: the scratch-off game of the coin machine and its token coin.</summary>
static class MiniGamesContent
{
    public const string SCRATCH_OFF_PATH = "MiniGames/ScratchOff";

    public static void register(Catalog catalog) => catalog.add(SCRATCH_OFF_PATH, scratch_off);

    /// <summary>The coin machine's token coin: pushed off, it pays one scratch-off token.</summary>
    public static CoinKind token_coin() => new(ScratchOffManager.ITEM_GROUP_IDENTIFIER, ItemMetaDataTypeID.BalloonPopToken)
    {
        CollectedSound = Sound.SoundFX.RareCollect,
        Extras = () =>
        [
            new RewardPlayerResource { m_player_resource_type = PlayerResourceType.ScratchOffTokens, m_amount_per_level = [1] },
        ],
    };

    static SceneObject scratch_off() => node("ScratchOff", new ScratchOffManager
    {
        m_minigame_token_resource_id =
            Ids.of(CoinTemplates.path(MachineNames.RovIdide, ScratchOffManager.ITEM_GROUP_IDENTIFIER)),
    });
}
