/*
 * Decides when the next letter is due and carries its token from creation to collection or loss.
 * Once init has restored the saved progress, each finished spin either raises a counter or, when
 * the cooldown is reached, queues the letter's result on the slot machine. The item system then
 * calls back here to create, collect, gutter or discard tokens. Counting pauses while a letter is
 * queued or on the field, and only collecting marks a letter as done.
 */
namespace CoinShover;

/// <summary>
/// The J-A-C-K-P-O-T letters: after its cooldown of finished spins, each letter in turn becomes a slot result that pays
/// its token, which drops onto the field; the pusher shoving it off collects the letter. It is the item system of the
/// tokens, and lives with the scene, so that their boards come back on any load of the jackpot machine.
/// </summary>
public sealed class JackpotLetterManager : ComponentSingleton<JackpotLetterManager>
{
    public const string ITEM_SYSTEM_IDENTIFIER = "JackpotLetters";
    public const string SPIN_COUNTER_SAVE_KEY = "JackpotLetterManager::SpinCounter";
    /// <summary>
    /// The placeholder takes the letter's SaveID, so changing a SaveID loses that letter's saved
    /// flag, and two letters with the same one would share it.
    /// </summary>
    public const string LETTER_IS_COLLECTED_SAVE_KEY = "JackpotLetterManager::{0}IsCollected";
    public const string IS_COLLECTED_NAMED_VALUE = "JackpotLetterManager.{0}IsCollected";

    /// <summary>One letter: the result that pays it, its token, its key and the remote name of its cooldown.</summary>
    public sealed class LetterData
    {
        /// <summary>
        /// The whole array is queued as the spin's result, but only the first icon is used to tell
        /// whether this letter is already queued.
        /// </summary>
        public JackpotSlotMachineIconType[] Icons = [];
        public ResourceID ResourceID = new();
        public string SaveID = "";
        [ConfigKey(typeof(int))] public string LeanplumID = "";
        internal NamedValueBool? m_is_collected;
        internal int m_cooldown_base;
        internal ItemCollectable? m_template;

        /// <summary>
        /// Backed by a named value that init creates; before that it reads false and a write is
        /// dropped.
        /// </summary>
        public bool IsCollected
        {
            get => m_is_collected?.get_value() ?? false;
            set => m_is_collected?.set_value(value);
        }

        /// <summary>
        /// The bonus shortens the wait: a base of 10 and a bonus of 3 give 7. The result can fall
        /// to zero or below, and then the next spin that counts queues the letter.
        /// </summary>
        public int Cooldown => m_cooldown_base - (BonusSystem.Instance.live()?.JackpotLetterSpawnRates.Value ?? 0);

        /// <summary>
        /// Kept once found; a failed load leaves null, so the next read tries again.
        /// </summary>
        public ItemCollectable? Template =>
            m_template ??= ResourceManager.Instance.live()?.load_template(ResourceID)?.get_component<ItemCollectable>();
    }

    [EditorField] internal LetterData[] m_letter_data = [];

    /// <summary>
    /// Finished spins counted towards the next letter, back to 0 when one is queued.
    /// </summary>
    int m_spin_counter;

    public static event Action<string>? on_letter_collected_event;

    public static event Action<string>? on_letter_guttered_event;

    public int SpinCounter => m_spin_counter;

    public string NextLetter => get_next_letter()?.SaveID ?? "None";

    /// <summary>
    /// Counted spins still to go: a cooldown of 10 with 4 counted gives 6. At 0 the next finished
    /// spin queues the letter, and -1 means that no letter is next.
    /// </summary>
    public int Cooldown => get_next_letter() is { } next ? Math.Max(0, next.Cooldown - m_spin_counter) : -1;

    public bool IsLetterInField => ItemStorage.Instance.live()?.CollectablesOnField
        .Exists(item => item.is_live() && item.SystemId == ITEM_SYSTEM_IDENTIFIER) ?? false;

    public int LetterCount => m_letter_data.Length;

    public bool letter_is_collected(int index) => index >= 0 && index < m_letter_data.Length && m_letter_data[index].IsCollected;

    public string get_letter_description(int index) =>
        index >= 0 && index < m_letter_data.Length ? m_letter_data[index].SaveID.Replace("Letter", "", StringComparison.Ordinal) : "";

