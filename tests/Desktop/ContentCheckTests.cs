/*
 * Tries ContentCheck, which looks for mistakes in content and in the code that reads it, on small
 * cases whose faults are known. The nested components are hung on templates built by node, while
 * ByName, Builds, PointsAtNone, Configures and Tuned are handed over as types, for their code to
 * be examined. Faulty pairs each template with the end of the fault that it must draw. Other tests
 * compare whole lists of faults, and several then run the same check over the game's own code or
 * catalogue and expect none.
 */
using CoinShover.Content;
using CoinShover.Driver;

namespace CoinShover.Tests;

public sealed class ContentCheckTests : EngineTest
{
    /// <summary>
    /// Its method lacks one letter of the pointer's on_click, so it compiles but is never called.
    /// </summary>
    sealed class Misspelt : Component
    {
        public void on_clik() { }
    }

    sealed class Dragged : Component
    {
        public void on_drag(float distance) { }
    }

    /// <summary>
    /// A receiver with one method that needs a number and one that takes a text or null. A message
    /// to count that brings no number is a fault, so the tests of messages that arrive use say.
    /// </summary>
    sealed class Counter : Component
    {
        public void count(int times) { }

        public void say(string? text) { }
    }

    /// <summary>Reads variables by name in each of the ways that code does, and writes another name only to the log.</summary>
    static class ByName
    {
        const string THROUGH_CONSTANT = "Tests.ThroughConstant";

        /// <summary>
        /// The text stands in the getter's body, so the check has to follow the call from read to
        /// find it.
        /// </summary>
        static string ThroughProperty => "Tests.ThroughProperty";

        /// <summary>
        /// The text is set by the type's static initialiser and read only loads the field, so the
        /// check has to join the two.
        /// </summary>
        static readonly string s_through_field = "Tests.ThroughField";

        /// <summary>
        /// The look-up sees only a parameter here; the key is known from the caller, which passes
        /// THROUGH_CONSTANT.
        /// </summary>
        static int through_parameter(string key) => ABVariables.get_int(key, 1);

        /// <summary>
        /// No test calls this: the type is what the check gets. The value of either is known only
        /// at run time, so both keys of the conditional must count as read.
        /// </summary>
        internal static void read(bool either)
        {
            _ = ABVariables.get_float("Tests.Whole", 2f);
            _ = through_parameter(THROUGH_CONSTANT);
            _ = ABVariables.get_bool(ThroughProperty);
            _ = ABVariables.get_string(s_through_field, "");
            _ = ABVariableBase.get_variable(Hash.h(either ? "Tests.ThroughHashOne" : "Tests.ThroughHashOther"));
            Log.info("Tests.OnlyLogged");
            // The log line holds a real look-up, so Tests.InLogLine counts as read though the text
            // around it does not.
            Log.info($"{THROUGH_CONSTANT} is {ABVariables.get_int("Tests.InLogLine")}");
        }
    }

    /// <summary>Builds keys as it runs and looks them up, but lists none; a text that it builds for a log reads nothing.</summary>
    static class Builds
    {
        /// <summary>
        /// Builds one key by interpolation and one by concatenation, such as Tests.Gift.Built and
        /// Tests.Gift for "Gift", yet the test expects a single fault for the method, not one for
        /// each key.
        /// </summary>
        internal static int read(string kind) => ABVariables.get_int($"Tests.{kind}.Built") + ABVariables.get_int("Tests." + kind);

        internal static void logs(string kind) => Log.info($"Tests.{kind}.Logged");
    }

    /// <summary>Names a type that lists its keys, but that type lists none.</summary>
    [KeysListedBy(typeof(Builds))]
    static class PointsAtNone
    {
        internal static int read(string kind) => ABVariables.get_int($"Tests.{kind}.Pointed");
    }

