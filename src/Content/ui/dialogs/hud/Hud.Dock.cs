using static CoinShover.Content.Kit;

namespace CoinShover.Content;

// The bottom of the HUD: the buttons and the shake meter.
static partial class Hud
{
    internal const float TILE = 184;

    /// <summary>The dock's own tiles, which the features name to place theirs.</summary>
    internal const string SHAKE_METER = "ShakeMeter", SPEED = "Speed";

    /// <summary>The tiles of the dock, from the left, and the faults of their order, which the content check reports.</summary>
    internal static (List<(Place Place, SceneObject Tile)> Tiles, List<string> Faults) dock_tiles()
    {
        (Place Place, SceneObject Tile)[] own =
            [(new(SHAKE_METER, After: "Sweepstakes"), shake_meter()), (new(SPEED, After: "Quests"), speed_control())];
        return Places.arrange(ContentFeature.All.SelectMany(feature => feature.dock_tiles()).Concat(own), tile => tile.Place);
    }

    static SceneObject dock()
    {
        const float GAP = 12;
        var (placed, faults) = dock_tiles();
        foreach (string fault in faults)
            Log.error($"The HUD's dock: {fault}");
        SceneObject[] tiles = [.. placed.Select(tile => tile.Tile)];

        // However many tiles the features give it, the dock keeps within the screen's edges.
        float width = tiles.Sum(tile => tile.the<UIWidget>().Size.X + GAP) - GAP, room = CANVAS_WIDTH - 24;
        SceneObject dock = row(GAP, tiles);
        return width > room ? dock.scaled(room / width) : dock;
    }

    /// <summary>A gauge, which turns into a button once it holds a shake.</summary>
    static SceneObject shake_meter()
    {
        const float WIDTH = 420;
        const string LEVEL = "ShakeLevel";
        SceneObject face(string art, string words, Lettering lettering, Tone fill) => sprite(art, WIDTH, TILE).with(
            icon(Icons.Shake, 112).at(-148, 8),
            label(words, lettering, 280).at(52, 38),
            bar(0, fill, 284, 50).at(52, -24).filling("CurrentShakePoints", ShakeSystem.MAX_SHAKE_POINTS)
                .with(new[] { -1, 1 }.Select(side => sprite(Art.Solid, 4, 30).tinted(Palette.Cream).at(side * 45, 1))));
        SceneObject ready(int level, string words, Tone tone) =>
            pressable("Shake", face(Art.button(tone), words, Lettering.Button.on(tone), Palette.Gold).pulsing(0.03f, 0.4f))
                .calls("OnShakeButtonClicked").change<OnClickUseCallbackRegistry>(click => click.m_use_default_registry = true)
                .when_equal(LEVEL, level);
        return area(WIDTH, TILE,
            face(Art.Plaque, "Shake Meter", Lettering.Small.sized(40), Palette.Blue).when_equal(LEVEL, 0),
            ready(1, "Shake!", Palette.Green), ready(2, "Big Shake!", Palette.Purple), ready(3, "Mega Shake!", Palette.Red));
    }

    static SceneObject speed_control()
    {
        const string SPEED = "PlowSpeedManager";
        const string IS_MIN = $"{SPEED}.SpeedMultiplierIsMin", IS_MAX = $"{SPEED}.SpeedMultiplierIsMax";
        SceneObject step(string icon_name, string name, string way) =>
            icon_button(icon_name, $"{SPEED}.on_{way}_speed_multiplier_listener", size: 80).named(name);

        // With one speed there is nothing to choose yet, so it says when there will be.
        SceneObject locked = node("Locked", icon(Icons.Lock, 54).at(0, -6),
            label("", Note.sized(38), 150).at(0, -52).showing($"{SPEED}.UnlockLevel", "Level {0}"));

        // Just after a step up: how much faster than the first speed the pusher now runs, named as the tier's name is,
        // whose place it takes within the tile, since what floats above the dock (an event's button) would hide it there.
        const string FEEDBACK = $"{SPEED}.ShowIncreaseFeedback";
        SceneObject faster = sprite(Art.Pill, 176, 90).with(
                label("Speed", Note.sized(33), 150).at(0, 22),
                label("", Lettering.Number.sized(36).golden(), 150).showing($"{SPEED}.SpeedPercentIncrease", "+{0}%").at(0, -14))
            .named("SpeedIncrease").at(0, 50).popping_in().when(FEEDBACK);
        return sprite(Art.Plaque, TILE, TILE).with(
                label("", Note.sized(38), 150).at(0, 48).showing($"{SPEED}.SpeedMultiplierTier", "Speed {0}").unless(FEEDBACK),
                locked.when(IS_MIN).when(IS_MAX),
                step(Icons.Minus, "Slower", "decrease").at(-39, -24).unless(IS_MIN),
                step(Icons.Plus, "Faster", "increase").at(39, -24).unless(IS_MAX),
                faster)
            .when($"{SPEED}.SpeedMultiplierUnlocked");
    }

    /// <summary>Takes the dock's place while the coin bank asks a new player to drop coins.</summary>
    static SceneObject drop_tutorial() => toast(Icons.Coins, "", 700)
        .showing_all("Drop some coins: {0} of {1}", CoinManagerUI.DROP_COUNT, CoinManagerUI.DROP_AMOUNT)
        .with(icon(Icons.Check, 110).at(320, 60).when(CoinManagerUI.DROP_COMPLETE))
        .when(CoinManagerUI.DROP_PROMPT_VISIBLE);

    /// <summary>
    /// Answers a tap that found no coin to drop, until coins come in again. Not with the coin bank, whose coins the flag
    /// does not follow.
    /// </summary>
    static SceneObject out_of_coins()
    {
        const string SECONDS = RegenManagerUI.SECONDS_REMAINING;
        return node("OutOfCoins",
                toast(Icons.Coins, "", 700).showing(SECONDS, "Out of coins! +1 in {0}s").when_above(SECONDS, 0),
                toast(Icons.Coins, "Out of coins!", 700).unless(SECONDS))
            .when(CoinDropSystem.OUT_OF_COINS_EFFECT_ACTIVE).unless(CoinManagerUI.BANK_ENABLED);
    }
}
