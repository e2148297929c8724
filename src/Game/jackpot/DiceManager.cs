/*
 * Creates dice, puts them on the field and handles their leaving it. init registers the item
 * callbacks with Main and publishes the reward amount, which RewardJackpotDie later reads through
 * RewardPrimaryCurrency. spawn_die builds on create_item, then stores the die and fires its spawn
 * activators. Collecting and guttering both fire activators, take the die off the board and raise
 * an event, in that order.
 */
namespace CoinShover;

/// <summary>
/// The jackpot machine's dice, which <see cref="ShakeSystemDice"/> throws onto the field; one pushed off pays. It is the
/// dice's item system, and lives with the scene.
/// </summary>
public sealed class DiceManager : ComponentSingleton<DiceManager>
{
    public const string ITEM_SYSTEM_IDENTIFIER = "Die";
    public const string LEANPLUM_COIN_REWARD_ID = "Jackpot.Die.RewardPrimaryCurrency";

    [EditorField] internal ResourceID m_die_resource_id = new();

    /// <summary>
    /// Static, so handlers outlive the scene's manager; a subscriber with a shorter life must
    /// remove itself.
    /// </summary>
    public static event Action? on_dice_collected_event;

    public static event Action? on_dice_guttered_event;

    /// <summary>
    /// Gives 0 while there is no live storage; otherwise counts live items whose system is "Die".
    /// </summary>
    public static int DiceOnField => ItemStorage.Instance.live()?.CollectablesOnField
        .Count(item => item.is_live() && item.SystemId == ITEM_SYSTEM_IDENTIFIER) ?? 0;

    public static int RewardPrimaryCurrency => Math.Max(0, NamedValueRegistry.Root.get_int(LEANPLUM_COIN_REWARD_ID));

    /// <summary>Once, at start-up.</summary>
    public void init()
    {
        // Negative remote amounts are stored as 0, so a die can't take currency away.
        NamedValueRegistry.Root.set_int(LEANPLUM_COIN_REWARD_ID, Math.Max(0, ABVariables.get_int(LEANPLUM_COIN_REWARD_ID)));
        // The collect, gutter and discard callbacks have the same signature, so swapping them
        // would still compile; keep their order.
        Main.add_item_interface(ItemInterface.SystemType.Die, collect_item, gutter_item, discard_item, create_item,
            item => ItemStorage.Instance.remove_item_collectable(item));
    }

    public Transform? spawn_die()
    {
        // No die comes back without a current machine, a live resource manager, a loaded template
        // or an ItemCollectable on it.
        if (create_item(null, null, false) is not { } die)
            return null;
        ItemStorage.Instance.add_item_collectable(die);
        Activator.activate_all_activators(die, Activator.TriggerType.OnSpawn);
        return die.Transform;
    }

    /// <summary>
    /// Both ids are ignored, since there is a single die template.
    /// </summary>
    public ItemCollectable? create_item(string? group_id, string? item_id, bool display_only)
    {
        if (!MachineProxy.HasCurrentMachine || ResourceManager.Instance.live()?.load_template(m_die_resource_id) is not { } template)
            return null;
        // This is the template's own component, not a copy, so changing it would affect dice made
        // later.
        if (display_only)
            return template.get_component<ItemCollectable>();
        SceneObject die = template.copy(Vector3.Zero, Quaternion.Identity);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(die);
        return die.get_component<ItemCollectable>();
    }

    public void collect_item(ItemCollectable? item)
    {
        if (item == null)
            return;
        // Activators run while the die is still on the board; listeners to the event hear only
        // after it has been taken off.
        Activator.activate_all_activators(item, Activator.TriggerType.OnCollection);
        take_off_the_board(item);
        on_dice_collected_event?.Invoke();
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (item == null)
            return;
        Activator.activate_all_activators(item, Activator.TriggerType.OnGutter);
        take_off_the_board(item);
        on_dice_guttered_event?.Invoke();
    }

    /// <summary>
    /// Fires no activators and raises no event, unlike collecting or guttering.
    /// </summary>
    public void discard_item(ItemCollectable? item)
    {
        if (item is not null)
            ItemStorage.discard(item);
    }

    protected override void on_create() => Instance = this;

    static void take_off_the_board(ItemCollectable item) => ItemStorage.Instance.take_off_the_board(item);

}

/// <summary>What a die pays when it is pushed off: the remote amount of primary currency.</summary>
public sealed class RewardJackpotDie : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Die", "Dice");

    /// <summary>
    /// The level makes no difference: each die pays the same amount, which may be 0.
    /// </summary>
    public override int get_reward_amount(int level) => DiceManager.RewardPrimaryCurrency;

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.PrimaryCurrency, get_reward_amount(level), PlayerResourceChangeType.Reward);
}
