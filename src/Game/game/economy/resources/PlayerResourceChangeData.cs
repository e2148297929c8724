/*
 * Pairs a resource type with a signed amount and keeps both in the save under one base key. The
 * operators leave their operands alone and build a new instance through of, while load and copy
 * overwrite the instance in place, so everyone holding it sees the change. No player balance is
 * touched here.
 */
namespace CoinShover;

/// <summary>
/// An amount of one resource, such as a price. Arithmetic keeps the left operand's type; dividing by 0 gives 0.
/// </summary>
public sealed class PlayerResourceChangeData
{
    /// <summary>
    /// Both suffixes are part of the saved keys, so changing one would leave existing saves unread.
    /// </summary>
    private const string TYPE_SUFFIX = "::Type";
    private const string AMOUNT_SUFFIX = "::Amount";

    [EditorField] internal PlayerResourceType m_player_resource_type;
    [EditorField] internal int m_amount;

    public PlayerResourceChangeData(PlayerResourceType type, int amount) => (m_player_resource_type, m_amount) = (type, amount);

    public PlayerResourceChangeData(string save_key) => load(save_key);

    public PlayerResourceType PlayerResourceType => m_player_resource_type;

    public int Amount => m_amount;

    public static PlayerResourceChangeData operator +(PlayerResourceChangeData left, int right) => left.of(left.Amount + right);

    /// <summary>
    /// The result is not held at 0: 3 - 5 gives -2.
    /// </summary>
    public static PlayerResourceChangeData operator -(PlayerResourceChangeData left, int right) => left.of(left.Amount - right);

    public static PlayerResourceChangeData operator *(PlayerResourceChangeData left, int right) => left.of(left.Amount * right);

    /// <summary>
    /// Integer division drops the fraction, so 7 / 2 gives 3.
    /// </summary>
    public static PlayerResourceChangeData operator /(PlayerResourceChangeData left, int right) =>
        left.of(right == 0 ? 0 : left.Amount / right);

    /// <summary>
    /// The right operand's type is ignored, not checked: 5 of one resource plus 3 of another gives
    /// 8 of the first.
    /// </summary>
    public static PlayerResourceChangeData operator +(PlayerResourceChangeData a, PlayerResourceChangeData b) => a + b.Amount;

    public static PlayerResourceChangeData operator -(PlayerResourceChangeData a, PlayerResourceChangeData b) => a - b.Amount;

    public static PlayerResourceChangeData operator *(PlayerResourceChangeData a, PlayerResourceChangeData b) => a * b.Amount;

    public static PlayerResourceChangeData operator /(PlayerResourceChangeData a, PlayerResourceChangeData b) => a / b.Amount;

    public void load(string save_key)
    {
        // A missing type loads as Invalid, but a missing amount keeps the current one, which is 0
        // when the constructor calls this.
        m_player_resource_type = SaveSystemHelper.get_enum(save_key + TYPE_SUFFIX, PlayerResourceType.Invalid);
        m_amount = SaveSystemHelper.get_int(save_key + AMOUNT_SUFFIX, m_amount);
    }

    public void save(string save_key)
    {
        SaveSystemHelper.set_enum(save_key + TYPE_SUFFIX, m_player_resource_type);
        SaveSystemHelper.set_int(save_key + AMOUNT_SUFFIX, m_amount);
    }

    public void copy(PlayerResourceChangeData other) =>
        (m_player_resource_type, m_amount) = (other.PlayerResourceType, other.Amount);

    private PlayerResourceChangeData of(int amount) => new(PlayerResourceType, amount);
}
