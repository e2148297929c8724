/*
 * Answers questions about one event theme: what things are called on the machine being played,
 * which step is next and how near the grand prize is. init has to run first, because it finds the
 * component that holds the steps; until then there are no steps and the counts are zero. The
 * answers about steps rest on one cached list, which get_reward_tiers replaces and whose purchases
 * clear_all_purchases wipes, so reading the steps of a machine changes what the step properties
 * say afterwards. The other properties mostly pass on fields set in the editor.
 */
namespace CoinShover;

/// <summary>
/// One crafting event's theme: the names and looks of its key, chest and rewards, its grand prize, and per machine the
/// steps that its keys buy and the chests those pay. The step to buy next is the first one not bought yet.
/// </summary>
public sealed class CraftingEventContentBase : EventContentBase
{
    [EditorField] internal Texture? m_crafting_event_key_object_texture;
    [EditorField] internal Mesh? m_crafting_event_key_object_mesh;
    [EditorField] internal string m_crafting_event_key_name = "SpecialEvent", m_crafting_event_short_key_name = "Event Key";
    [EditorField] internal DictionaryMachineNamesString m_machine_key_name_overrides = [], m_machine_short_key_name_overrides = [];
    [EditorField, SpriteName] internal string m_crafting_event_key_sprite_name = "", m_crafting_event_key_sprite_ui_name = "";
    [EditorField] internal string m_crafting_event_chest_name = "SpecialEvent";
    [EditorField] internal DictionaryMachineNamesString m_machine_chest_name_overrides = [];
    [EditorField, SpriteName] internal string m_crafting_event_chest_sprite_name = "", m_crafting_event_chest_open_sprite_name = "",
        m_crafting_event_key_doubler_sprite_name = "";
    [EditorField] internal SceneObject? m_crafting_event_chest_object;
    [EditorField] internal AnimationClip? m_crafting_event_chest_open_animation, m_crafting_event_chest_idle_animation;
    [EditorField] internal string m_crafting_event_reward_name = "SpecialEventReward", m_crafting_event_grand_prize_reward_name = "GrandPrizeReward";
    [EditorField] internal DictionaryMachineNamesString m_machine_reward_name_overrides = [], m_machine_grand_prize_reward_name_overrides = [];

    /// <summary>The board coin that the last step wins.</summary>
    [EditorField] internal ResourceID? m_crafting_event_grand_prize_reward_object_resource;

    [EditorField, SpriteName] internal string m_crafting_event_reward_sprite_name = "";
    [EditorField] internal DictionaryMachineNamesString m_machine_reward_sprite_name_overrides = [];
    [EditorField] internal SceneObject? m_chest_flyoff_effect;
    [EditorField] internal Sound.SoundFX m_chest_open_sfx = Sound.SoundFX.None;

    /// <summary>The steps start over once the grand prize has been shown.</summary>
    [EditorField] internal bool m_chest_tiers_are_cyclic;

    /// <summary>The grand prize stays the player's for good once won.</summary>
    [EditorField] internal bool m_is_grand_prize_permanantly_unlocked;

    /// <summary>
    /// Stays null until init; while it is null, get_reward_tiers and get_reward_chests return null.
    /// </summary>
    CraftingEventContentRewards? m_crafting_event_content_rewards;
    /// <summary>
    /// The list behind Tiers. It does not record which machine it was read for, so get_reward_tiers
    /// has to be called to replace it when the machine or the save has changed.
    /// </summary>
    List<CraftingEventRewardTier>? m_reward_tiers;

    public SceneObject? CraftingEventGrandPrizeRewardObject { get; set; }

    /// <summary>
    /// Falls back to value when the machine being played has no entry. The lookup runs at each
    /// read, so the names follow a change of machine without a refresh here.
    /// </summary>
    static string per_machine(DictionaryMachineNamesString overrides, string value) =>
        overrides.TryGetValue(MachineProxy.CurrentMachineNameEnum, out var name) ? name : value;

    public string CraftingEventKeyName => per_machine(m_machine_key_name_overrides, m_crafting_event_key_name);
    public string CraftingEventShortKeyName => per_machine(m_machine_short_key_name_overrides, m_crafting_event_short_key_name);
    public string CraftingEventChestName => per_machine(m_machine_chest_name_overrides, m_crafting_event_chest_name);
    public string CraftingEventRewardName => per_machine(m_machine_reward_name_overrides, m_crafting_event_reward_name);
    public string CraftingEventGrandPrizeRewardName =>
        per_machine(m_machine_grand_prize_reward_name_overrides, m_crafting_event_grand_prize_reward_name);
    public string CraftingEventRewardSpriteName => per_machine(m_machine_reward_sprite_name_overrides, m_crafting_event_reward_sprite_name);