    /// <summary>Looks up what content gives two settings, of which only one is marked as naming a variable.</summary>
    sealed class Tuned : Component
    {
        [EditorField, ConfigKey] internal string m_marked = "";
        /// <summary>
        /// Looked up in read just as m_marked is, but without the mark: the one fault that the test
        /// expects. The title needs no mark, as only its length is used.
        /// </summary>
        [EditorField] internal string m_unmarked = "";
        [EditorField] internal string m_title = "";

        internal int read() => ABVariables.get_int(m_marked) + ABVariables.get_int(m_unmarked) + m_title.Length;
    }

    /// <summary>Builds a setting that names a variable, which the check holds to the table wherever content sets it.</summary>
    static class Configures
    {
        internal static void set(ShopProductPrimaryCurrency product, int tier) => product.m_value_leanplum_id = $"Tier{tier}.Value";
    }

    /// <summary>A machine that draws its special coins by the self-adjusting choice, weighing gift coins remotely.</summary>
    sealed class SelectingMachine : Machine
    {
        /// <summary>
        /// The weights' keys are composed from the prefix and the coin: "Tests.CoinWeights" and
        /// "Gift" lead to Tests.CoinWeights.Gift.Max, which no variable declares. This is done in
        /// the constructor, so that placing the machine on a node is enough for the check to find
        /// the key.
        /// </summary>
        public SelectingMachine()
        {
            RandomCoinSelector = new();
            RandomCoinSelector.init_default_weights(["Gift"], "Tests.CoinWeights");
        }

        public override SceneObject? get_coin_template_from_type(string group_id, string? item_id) => null;
    }

    sealed class Unmarked : Component
    {
        /// <summary>
        /// Set to 3 in its row, which differs from the default 0, so that the check can tell that
        /// it was set.
        /// </summary>
        internal int m_count;
    }

