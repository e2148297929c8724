/*
 * Builds the level-up celebration in two halves that meet at PATH. The manager tells ProgressionUI
 * which prompt to open and hands it the unlock rows collected from the features. The scene holds
 * no level data itself: its labels, pictures and cards are bound to named values, so those need to
 * be set for the prompt to show anything useful.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The celebration of a new level: its number, its bonus, and what it unlocks.</summary>
static class LevelUpPrompt
{
    public const string PATH = "Prompts/LevelUp";

    const string COLLECT = "ButtonClicked";

    public static ProgressionUI manager() => new()
    {
        m_level_up_dialog = new TutorialPrompt
        {
            ResourceId = Ids.of(PATH),
            IsShownMultipleTimes = true,
            AllowHardwareButtonsWhenShown = true,

            // A player who is tapping to drop coins must not tap it away unseen.
            DelayInSecondsBeforeAllowingDismiss = 0.6f,
        },

        m_unlock_data = [.. ContentFeature.All.SelectMany(feature => feature.level_up_rows()).OrderBy(row => row.UnlockType)],
    };

    public static SceneObject build()
    {
        // The star's label starts empty and is filled from the pending level's named value.
        SceneObject star = icon(Icons.Star, 330)
            .with(label("", Lettering.Hero.sized(116), 170).at(0, -12).showing("Progression.PendingLevel"));
        // All the cards are built up front, MAX_UNLOCKS of them, and each decides by its own index
        // whether it shows.
        SceneObject unlocks = column(8,
            heading("Unlocked!"), row(12, Enumerable.Range(0, ProgressionUI.MAX_UNLOCKS).Select(unlock)));
        // With no close callback, Collect is the button that ends the prompt. The bonus and the
        // unlocks each drop out when their named value is unset.
        SceneObject frame = dialog("Level Up!", Palette.Purple, close: null,
            showcase(star, 330), bonus().when("LevelBonusManager.LevelBonusName"), unlocks.when(ProgressionUI.UNLOCK_COUNT),
            button("Collect", COLLECT, width: 440));
        ActivatorSound fanfare = new()
        {
            m_trigger_type = Activator.TriggerType.OnEnable, m_sound_to_play = Sound.SoundFX.LevelUp,
        };
        return node("LevelUp", fanfare, dimmer(), frame.popping_in());
    }

    static SceneObject bonus() => sprite(Art.Well, CONTENT_WIDTH, 220).with(
        icon("", 160).at(-280, 0).showing_sprite("LevelBonusManager.LevelBonusSpriteName"),
        label("", Lettering.Heading, 530, align: Pivot.Left).at(90, 52).showing("LevelBonusManager.LevelBonusName"),
        label("", Lettering.Body.sized(38), 530, 100, Pivot.Left).at(90, -34).showing("LevelBonusManager.LevelBonusText"));

    /// <summary>
    /// The index picks both the entry's named values and the card's threshold: with an unlock count
    /// of 2, cards 0 and 1 show and card 2 stays hidden.
    /// </summary>
    static SceneObject unlock(int index)
    {
        string entry = ProgressionUI.unlock_prefix(index);
        return sprite(Art.Card, 186, 240).with(
                icon("", 124).at(0, 40).showing_sprite($"{entry}.Sprite"),
                Bind.display($"{entry}.Object", 0.72f, DisplayTransformType.LevelUpDialog).at(0, 40),
                label("", Lettering.Number.sized(44), 80).at(52, 0).showing($"{entry}.Amount"),
                label("", Lettering.Body.sized(32), 176, 76).at(0, -64).showing($"{entry}.Text"))
            .when_above(ProgressionUI.UNLOCK_COUNT, index);
    }
}
