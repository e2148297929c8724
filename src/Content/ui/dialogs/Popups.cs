using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>Every announcement that springs up over the machine, and the three places where they do.</summary>
static class Popups
{
    static readonly string[] MACHINES = [nameof(MachineNames.RovIdide), nameof(MachineNames.ChipShover)];

    /// <summary>The cheers for coins that fall together; each may replace a lesser one. The last is asked for again with
    /// every coin of a run that may not end while coins keep falling, so it rests between showings, for that many seconds
    /// from the start of one, rather than standing there for as long as the run lasts.</summary>
    static readonly (string Id, string Words, Tone Tone, float Pause)[] CHEERS =
    [
        ("SingleCoin", "Nice!", Palette.Green, 0),
        ("DoubleCoin", "Double!", Palette.Blue, 0),
        ("TripleCoin", "Triple!", Palette.Purple, 0),
        ("CoinAttack", "Coin Attack!", Palette.Red, 5),
    ];

    /// <summary>
    /// What a special coin has set off. The casino machine says "Chip" for "Coin" and "Rizi", and shows its chips. The speed boost's
    /// coin has its banner too: a pusher that races shows nothing else of the gain.
    /// </summary>
    static readonly (string Id, string Words, string Icon, string CasinoIcon, Tone Tone)[] EFFECTS =
    [
        ("GiantCoin", "Giant Rizi!", Icons.GiantCoin, Icons.GiantChip, Palette.Red),
        ("CoinGift", "Gift Rizi!", Icons.Gift, Icons.Gift, Palette.Orange),
        ("CoinShower", "Rizi Shower!", Icons.Shower, Icons.ChipShower, Palette.Blue),
        ("CoinWalls", "Rizi Walls!", Icons.Walls, Icons.ChipWalls, Palette.Teal),
        ("SpeedShover", "Speed Shover!", Icons.Lightning, Icons.Lightning, Palette.Orange),
    ];

    static readonly (string Id, string Words, string Icon, Tone Tone)[] GENERIC =
    [
        ("LevelUp", "Level Up!", Icons.Star, Palette.Purple),
        ("PlusOneRegenLimit", "+1 Free Coin Limit", Icons.Coins, Palette.Green),
    ];

    /// <summary>The wins of a chance chip, which show their amount.</summary>
    static readonly (string Id, string Words, string Icon, Tone Tone)[] WINS =
    [
        (RewardChanceChipCoinShower.POPUP_SHOWER, "Lucky Shower!", Icons.Shower, Palette.Green),
        (RewardChanceChipCoinShower.POPUP_JACKPOT, "Jackpot!", Icons.Crown, Palette.Red),
    ];

    /// <summary>What a red coin is, told once, as the first one falls in: on the bed it says nothing of what it does.</summary>
    public const string GIANT_RIZI_LESSON = "GiantRiziLesson", GIANT_RIZI_LESSON_SEEN = "Popups.GiantRiziLesson.Seen";

    public const string GIANT_RIZI_ICON = "IconGiantRizi", GIANT_CHIP_ICON = "IconGiantChipRewarder";

    public static string path(string style, string id) => $"{PopupManager.BASE_RESOURCE_ADDRESS}{style}/{id}";

    public static void register(Catalog catalog)
    {
        foreach ((string id, string words, string icon_name, Tone tone) in GENERIC)
            catalog.add(path(PopupManager.GENERIC_STYLE, id), () => banner(id, words, icon_name, tone, priority: PopupManager.BIG_MOMENT_PRIORITY));

        foreach (string machine in MACHINES)
        {
            bool is_casino = machine == nameof(MachineNames.ChipShover);
            string wording(string words) => is_casino ? words.Replace("Coin", "Chip").Replace("Rizi", "Chip") : words;
            foreach ((int rank, (string id, string words, Tone tone, float rest)) in CHEERS.Index())
                catalog.add(path(machine, id), () => cheer(id, wording(words), tone, rank, rest));
            foreach ((string id, string words, string icon_name, string casino_icon, Tone tone) in EFFECTS)
                catalog.add(path(machine, id), () => banner(id, wording(words), is_casino ? casino_icon : icon_name, tone, priority: 10));
            catalog.add(path(machine, GIANT_RIZI_LESSON), () => lesson(GIANT_RIZI_LESSON, is_casino ? GIANT_CHIP_ICON : GIANT_RIZI_ICON,
                wording("Giant Rizi!"), wording("Push the red coin off the front, and a giant coin falls in!")));
            foreach ((string id, string words, string icon_name, Tone tone) in WINS)
                catalog.add(path(machine, id), () => win(id, words, is_casino && icon_name == Icons.Shower ? Icons.ChipShower : icon_name,
                    is_casino ? Icons.Chip : Icons.Coin, tone));
        }
    }