    /// <summary>A rule of the check, a template that breaks it alone, and the end of the fault that it names.</summary>
    public static TheoryData<string, Func<SceneObject>, string> Faulty => new()
    {
        { "sprite", () => node("Row", new LevelBonus { m_sprite_name = "NoSuchSprite" }), "there is no sprite \"NoSuchSprite\"" },
        { "sprite of a picture", () => node("Icon", new UISprite { SpriteName = "NoSuchPicture" }),
            "there is no sprite \"NoSuchPicture\"" },
        { "font", () => node("Title", new UILabel { Style = TextStyle.Plain with { Font = new Font(400, "No Such Face") } }),
            "the font \"No Such Face\" is not installed" },
        { "configuration key", () => node("Gift", new RewardCoin { m_leanplum_id = "Rewards.NoSuchCoin" }),
            "there is no variable \"Rewards.NoSuchCoin\"" },
        { "configuration key with a blank", () => node("Gift", new RewardCoin { m_leanplum_id = "Rewards.{0}Coin" }),
            "\"Rewards.{0}Coin\" is looked up as it stands, blank and all: name the variable whole" },
        { "configuration key of another type",
            () => node("Gift", new RewardCoin { m_leanplum_id = ABVariables.PRIZELINE_FTUE_ENABLED.Name }),
            $"\"{ABVariables.PRIZELINE_FTUE_ENABLED.Name}\" holds no Int32, which is what is read" },
        { "named point", () => node("Drop", new RewardPrizeSpawn { m_spawn_named_transform_name = "Chute" }),
            "there is no named point \"Chute\"" },
        { "named callback", () => node("Button", new OnClickUseCallbackRegistry
            { m_callback_name = "Menus.qiut", m_use_default_registry = true }), "there is no global callback \"Menus.qiut\"" },
        { "named value", () => node("Label", new UILabel(), new ValueTextFieldBinding { m_named_value = "Coins.Cuont" }),
            "there is no named value \"Coins.Cuont\"" },
        { "click receiver", () => node("Button", new OnClickRepeater { m_message = "on_clik" }),
            "nothing on Button takes the message \"on_clik\"" },
        { "press receiver", () => node("Button", new OnClickRepeater { m_message = "on_hold" }, new Counter()),
            "nothing on Button takes the message \"on_hold\"" },
        { "back key", () => node("Close", new HardwareBackButtonBinding()), "nothing on Close takes the message \"on_click\"" },
        { "finished tweens", () => node("Panel", new UIPlayTweenBM { eventReceiver = node("Done"), callWhenFinished = "shown" }),
            "nothing on Done takes the message \"shown\"" },
        { "finished tweens with no receiver", () => node("Panel", new UIPlayTweenBM { callWhenFinished = "shown" }),
            "it sends \"shown\" to nothing" },
        { "invoked method", () => invoking("count"), "nothing on Counter takes the message \"count\"" },
        { "animation event", () => node("Sign", new Counter(),
            new Animation { Clips = [new AnimationClip("Blink", 1).send(0.5f, "count")] }),
            "nothing takes the message \"count\" of clip \"Blink\"" },
        { "misspelt pointer receiver", () => node("Button", new Misspelt()),
            "Misspelt.on_clik looks like the pointer's \"on_click\", which it never hears" },
        { "pointer receiver of the wrong kind", () => node("Knob", new Dragged()),
            "Dragged.on_drag cannot take what the pointer's \"on_drag\" carries" },
        { "required setting", () => invoking("say", script: false), "m_invoke_script is required" },
        { "setting that a copy loses", () => node("Tally", new Unmarked { m_count = 3 }),
            "m_count is set, but is no [EditorField]" },
        { "content that disagrees with the code default", () => node("Bear", new Collection
            { m_prize_line_identifier = "Bear", m_default_unlock_level = 3 }),
            "3 stands for \"Prizes.Prizelines.LevelUnlock.Bear\", whose code default 1 wins" },
        { "setting that stands for no variable", () => node("Lines", new CollectionsManager
            { m_tier_requirements_data = [.. Enumerable.Repeat(new CollectionsManager.TierData([1, 1, 1, 1], 1), 10)] }),
            "1 stands for \"Prizes.Prizelines.UpgradeCost.Tier10\", which no variable declares" },
        { "text", () => node("Title", new UILabel(), new UILocalize { key = "NoSuchText" }), "there is no text \"NoSuchText\"" },
        { "composed key", () => node("Unicorn", new Collection { m_prize_line_identifier = "Unicorn" }),
            "it builds the key \"Prizes.Prizelines.LevelUnlock.Unicorn\", which no variable declares" },
        { "misspelt placement group", () => node("Idle", new IdleInterstitial { m_ab_variable_name = "IdleInterstital" }),
            "it builds the key \"InterstitialValues.IdleInterstital.IdleDisplayTime\", which no variable declares" },
        { "weight of a self-adjusting choice", () => node("Machine", new SelectingMachine()),
            "it builds the key \"Tests.CoinWeights.Gift.Max\", which no variable declares" },
        { "template", () => node("Opener", new OnClickOpenDialog { m_on_click_resource_id = Ids.of("Dialogs/NoSuchDialog") }),
            "there is no template \"Dialogs/NoSuchDialog\"" },
        { "reference to a loose component", () => node("Counter", new WidgetPlayerResource { m_label = new UILabel() }),
            "it refers to a component that is on no object" },
        { "material", () => node("Block", new MeshRenderer { Mesh = Mesh.Quad }), "it has no material" },
        { "mesh", () => node("Block", new MeshRenderer(new Mesh([], []), new Material(Shader.Unlit))), "its mesh is empty" },
        { "animated part", () => node("Box", new Animation { Clips = [new AnimationClip("Open", 1).active("Lid", (0, true))] }),
            "clip \"Open\" finds no Lid" },
    };

    /// <summary>
    /// Each template comes as a function, so it is built inside the test, after EngineTest's
    /// constructor has run, and not while the rows are gathered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faulty))]
    public void each_rule_names_the_fault_of_a_template_that_breaks_it(string rule, Func<SceneObject> template, string fault)
    {
        // Only the end of a fault is compared, so the text before it is left open, and one match
        // is enough if the template draws other faults too. The rule's name serves only the
        // failure message, which lists all that was found.
        IReadOnlyCollection<string> faults = ContentCheck.faults_of(template(), GameContent.catalog());
        Assert.True(faults.Any(found => found.EndsWith(fault)), $"{rule}: {string.Join('\n', faults)}");
    }

