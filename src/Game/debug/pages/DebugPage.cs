namespace CoinShover;

/// <summary>What the game's debug pages share: how a page is built and opened, and the colours of its lines.</summary>
public static class DebugPage
{
    public const string COLOR_ACTIVE = "#92CD00";
    public const string COLOR_INACTIVE = "#CD2900";
    public const string COLOR_GREYED_OUT = "#b4b4b4";
    public const string SEPARATOR = "-----";
    public const string HEAVY_SEPARATOR = "========";

    /// <summary>
    /// Builds a page whose rebuild runs the builder again, and shows it: in place of the shown one when that is the same
    /// page, else on top of it. A builder that takes arguments names its page, so that a rebuild finds it.
    /// </summary>
    public static void open(Action builder, Action<DebugMenuFunction> fill, float? refresh_seconds = null, string? identifier = null)
    {
        DebugMenuFunction page = new(builder, refresh_seconds, identifier);
        fill(page);
        DebugMenuDisplay.Instance.open_sub_menu(page);
    }

    static Routine? s_aside_routine;

    /// <summary>
    /// Closes the menu and acts on the next frame, once it is gone: for what opens over the game, which the menu would cover
    /// while the game waits for it (a store's sheet).
    /// </summary>
    public static void step_aside_for(Action action)
    {
        DebugMenuDisplay.close_open_menu();
        DebugMenuDisplay.Instance.wait_to_call(action, ref s_aside_routine);
    }

    public static string colored(bool allows, string text) =>
        DebugMenuDisplay.get_colored_string(allows ? COLOR_ACTIVE : COLOR_INACTIVE, text);

    public static string greyed(bool met, string text) => met ? text : DebugMenuDisplay.get_colored_string(COLOR_GREYED_OUT, text);

    /// <summary>Adds to a balance, for a tester.</summary>
    public static void add(PlayerResourceType type, int amount) =>
        PlayerResourceManager.Instance.live()?.add_amount(type, amount, PlayerResourceChangeType.Debug);

    /// <summary>Takes a whole balance away.</summary>
    public static void zero(PlayerResourceType type)
    {
        if (PlayerResourceManager.Instance.live() is { } resources)
            resources.remove_amount(type, resources.get_amount(type), PlayerResourceChangeType.Debug);
    }

    /// <summary>Brings a balance to that amount, up or down.</summary>
    public static void set(PlayerResourceType type, int amount)
    {
        int balance = amount_of(type);
        if (balance < amount)
            add(type, amount - balance);
        else if (balance > amount)
            PlayerResourceManager.Instance.live()?.remove_amount(type, balance - amount, PlayerResourceChangeType.Debug);
    }

    public static int amount_of(PlayerResourceType type) => PlayerResourceManager.Instance.live()?.get_amount(type) ?? 0;

    /// <summary>The name of a scene object as its template has it, without the mark that a copy carries.</summary>
    public static string label_of(SceneObject item, string? drop = null)
    {
        string name = item.Name.Replace("(Clone)", "").Trim();
        return drop == null ? name : name.Replace(drop, "");
    }
}
