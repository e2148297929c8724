namespace CoinShover;

/// <summary>
/// A box that opens, throws items onto the field and closes, once for every request. What it still owes is saved for each
/// machine.
/// </summary>
public abstract class CoinEffectBox : Component
{
    readonly Subscriptions m_subscriptions = new();

    public const string BOX_EFFECTS_COUNT_SAVE_KEY = "BoxEffectsCount";
    public const string ITEMS_REMAINING_SAVE_KEY = "ItemsRemaining";
    public const string OPEN_ANIMATION_NAME = "Intro";
    public const string CLOSE_ANIMATION_NAME = "Exit";
    public const string SPAWN_POINT_TRANSFORM_NAME = "BoxSpawnTransform";

    /// <summary>One force for each item of an opening, used from the last to the first.</summary>
    [EditorField] internal Vector3[] m_item_count_spawn_force = [];

    /// <summary>Seconds between two items.</summary>
    [EditorField] internal float m_spawn_interval = 0.15f;

    /// <summary>An item grows from the first of these multiples of its size to the second.</summary>
    [EditorField] internal float m_initial_scale_factor = 1f, m_final_scale_factor = 1f;

    /// <summary>The seconds that it takes to grow.</summary>
    [EditorField] internal float m_scale_duration = 1f;
    [EditorField] internal Animation m_box_animation = null!;

    /// <summary>The items that are growing, with the scale that they are to reach.</summary>
    private readonly Dictionary<Transform, Vector3> m_scaling_items = [];

    /// <summary>Openings not yet finished, the one in progress included.</summary>
    private int m_box_effect_counts;
    private int m_items_remaining;

    public bool IsInProgress => m_box_effect_counts > 0;

    protected virtual int NumItemsToSpawn => m_item_count_spawn_force.Length;

    private int ItemsPerOpening => Math.Min(NumItemsToSpawn, m_item_count_spawn_force.Length);

    public virtual void init()
    {
        m_subscriptions.add(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        m_subscriptions.add(() => MachineProxy.on_machine_closing_event += on_machine_closing_listener,
            () => MachineProxy.on_machine_closing_event -= on_machine_closing_listener);
    }

    /// <summary>Asks for one opening.</summary>
    public void apply_effects()
    {
        if (++m_box_effect_counts == 1)
            open(ItemsPerOpening);
        save();
    }

    public void finish_spawning() => start_routine(close_box_routine());

    public void load()
    {
        if (!MachineProxy.HasCurrentMachine)
            return;

        m_box_effect_counts = Math.Max(0, SaveSystemHelper.get_int(build_save_key(BOX_EFFECTS_COUNT_SAVE_KEY)));
        m_items_remaining = Math.Min(ItemsPerOpening, SaveSystemHelper.get_int(build_save_key(ITEMS_REMAINING_SAVE_KEY)));
        if (IsInProgress && m_items_remaining == 0)
            finish_opening();
        else if (IsInProgress)
            open(m_items_remaining);
    }

    public void save()
    {
        if (!MachineProxy.HasCurrentMachine)
            return;

        SaveSystemHelper.set_int(build_save_key(BOX_EFFECTS_COUNT_SAVE_KEY), m_box_effect_counts);
        SaveSystemHelper.set_int(build_save_key(ITEMS_REMAINING_SAVE_KEY), m_items_remaining);
    }

    public void on_post_machine_set_listener(Machine? machine, string load_source) => load();

    /// <summary>Shuts the box without saving, so that it carries on when this machine is next loaded.</summary>
    public void on_machine_closing_listener()
    {
        stop_all_routines();
        if (IsInProgress)
            m_box_animation.play(CLOSE_ANIMATION_NAME);

        foreach (var (item, scale) in m_scaling_items)
            item.live()?.LocalScale = scale;
        m_scaling_items.Clear();
        m_box_effect_counts = m_items_remaining = 0;
    }

    public virtual void validity_checks() => Utility.serialized_field_null_check(this);

    /// <summary>Puts one item on the board; null when there is none to be had.</summary>
    protected abstract SceneObject? spawn_item();

    protected virtual string build_save_key(string suffix) => $"PrizeBox.{MachineProxy.CurrentMachineIdentifier}.{suffix}";

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
    }

    private void open(int items)
    {
        m_items_remaining = items;
        if (MachineProxy.CurrentMachine is { } machine)
            start_routine(open_box_routine(machine));
    }

    private void finish_opening()
    {
        if (--m_box_effect_counts > 0)
            open(ItemsPerOpening);
        save();
    }

    private IEnumerator open_box_routine(Machine machine)
    {
        Sound.Instance.play_sfx(Sound.SoundFX.PrizeBox);
        yield return play_clip(OPEN_ANIMATION_NAME);

        var position = machine.get_named_transform(SPAWN_POINT_TRANSFORM_NAME).Position;
        while (m_items_remaining > 0)
        {
            m_items_remaining--;
            save();
            if (spawn_item().live()?.get_component<RigidBody>() is not { } body)
                continue;

            body.Transform.Position = position;
            body.add_force(m_item_count_spawn_force[m_items_remaining]);
            if (m_initial_scale_factor != m_final_scale_factor && m_scale_duration > 0)
                start_routine(scale_item_routine(body.Transform));
            yield return new WaitForSeconds(m_spawn_interval);
        }

        finish_spawning();
    }

    private IEnumerator close_box_routine()
    {
        yield return play_clip(CLOSE_ANIMATION_NAME);
        finish_opening();
    }

    private IEnumerator play_clip(string name)
    {
        m_box_animation.play(name);
        do
            yield return new WaitForEndOfFrame();
        while (m_box_animation.IsPlaying);
    }

    private IEnumerator scale_item_routine(Transform item)
    {
        var (initial, final) = (item.LocalScale * m_initial_scale_factor, item.LocalScale * m_final_scale_factor);
        m_scaling_items[item] = final;
        for (var seconds = 0f; seconds < m_scale_duration && item.is_live(); seconds += Time.Delta)
        {
            item.LocalScale = Vector3.Lerp(initial, final, seconds / m_scale_duration);
            yield return new WaitForEndOfFrame();
        }

        item.live()?.LocalScale = final;
        m_scaling_items.Remove(item);
    }
}