    /// <summary>A sprite that code names is looked for as a template's is, and every one that the catalogue names is there.</summary>
    [Fact]
    public void a_sprite_named_in_code_is_found_in_the_common_atlas_and_the_catalogue_s_all_are()
    {
        _ = GameContent.catalog();
        // An unknown name is a fault, a known one passes, and an empty one counts as no sprite
        // asked for.
        Assert.Equal(["Items: Gift: there is no sprite \"NoSuchGift\""],
            ContentCheck.missing_sprites([("Items: Gift", "NoSuchGift"), ("Items: Coin", "IconHUDCoin"), ("Items: None", "")]));
        Assert.Empty(ContentCheck.catalogue_sprite_faults());
    }

    /// <summary>
    /// A variable counts as read where code reads its field or looks it up by its key, however the key gets there, or
    /// content names it, or a key that code composes names it; where it is declared, or a log line that names it, does not
    /// count.
    /// </summary>
    [Fact]
    public void a_variable_that_nothing_reads_is_a_fault_and_one_read_by_field_by_key_or_by_content_is_not()
    {
        // One name for each case: read by nothing, named by content, read through its field, and
        // looked up by its key. Only the second is passed on as named by content, so
        // unread_variables has to find the last two in the code itself.
        string[] declared = ["Tests.NothingReadsThis", "Tests.ContentNamesThis", ABVariables.SPIN_WHEEL_UNLOCK_LEVEL.Name,
            "Toast.CoinVideo.RewardAmount"];

        Assert.Equal(["Variables: nothing reads \"Tests.NothingReadsThis\""],
            ContentCheck.unread_variables(declared, new HashSet<string> { "Tests.ContentNamesThis" }));
        HashSet<string> read = ContentCheck.read_by_code();
        Assert.Contains(ABVariables.SPIN_WHEEL_UNLOCK_LEVEL.Name, read);
        Assert.Contains("Toast.CoinVideo.RewardAmount", read);
        // Only the placement that composes its key reads it.
        Assert.DoesNotContain(ABVariables.INTERSTITIAL_IDLE_DISPLAY_TIME.Name, read);

        // Six look-ups in ByName give seven keys, as the conditional gives two; Tests.OnlyLogged
        // must stay out. Sorting makes the comparison independent of the order in which the keys
        // are found.
        Assert.Equal(["Tests.InLogLine", "Tests.ThroughConstant", "Tests.ThroughField", "Tests.ThroughHashOne",
                "Tests.ThroughHashOther", "Tests.ThroughProperty", "Tests.Whole"],
            ContentCheck.read_by([typeof(ByName)]).Where(key => key.StartsWith("Tests.")).Order(StringComparer.Ordinal));

        // The call returns faults and fills the set handed to it, so both are tested.
        HashSet<string> composed = [];
        Assert.Empty(ContentCheck.composed_by_code(composed));
        Assert.Contains("GameBalance.ReturnToPlayer.HighSpawn.SpawnTable.Jackpot", composed);
    }

    /// <summary>
    /// A key that code builds as it runs is seen by the check only where the code lists its keys, or names the type that
    /// does; one built into a setting that names a variable is checked where content sets it. The game's own code does so.
    /// </summary>
    [Fact]
    public void code_that_builds_a_key_it_looks_up_lists_its_keys_or_names_the_type_that_does()
    {
        // Five types go in and two draw a fault. ByName's keys stand whole, and Configures builds
        // a text but stores it in a setting instead of looking it up.
        var (_, built, _) = ContentCheck.lookups([typeof(ByName), typeof(Builds), typeof(PointsAtNone), typeof(Configures),
            typeof(ShopProductCurrencyBase)]);
        Assert.Equal(
        [
            "Variables: Builds.read builds a key that it looks up, and neither lists the keys it builds nor names a type that does",
            "Variables: PointsAtNone's keys are listed by Builds, which lists none",
        ], ContentCheck.unlisted_builders(built));
        Assert.Empty(ContentCheck.unlisted_builders());
    }

