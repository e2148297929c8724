namespace CoinShover;

/// <summary>The slot cabinet's own HUD: the announcement of a prize, with its icon and amount, and the back button.</summary>
public sealed class MiniGameSlotsHUD : Component, ICallbackProvider, ICallbackRegistry
{
    public const string REWARD_AMOUNT = "MiniGameSlotsHUD.RewardAmount";

    /// <summary>One icon of the announcement, with the prize that it stands for and its name.</summary>
    public sealed class RewardIconDefinition
    {
        [EditorField] internal SceneObject m_reward_icon_scene_object = null!;
        [EditorField] internal string m_reward_identifier = "";
        [EditorField] internal string m_reward_name = "";
    }

    /// <summary>Its clip's length is how long an announcement lasts.</summary>
    [EditorField] internal Animation m_reward_animation = null!;
    [EditorField] internal UILabel m_reward_label = null!;
    [EditorField] internal RewardIconDefinition[] m_reward_icons = [];

    readonly CallbackRegistry m_callbacks = new();
    MiniGameSlots? m_mini_game_slots;
    NamedValueString? m_reward_amount;

    public void register_callbacks(bool for_validation) =>
        register_callback("OnBackButtonClicked", (_, _) => m_mini_game_slots.live()?.hide_game());

    public void register_callback(string name, CallbackRegistryDelegate? callback) => m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    public void init(MiniGameSlots mini_game_slots)
    {
        m_mini_game_slots = mini_game_slots;
        foreach (RewardIconDefinition icon in m_reward_icons)
            icon.m_reward_icon_scene_object.set_active(false);
    }

    /// <summary>Shows the prize's icon and name, and its amount when it is more than one.</summary>
    public void play_reward_animation(string reward_identifier, int reward_amount)
    {
        m_reward_amount?.set_value(reward_amount > 1 ? reward_amount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        foreach (RewardIconDefinition icon in m_reward_icons)
        {
            bool match = icon.m_reward_identifier == reward_identifier;
            icon.m_reward_icon_scene_object.set_active(match);
            if (match)
                m_reward_label.Text = icon.m_reward_name;
        }
        m_reward_animation.play();
    }

    public float get_reward_animation_time() => m_reward_animation.Clip?.Length ?? 0;

    protected override void on_create()
    {
        register_callbacks(false);
        m_reward_amount = NamedValueRegistry.Root.set_string(REWARD_AMOUNT, "");
    }
}
