namespace CoinShover;

/// <summary>Met while the board has room for another item of some kind. Without a group or item id, nothing is counted.</summary>
public sealed class FeaturePrerequisiteMaxOnBoard : FeaturePrerequisite
{
    [EditorField] internal int m_max_num_on_board = int.MaxValue;

    /// <summary>A remote integer that replaces the maximum.</summary>
    [EditorField, ConfigKey(typeof(int))] internal string m_max_num_variable_name = "";
    [EditorField] internal string m_system_id = "", m_group_id = "", m_item_id = "";

    public int MaxNumOnBoard =>
        m_max_num_variable_name == "" ? m_max_num_on_board : ABVariables.get_int(m_max_num_variable_name, m_max_num_on_board);

    public override bool IsMet => NumOnBoard < MaxNumOnBoard;

    private int NumOnBoard =>
        m_group_id == "" && m_item_id == "" ? 0 : ItemStorage.Instance.count_items(m_system_id, m_group_id, m_item_id);
}
