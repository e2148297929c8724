namespace CoinShover;

/// <summary>
/// The seasonal prizes on the field: each theme's prize drops at the machine's prize point, and collecting it earns the
/// theme's reward game. The board saves the prizes with the machine and brings them back through <see cref="create_item"/>.
/// </summary>
public sealed class SeasonalPrizeManager : ComponentSingleton<SeasonalPrizeManager>
{
    public const string ITEM_SYSTEM_IDENTIFIER = "SeasonalPrize";

    private bool m_initialized;

    public static event Action<ItemCollectable>? on_seasonal_prize_collected_event;
    public static event Action<string>? on_seasonal_prize_guttered_event, on_seasonal_prize_spawned_event;

    public bool SeasonalPrizeOnField => ItemStorage.Instance.count_items(ITEM_SYSTEM_IDENTIFIER) > 0;

    public void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        Main.add_item_interface(ItemInterface.SystemType.SeasonalPrize, collect_item, gutter_item, discard_item, create_item,
            ItemStorage.Instance.remove_item_collectable);
    }

    /// <summary>The prize of the theme whose prize group id it is, or of the active theme for an empty id.</summary>
    public void spawn_seasonal_prize(string? group_id)
    {
        if ((string.IsNullOrEmpty(group_id) ? get_active_seasonal_prize_template() : get_seasonal_prize_template(group_id)) is { } template)
            spawn_seasonal_prize(template);
    }

    public void spawn_seasonal_prize(ItemCollectable template)
    {
        if (!MachineProxy.HasCurrentMachine || SeasonalContentManager.Instance.live() is not { IsUnlocked: true }
            || create_item(template.GroupId, template.ItemId, false) is not { } prize)
            return;

        ItemStorage.Instance.add_item_collectable(prize);
        if (prize.get_component<RigidBody>() is { } body)
            start_routine(PrizeLanding.steer_routine(prize, body));
        Activator.activate_all_activators(prize, Activator.TriggerType.OnSpawn);
        on_seasonal_prize_spawned_event?.Invoke(prize.MetricsId);
        prize.fire_on_spawn_event("Seasonal");
    }

    /// <summary>A prize of the group's theme at the machine's prize point; the template itself for display.</summary>
    public ItemCollectable? create_item(string? group_id, string? item_id, bool display_only)
    {
        if (MachineProxy.CurrentMachine is not { } machine || get_seasonal_prize_template(group_id) is not { } template)
            return null;
        if (display_only)
            return template;

        var point = machine.get_named_transform("TrinketSpawnTransform");
        var prize = template.SceneObject.copy(point.Position, template.Transform.Rotation);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(prize);
        return prize.get_component<ItemCollectable>();
    }

    public ItemCollectable? get_seasonal_prize_template(string? group_id) =>
        SeasonalContentManager.Instance.live()?.get_seasonal_content(group_id)?.SeasonalPrize?.get_component<ItemCollectable>();

    public ItemCollectable? get_active_seasonal_prize_template() =>
        SeasonalContentManager.Instance.live()?.get_active_seasonal_content()?.SeasonalPrize?.get_component<ItemCollectable>();

    public void collect_item(ItemCollectable? item)
    {
        if (item.live() is not { } prize)
            return;

        Activator.activate_all_activators(prize, Activator.TriggerType.OnCollection);
        take_off_the_board(prize);
        on_seasonal_prize_collected_event?.Invoke(prize);
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (item.live() is not { } prize)
            return;

        Activator.activate_all_activators(prize, Activator.TriggerType.OnGutter);
        take_off_the_board(prize);
        on_seasonal_prize_guttered_event?.Invoke(prize.MetricsId);
    }

    public void discard_item(ItemCollectable? item) => item.live()?.SceneObject.destroy();

    /// <summary>For testers: collects the first seasonal prize on the field as if it had gone over the ledge.</summary>
    public void debug_collect_prize_on_field()
    {
        if (ItemStorage.Instance.get_items(ITEM_SYSTEM_IDENTIFIER).FirstOrDefault() is { } prize)
            collect_item(prize);
    }

    private static void take_off_the_board(ItemCollectable prize)
    {
        ItemStorage.Instance.remove_item_collectable(prize);
        prize.SceneObject.destroy();
    }

    protected override void on_create() => Instance = this;
}
