namespace CoinShover;

/// <summary>Told of a change to a balance, after it has been made.</summary>
public delegate void PlayerResourceChangedHandler(
    PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason,
    string? metrics_source, string? metrics_id);

/// <summary>One of the player's balances. It is published as a named value, and saved, under <see cref="SaveKey"/>.</summary>
public class PlayerResource : Component, INamedValueProvider
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>The resource's name in the save.</summary>
    [EditorField] internal string m_identifier = "";
    [EditorField] internal PlayerResourceType m_player_resource_type;
    [EditorField] internal string m_name_singular = "";
    [EditorField] internal string m_name_plural = "";

    /// <summary>The balance when none is saved.</summary>
    [EditorField] internal int m_default_amount;

    private NamedValueInt? m_amount;

    public static event PlayerResourceChangedHandler? on_player_resource_changed_event;

    public string SaveKey => $"PlayerResource.{m_identifier}.Amount";

    public virtual PlayerResourceType PlayerResourceType => m_player_resource_type;

    public virtual int Amount
    {
        get => m_amount.get_value();
        set => m_amount.set_value(value);
    }

    public virtual string NameSingular => m_name_singular;

    public virtual string NamePlural => m_name_plural;

    public virtual void register_named_values() => m_amount = NamedValueRegistry.Root.set_int(SaveKey, 0);

    public virtual void init()
    {
        register_named_values();
        m_subscriptions.add(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        load();
    }

    public virtual void load() => Amount = Math.Max(0, SaveSystemHelper.get_int(SaveKey, m_default_amount));

    public virtual void save() => SaveSystemHelper.set_int(SaveKey, Amount);

    public bool has_amount(int quantity) => Amount >= quantity;

    /// <summary>Only development builds accept a debug change.</summary>
    public static bool accepts(PlayerResourceChangeType reason) =>
        reason != PlayerResourceChangeType.Debug || Application.IsDevelopmentBuild;

    /// <summary>Changes the balance without asking whether it is covered.</summary>
    public virtual void change_amount(int delta, PlayerResourceChangeType reason, string? metrics_source, string? metrics_id)
    {
        if (delta == 0 || !accepts(reason))
            return;

        Amount = int.CreateSaturating((long)Amount + delta);
        on_player_resource_changed_event?.Invoke(PlayerResourceType, Amount, delta, reason, metrics_source, metrics_id);
    }

    /// <summary>Saves a new player's starting amount, so that later changes to the remote value no longer reach them.</summary>
    protected void seed_starting_amount(int amount)
    {
        if (!SaveSystemHelper.has_key(SaveKey))
            SaveSystemHelper.set_int(SaveKey, amount);
    }

    protected override void on_destroy() => Main.on_before_save_event -= save;
}