    /// <summary>Once, at start-up.</summary>
    public void init()
    {
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => JackpotSlotMachineUI.on_spin_finished_event += on_spin_finished_listener,
            () => JackpotSlotMachineUI.on_spin_finished_event -= on_spin_finished_listener);
        // The named values must exist before load runs, because load writes the saved flags
        // through IsCollected.
        foreach (LetterData letter in m_letter_data)
        {
            letter.m_is_collected = NamedValueRegistry.Root.set_bool(string.Format(IS_COLLECTED_NAMED_VALUE, letter.SaveID), false);
            letter.m_cooldown_base = ABVariables.get_int(letter.LeanplumID);
        }
        load();
        Main.add_item_interface(ItemInterface.SystemType.JackpotLetters, collect_item, gutter_item, discard_item, create_item,
            item => ItemStorage.Instance.remove_item_collectable(item));
    }

    public void reset_letter_collected()
    {
        foreach (LetterData letter in m_letter_data)
            letter.IsCollected = false;
    }

    /// <summary>
    /// Raises the counter to the cooldown, so the letter comes with the next finished spin rather
    /// than at once; with no next letter the counter stays as it is.
    /// </summary>
    public void debug_skip_cooldown() => m_spin_counter = get_next_letter()?.Cooldown ?? m_spin_counter;

    public void spawn_next_letter_debug(float x, float y, float z)
    {
        if (get_next_letter()?.Template is not { } template || create_item(template.GroupId, template.ItemId, false) is not { } item)
            return;
        item.Transform.Position = new Vector3(x, y, z);
        ItemStorage.Instance.add_item_collectable(item);
        Activator.activate_all_activators(item, Activator.TriggerType.OnSpawn);
    }

    /// <summary>
    /// Finds the letter by group and item id, a null item id matching an empty one, and returns
    /// null without a current machine or a match. For display it hands out the shared template
    /// itself, which the caller must not change; otherwise it returns a fresh copy.
    /// </summary>
    public ItemCollectable? create_item(string? group_id, string? item_id, bool display_only)
    {
        if (!MachineProxy.HasCurrentMachine
            || Array.Find(m_letter_data, letter => letter.Template is { } template && template.GroupId == group_id
                && template.ItemId == (item_id ?? ""))?.Template is not { } found)
            return null;
        if (display_only)
            return found;
        SceneObject token = found.SceneObject.copy(Vector3.Zero, Quaternion.Identity);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(token);
        var item = token.get_component<ItemCollectable>();
        item?.fire_on_spawn_event();
        return item;
    }

    public void collect_item(ItemCollectable? item)
    {
        if (item == null || Array.Find(m_letter_data, letter => letter.Template?.ItemCollectableID.Equals(item.ItemCollectableID) == true)
            is not { } letter)
            return;
        // Set before the event is raised, so listeners already find this letter counted as
        // collected.
        letter.IsCollected = true;
        Activator.activate_all_activators(item, Activator.TriggerType.OnCollection);
        take_off_the_board(item);
        on_letter_collected_event?.Invoke(item.MetricsId);
    }

    /// <summary>
    /// Leaves IsCollected untouched, so a lost letter can be chosen again once its token is off the
    /// field.
    /// </summary>
    public void gutter_item(ItemCollectable? item)
    {
        if (item == null)
            return;
        Activator.activate_all_activators(item, Activator.TriggerType.OnGutter);
        take_off_the_board(item);
        on_letter_guttered_event?.Invoke(item.MetricsId);
    }

    public void discard_item(ItemCollectable? item)
    {
        if (item is not null)
            ItemStorage.discard(item);
    }

    protected override void on_create() => Instance = this;

    static void take_off_the_board(ItemCollectable item) => ItemStorage.Instance.take_off_the_board(item);

    /// <summary>
    /// Takes the first letter in array order that is neither collected, on the field nor queued.
    /// With the first collected and the second on the field, it gives the third. Null means that
    /// none is left to offer.
    /// </summary>
    LetterData? get_next_letter() => Array.Find(m_letter_data, letter => !letter.IsCollected
        && !(ItemStorage.Instance.live()?.CollectablesOnField.Exists(item => item.is_live() && letter.Template is { } template
            && item.ItemCollectableID.Equals(template.ItemCollectableID)) ?? false)
        && !(letter.Icons.Length > 0 && JackpotSlotMachine.Instance.live()?.is_letter_spin_result_queued(letter.Icons[0]) == true));

    void on_spin_finished_listener()
    {
        // Spins finished while a letter is pending are not counted, so letters come one at a time.
        if (IsLetterInField || JackpotSlotMachine.Instance.live() is not { } slots || slots.is_any_letter_spin_result_queued()
            || get_next_letter() is not { } next)
            return;
        // The check comes before the count, so a cooldown of 2 counts two spins and queues the
        // letter on the third.
        if (m_spin_counter >= next.Cooldown)
        {
            m_spin_counter = 0;
            slots.enqueue_spin_result(new(JackpotSlotMachineResultType.Spin, next.Icons));
        }
        else
        {
            m_spin_counter++;
        }
    }

    void load()
    {
        m_spin_counter = Math.Max(0, SaveSystemHelper.get_int(SPIN_COUNTER_SAVE_KEY));
        foreach (LetterData letter in m_letter_data)
            letter.IsCollected = SaveSystemHelper.load_bool(string.Format(LETTER_IS_COLLECTED_SAVE_KEY, letter.SaveID));
        // A set saved complete starts over on load, or no letter would ever be next. The length
        // check is needed because TrueForAll is true of an empty array.
        if (m_letter_data.Length > 0 && Array.TrueForAll(m_letter_data, letter => letter.IsCollected))
            reset_letter_collected();
    }

    void save()
    {
        SaveSystemHelper.set_int(SPIN_COUNTER_SAVE_KEY, m_spin_counter);
        foreach (LetterData letter in m_letter_data)
            SaveSystemHelper.save_bool(string.Format(LETTER_IS_COLLECTED_SAVE_KEY, letter.SaveID), letter.IsCollected);
    }
}
