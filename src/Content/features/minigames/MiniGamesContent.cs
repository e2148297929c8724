namespace CoinShover.Content;

/// <summary>The token mini-games: the coin machine's scratch-off and balloon pop, and their token coin.</summary>
static class MiniGamesContent
{
    public const string SCRATCH_OFF_PATH = "MiniGames/ScratchOff";

    public static void register(Catalog catalog)
    {
        catalog.add(SCRATCH_OFF_PATH, scratch_off);
        ScratchOffScreen.register(catalog);
        BalloonPopScreen.register(catalog);
        DrumContent.register(catalog);
        SlotsContent.register(catalog);
    }

    public static SceneObject managers() => node("MiniGameManager", new MiniGameManager());

    /// <summary>
    /// The loaders of the games' views, over the machine and under the dialogs; as a dialog does, a game covers the wins
    /// that fly behind dialogs.
    /// </summary>
    public const float VIEWS_Z = FlyoffContent.SCREENS_Z - 20;

    public static SceneObject views() => node("MiniGameViews", DrumContent.loader(), SlotsContent.loader()).at(0, 0, VIEWS_Z);

    /// <summary>The games that a machine hands to the manager, which it carries beneath it.</summary>
    public static SceneObject games(MachineNames machine, Machine owner)
    {
        SceneObject games = node("Mini Games", machine == MachineNames.ChipShover ? [SlotsContent.game(), DrumContent.game()] : []);
        owner.m_mini_games = games.get_components_in_children<MiniGame>(true);
        return games;
    }

    /// <summary>
    /// The coin machine's token coin: pushed off, it pays one token of the machine's token game. It comes only once that
    /// game is unlocked.
    /// </summary>
    public static CoinKind token_coin() => new(ScratchOffManager.ITEM_GROUP_IDENTIFIER, ItemMetaDataTypeID.BalloonPopToken)
    {
        Coins = 0,
        CollectedSound = Sound.SoundFX.RareCollect,
        Extras = () =>
        [
            new RewardPlayerResource { m_player_resource_type = PlayerResourceType.ScratchOffTokens, m_amount_per_level = [1] },
            new FeaturePrerequisiteScratchOffUnlocked(),
        ],
    };

    /// <summary>The remote weights, by the outcome's name, override these.</summary>
    static readonly (ScratchOffManager.ValueArrayType Type, float Weight)[] OUTCOMES =
    [
        (ScratchOffManager.ValueArrayType.Standard, 10),
        (ScratchOffManager.ValueArrayType.NearMiss, 7),
        (ScratchOffManager.ValueArrayType.Lucky, 3),
    ];

    /// <summary>Its weights are the remote table's, position by position.</summary>
    static readonly int[] STANDARD_VALUES = [5, 10, 15, 20, 25, 30, 40, 50, 75];

    /// <summary>
    /// For each need, the picks fall short of the least need of the row, and the covered fields show what would have
    /// reached it.
    /// </summary>
    static readonly (int Need, int[] Values)[] NEAR_MISSES =
    [
        (20, [5, 5, 5, 25, 30, 50, 40, 20, 75]),
        (40, [5, 5, 10, 50, 25, 75, 40, 30, 20]),
        (60, [10, 15, 15, 75, 50, 40, 30, 25, 20]),
        (80, [15, 20, 20, 75, 50, 40, 30, 25, 10]),
        (100, [20, 25, 30, 75, 50, 40, 10, 15, 5]),
        (125, [30, 30, 35, 75, 50, 50, 10, 20, 5]),
    ];

    static readonly int[][] LUCKY =
    [
        [50, 75, 100, 5, 10, 15, 20, 25, 30],
        [75, 50, 50, 5, 10, 10, 15, 20, 25],
        [100, 50, 25, 5, 10, 15, 20, 30, 40],
    ];

    /// <summary>The squares trade places from card to card, each taking the flight to the meter of the place it lands on.</summary>
    static SceneObject scratch_off() => ScratchOffScreen.build(new ScratchOffManager
    {
        m_minigame_token_resource_id =
            Ids.of(CoinTemplates.path(MachineNames.RovIdide, ScratchOffManager.ITEM_GROUP_IDENTIFIER)),
        m_randomize_game_field_locations = true,
        m_array_value_types = [.. OUTCOMES.Select(type => new WeightedValueType
        {
            m_array_type = type.Type, m_weight = type.Weight, m_leanplum_id = type.Type.ToString(),
        })],
        m_standard_field_values = [.. STANDARD_VALUES.Select(value => new WeightedValue { m_score_value = value })],
        m_near_miss_field_values =
        [
            .. NEAR_MISSES.Select(row => new PrerequisiteValueArray
            {
                m_max_required_amount = row.Need, m_value_array = [new() { m_value_array = [.. row.Values] }],
            }),
        ],
        m_lucky_field_values = [.. LUCKY.Select(values => new WeightedValueArray { m_value_array = [.. values] })],
    });
}
