namespace CoinShover;

public abstract partial class Machine
{
    public const int STARTING_LAYOUT_UNASSIGNED = -1;

    /// <summary>The layout that every new board gets. Without one, the board stays bare.</summary>
    [EditorField] internal ItemCollectableSaveData[] m_basic_coin_layout_data = [];

    /// <summary>Layouts of which one may be put on top of the basic one.</summary>
    [EditorField] internal List<ItemCollectableSaveDataCollection> m_variable_layout_data_sets = [];

    /// <summary>The variable layout that stands in for a remote layout script that cannot be read.</summary>
    [EditorField] internal int m_starting_layout_index = 4;

    /// <summary>What the starting board is worth, in coins; measured when it is laid out.</summary>
    [EditorField] internal int m_initial_return_to_player_value = 45;
    [EditorField] internal bool m_initial_layout_uses_box_colliders = true;
    [EditorField] internal bool m_initial_layout_plaform_unified = true;

    /// <summary>Whether the starting board has been laid out.</summary>
    public bool IsFirstInit { get; set; }

    public int InitialReturnToPlayerValue => m_initial_return_to_player_value;

    public IReadOnlyList<ItemCollectableSaveData> StartingBasicCoinLayoutData => m_basic_coin_layout_data;

    public IReadOnlyList<ItemCollectableSaveDataCollection> VariableLayoutDataSets => m_variable_layout_data_sets;

    public bool InitialLayoutUsesBoxColliders => m_initial_layout_uses_box_colliders;

    public bool InitialLayoutPlatformUnified => m_initial_layout_plaform_unified;

    /// <summary>Lays out the starting board, the first time that the player enters this machine.</summary>
    public void first_time_init()
    {
        if (IsFirstInit)
        {
            return;
        }

        IsFirstInit = true;
        setup_game_board(false, STARTING_LAYOUT_UNASSIGNED, true);
        save_machine_info();
    }

    /// <summary>Adds the basic layout to the board, and on top of it the remote script's items or a variable layout.</summary>
    /// <param name="index">The variable layout, or <see cref="STARTING_LAYOUT_UNASSIGNED"/>.</param>
    /// <param name="use_custom_layout">Whether the remote script, when there is one, wins over the variable layout.</param>
    public void setup_game_board(bool spawn_only_basic_coins, int index, bool use_custom_layout)
    {
        if (m_basic_coin_layout_data.Length > 0)
        {
            lay_out_basic_layout(spawn_only_basic_coins);
            string? script = ABVariables.get_string(string.Format(ABVariables.FTUE_STARTING_LAYOUT_FORMAT_KEY, m_identifier));
            bool is_scripted = use_custom_layout && !string.IsNullOrEmpty(script);
            if (spawn_only_basic_coins || (index == STARTING_LAYOUT_UNASSIGNED && !is_scripted))
            {
                return;
            }

            ItemCollectableSaveData[]? scripted =
                is_scripted ? ItemCollectableSaveData.parse_starting_layout_string(script) : null;
            foreach (ItemCollectableSaveData record in scripted is { Length: > 0 } ? scripted : get_variable_layout(index))
            {
                ItemStorage.Instance.add_item_collectable(record.get_item());
            }
        }

        m_initial_return_to_player_value = ItemStorage.Instance.ReturnToPlayerSumOfFieldItems;
        SaveSystem.set_int(InitialReturnToPlayerValueKey, m_initial_return_to_player_value);
    }

    private void lay_out_basic_layout(bool only_basic_coins)
    {
        foreach (ItemCollectableSaveData record in m_basic_coin_layout_data)
        {
            if (only_basic_coins && !record.ToString().StartsWith("Rizi.Basic.", StringComparison.Ordinal))
            {
                continue;
            }

            ItemCollectable? item = record.get_item();
            if (item is Rizi { IsCategoryBasicCoin: true })
            {
                item.ItemMetaDataType = m_basic_coin_item_meta_data_type_id;
            }

            ItemStorage.Instance.add_item_collectable(item);
        }
    }

    private IEnumerable<ItemCollectableSaveData> get_variable_layout(int index)
    {
        ItemCollectableSaveDataCollection? layout =
            m_variable_layout_data_sets.ElementAtOrDefault(index == STARTING_LAYOUT_UNASSIGNED ? m_starting_layout_index : index)
            ?? m_variable_layout_data_sets.FirstOrDefault();
        return layout?.CollectableSaveData ?? [];
    }
}