    public string KeySpriteName => m_crafting_event_key_sprite_name;
    public string KeySpriteUIName => m_crafting_event_key_sprite_ui_name;
    public string CraftingEventChestSpriteName => m_crafting_event_chest_sprite_name;
    public string CraftingEventChestOpenSpriteName => m_crafting_event_chest_open_sprite_name;
    public string CraftingEventKeyDoublerSpriteName => m_crafting_event_key_doubler_sprite_name;
    public SceneObject? CraftingEventChestObject => m_crafting_event_chest_object;
    public AnimationClip? CraftingEventChestOpenAnimation => m_crafting_event_chest_open_animation;
    public AnimationClip? CraftingEventChestIdleAnimation => m_crafting_event_chest_idle_animation;
    public SceneObject? CraftingEventChestFlyoffEffect => m_chest_flyoff_effect;
    public Sound.SoundFX ChestOpenSoundFX => m_chest_open_sfx;
    public bool AreChestTiersCyclic => m_chest_tiers_are_cyclic;
    public bool IsGrandPrizePermanantlyUnlocked => m_is_grand_prize_permanantly_unlocked;
    public Texture? CraftingEventKeyObjectTexture => m_crafting_event_key_object_texture;
    public Mesh? CraftingEventKeyObjectMesh => m_crafting_event_key_object_mesh;

    /// <summary>
    /// False without a live manager, since null equals no theme.
    /// </summary>
    public override bool IsMyThemeActive => CraftingEventManager.Instance.live()?.ActiveAssetBundle == m_theme_type;

    /// <summary>The next step's first price can be paid; the others are not asked.</summary>
    public override bool HasClaimableReward => CurrentTier is { } tier && tier.can_afford_key_cost(0);

    /// <summary>
    /// The grand prize's template is loaded only when an ID is set; without one the object is null
    /// and GrandPrizeIdentifier is empty.
    /// </summary>
    public override void init()
    {
        base.init();
        CraftingEventGrandPrizeRewardObject = m_crafting_event_grand_prize_reward_object_resource is { } id
            ? ResourceManager.Instance.load_template(id) : null;
        m_crafting_event_content_rewards = RewardBase?.get_component<CraftingEventContentRewards>();
    }

    /// <summary>
    /// Reads the steps on first use. A null result is not kept as an answer, so the next read tries
    /// again, whereas an empty list is kept.
    /// </summary>
    List<CraftingEventRewardTier>? Tiers => m_reward_tiers ??= get_reward_tiers(MachineProxy.CurrentMachine);

    /// <summary>The machine's steps, read afresh from the save; null when it has none.</summary>
    public List<CraftingEventRewardTier>? get_reward_tiers(Machine? machine) =>
        m_reward_tiers = m_crafting_event_content_rewards?.get_crafting_event_reward_tiers(machine, m_theme_type);

    /// <summary>
    /// Looked up anew at each call and not cached, unlike the steps.
    /// </summary>
    public List<Chest>? get_reward_chests(Machine? machine) => m_crafting_event_content_rewards?.get_crafting_event_rewarded_chests(machine);

    /// <summary>The first step not bought; the last once all are.</summary>
    public CraftingEventRewardTier? CurrentTier => Tiers is { Count: > 0 } tiers
        ? tiers.FirstOrDefault(tier => !tier.HasBeenPurchased) ?? tiers[^1]
        : null;

    /// <summary>The steps bought, as long as they were bought in order.</summary>
    public int CurrentTierIndex => Tiers is not { } tiers ? 0
        : tiers.FindIndex(tier => !tier.HasBeenPurchased) is var index and >= 0 ? index : tiers.Count;

    /// <summary>
    /// True for an empty list, since All holds when there is nothing to test, but false when there
    /// is no list.
    /// </summary>
    public bool HasPurchasedAllTiers => Tiers is { } tiers && tiers.All(tier => tier.HasBeenPurchased);

    /// <summary>
    /// With 2 of 5 steps bought this is 0.4, and with all bought it is 1. The cast comes before the
    /// division, because dividing the two ints would give 0 until the last step.
    /// </summary>
    public float GrandPrizeCompletionProgress => CurrentTierIndex is var index and > 0 && Tiers is { Count: > 0 } tiers
        ? (float)index / tiers.Count : 0f;

    /// <summary>
    /// The manager looks up a won prize under this group. An empty text belongs to no group, so
    /// is_crafting_event_grand_prize_unlocked answers false for it.
    /// </summary>
    public string GrandPrizeIdentifier =>
        CraftingEventGrandPrizeRewardObject.live()?.get_component<ItemCollectable>()?.GroupId ?? "";

    /// <summary>
    /// Works on the list already held and not on Tiers, so it does nothing before the steps have
    /// been read.
    /// </summary>
    public void clear_all_purchases()
    {
        foreach (var tier in m_reward_tiers ?? [])
            tier.clear_purchase_state();
    }
}
