namespace CoinShover;

/// <summary>A temporary advantage for the player. Boosts are components beneath the <see cref="BoostManager"/>.</summary>
public abstract class BoostBase : Component
{
    [EditorField] internal DictionaryMachineNamesString m_machine_display_name_overrides = new();
    [EditorField] internal DictionaryMachineNamesString m_machine_info_text_overrides = new();
    [EditorField] internal BoostType m_type = BoostType.Invalid;
    [EditorField] internal string m_display_name = "";
    [EditorField] internal string m_info_text = "";
    [EditorField] internal BoostRarity m_rarity;

    /// <summary>The price of one use, in premium currency.</summary>
    [EditorField] internal int m_cost_premium = 10;
    [EditorField, SpriteName] internal string m_sprite_name = "Coin_Gift";
    [EditorField] internal bool m_include_in_boosts = true;

    public static event Action<BoostBase>? on_boost_activated_event;

    public BoostType Type => m_type;
    public string DisplayName => on_this_machine(m_machine_display_name_overrides, m_display_name);
    public string InfoText => on_this_machine(m_machine_info_text_overrides, m_info_text);
    public BoostRarity Rarity => m_rarity;
    public int CostPremium => m_cost_premium;
    public string DisplayCostPremium => m_cost_premium.ToString();
    public string SpriteName { get => m_sprite_name; set => m_sprite_name = value; }
    public bool IsBoostIncludedInBoostOfTheDay { get => m_include_in_boosts; set => m_include_in_boosts = value; }

    /// <summary>The atlas that holds the icon, when that is not the ordinary one.</summary>
    public virtual SceneObject? AtlasObject => null;

    /// <summary>Uses the boost once.</summary>
    /// <param name="factor_multiplier">The strength of this use; 1 is normal.</param>
    public abstract void trigger(float factor_multiplier);

    public abstract void init();

    public abstract void load();

    public abstract void save();

    /// <summary>The name of one of this boost's save keys or named values.</summary>
    protected string key(string suffix) => $"{m_type}.{suffix}";

    protected void raise_activated() => on_boost_activated_event?.Invoke(this);

    private static string on_this_machine(DictionaryMachineNamesString overrides, string plain) =>
        MachineProxy.CurrentMachine is { } machine ? overrides.GetValueOrDefault(machine.MachineNameEnum, plain) : plain;
}