    /// <summary>A setting whose text is looked up is marked, so that what content gives it is held to the table.</summary>
    [Fact]
    public void a_setting_that_is_looked_up_as_a_key_is_marked_as_naming_a_variable()
    {
        Assert.Equal(["Variables: Tuned.m_unmarked is looked up as a key; mark it [ConfigKey]"],
            ContentCheck.unmarked_settings(ContentCheck.lookups([typeof(Tuned)]).Settings));
        Assert.Empty(ContentCheck.unmarked_settings());
    }

    /// <summary>
    /// The check goes one way: EventEnding has a time and no row, but ComeBack, a row with no time,
    /// is no fault.
    /// </summary>
    [Fact]
    public void a_notification_timed_by_a_feature_but_missing_from_the_table_is_a_fault() =>
        Assert.Equal(["Notifications: \"EventEnding\" has a time but no row in the table"],
            ContentCheck.unsent_notifications(["EventStarted", "EventEnding"], ["EventStarted", "ComeBack"]));

    [Fact]
    public void a_sound_without_a_clip_and_a_component_placed_though_listed_as_unplaced_are_faults()
    {
        // The template is bare; the fault comes from the empty catalogue, which faults_of looks
        // over too.
        Assert.Contains("Sounds: there is no clip for Ambient", ContentCheck.faults_of(node("Quiet"), new Catalog()));
        Assert.Contains("Components: ScrollingPanel is placed now; strike it from those that only tests place",
            ContentCheck.placement_faults([new ScrollingPanel()]));
    }

    [Fact]
    public void messages_that_reach_a_receiver_of_their_kind_pass()
    {
        // The clip sends say a text, which its parameter takes. The tween's receiver is another
        // object, Done, so its message is to be looked for there and not on Sign.
        SceneObject sound = node("Sign", new Counter(), new OnClickRepeater { m_message = "on_press" },
            new Animation { Clips = [new AnimationClip("Blink", 1).send(0.5f, "say", "hello")] },
            new UIPlayTweenBM { eventReceiver = node("Done", new Counter()), callWhenFinished = "say" });
        Assert.Empty(ContentCheck.faults_of(sound, GameContent.catalog()));
        Assert.Empty(ContentCheck.faults_of(invoking("say"), GameContent.catalog()));
    }

    [Fact]
    public void the_answers_of_a_plugin_s_dialog_reach_the_object_that_hears_them()
    {
        Plugins.register("Device", new Phone.DeviceUtilitiesPlugin(new Phone.NetworkStatePlugin(true), new Phone.Display()));
        // Has the name that the plugin's answers are sent to, but holds only a Counter, which has
        // no method for them: the right name alone does not pass.
        SceneObject impostor = node("NativeUtilitiesCallbackManager", new Counter()).place();
        Assert.Contains("Plugins: DeviceUtilitiesPlugin: nothing on NativeUtilitiesCallbackManager takes the message "
            + "\"on_generic_dialog_button_clicked_negative\" with a String",
            ContentCheck.faults_of(node("Empty"), GameContent.catalog()));

        // Taken away first, so that the impostor no longer holds the name when the real receiver
        // is checked.
        impostor.destroy_now();
        // Read for its effect only: the manager must be there before the check runs again.
        _ = NativeUtilitiesCallbackManager.Instance;
        Assert.Empty(ContentCheck.faults_of(node("Empty"), GameContent.catalog()));
    }

    static SceneObject invoking(string method, bool script = true)
    {
        Counter counter = new();
        // The counter is put on the object as well as referred to, since a reference to a
        // component that is on no object is a fault of its own. With script false the reference is
        // null, which breaks the rule on required settings.
        return node("Commands", counter, new CommandActivatorInvoke
        {
            m_commands = [new() { m_command = "Go", m_invoke_script = script ? counter : null!, m_invoke_method = method }],
        });
    }
}