    public static SceneObject manager()
    {
        // The corners lie over the front of the machine, side by side, so that neither covers the other, the coins just won
        // beside the chute, or the chute's arrows; they rise with the dock over a banner at the bottom. Their words stand
        // above the ledge and the coins lying on it: over the ledge, an effect's banner hid half of it, and the coins going
        // over it, for as long as it showed. The middle one's icon keeps below the invitation to drop a coin.
        (PopupManager.PopupLocations Location, SceneObject Target)[] places =
        [
            (PopupManager.PopupLocations.Center, node("Center").at(0, 80)),
            (PopupManager.PopupLocations.BottomLeft, node("BottomLeft", new BottomAnchorBannerOffset()).at(-290, -370).scaled(0.58f)),
            (PopupManager.PopupLocations.BottomRight, node("BottomRight", new BottomAnchorBannerOffset()).at(300, -380).scaled(0.56f)),
        ];
        PopupManager manager = new()
        {
            m_popup_location_data =
            [
                .. from place in places
                   select new PopupManager.PopupLocationData { location = place.Location, popup_target = place.Target.Transform },
            ],
        };
        return node("Popups", manager).with(places.Select(place => place.Target));
    }

    /// <summary>
    /// An icon over a ribbon, which a feature registers at <see cref="path"/> for its own announcements; the ribbon alone
    /// for a win whose own picture flies past it.
    /// </summary>
    public static SceneObject banner(string id, string words, string? icon_name, Tone tone, int priority) =>
        banner(words, icon_name, tone)
            .as_popup(new Popup { m_popup_id = id, m_popup_display_time = 1.8f, m_override_priority = priority });

    static SceneObject banner(string words, string? icon_name, Tone tone) =>
        node("Banner", icon_name is null ? null : showcase(icon_name, 280).at(0, 130), ribbon(words, tone, 780).at(0, -80));

    /// <summary>A thing's name and what it does, long enough to read; it replaces nothing and is replaced by no cheer.</summary>
    static SceneObject lesson(string id, string icon_name, string title, string text) =>
        node("Lesson",
                showcase(icon_name, 170).at(0, 150),
                ribbon(title, Palette.Red, 760).at(0, 20),
                sprite(Art.Plaque, 800, 150).at(0, -150).with(label(text, Lettering.LightBody.sized(40), 720, 120)))
            .as_popup(new Popup { m_popup_id = id, m_popup_display_time = 3.5f, m_override_priority = 30 });

    /// <summary>
    /// A chance chip's win. The shower's amount, which the reward writes in, stands on a plaque of its own under the ribbon,
    /// beside the coin that it counts, so that it reads as what was won rather than a number over the machine. The jackpot
    /// writes none, and has no plaque.
    /// </summary>
    static SceneObject win(string id, string words, string icon_name, string unit_icon, Tone tone)
    {
        Lettering lettering = Lettering.Hero.sized(100);
        SceneObject amount = label("", lettering, 230), shadow = label("", lettering, 230).tinted(Palette.Shade);
        SceneObject? plaque = id == RewardChanceChipCoinShower.POPUP_SHOWER
            ? sprite(Art.Pill, 400, 140).at(0, -232).with(icon(unit_icon, 104).at(-110, 0))
            : null;
        return banner(words, icon_name, tone).with(plaque, shadow.at(56, -236), amount.at(50, -228)).as_popup(new PopupChanceChip
        {
            m_popup_id = id,
            m_popup_display_time = 2.6f,
            m_override_priority = 15,
            m_reward_amount_label = amount.the<UILabel>(),
            m_reward_amount_label_shadow = shadow.the<UILabel>(),
        });
    }

    /// <summary>The words over one coin more than the rank.</summary>
    static SceneObject cheer(string id, string words, Tone tone, int rank, float rest) =>
        node("Cheer",
                rank > 0 ? rays(360 + rank * 110, tone.Light) : null,
                row(-44, Enumerable.Range(0, rank + 1).Select(_ => icon(Icons.Coin, 140))).at(0, 96),
                label(words, Lettering.Hero.sized(104 + rank * 10).on(tone), 720).at(0, -20))
            .rotated(0, 0, 7)
            .as_popup(new Popup
            {
                m_popup_id = id, m_popup_display_time = 1f + rank * 0.2f, m_override_priority = rank, m_cooldown_time = rest,
            });
}
