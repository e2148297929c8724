/*
 * Builds the rating manager and two versions of the rating dialog, one plain and one that moves
 * through steps. The manager holds the thresholds and texts and refers to both dialogs by ID. Each
 * dialog carries a RateUsDialog component that is handed the star components, and buttons reach it
 * through callback names. The visible texts and steps follow values that RateUsDialog publishes.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>When the player is asked for a rating, and the dialogs of the two flows.</summary>
static class RatingDialogs
{
    /// <summary>
    /// These paths tell the two dialogs apart, since both are given the same dialog name, "RateUs".
    /// Registration and the manager's IDs both use them, so they cannot drift apart.
    /// </summary>
    const string LEGACY = "Dialogs/RateUs", CURRENT = "Dialogs/RateUsRefactor";
    const string CLOSE = "RateUsDialog.OnClose", SUBMIT = "RateUsDialog.OnRateUsClicked";
    const float STAR_SIZE = 140;

    public static void register(Catalog catalog)
    {
        // The methods themselves are passed, not their results, so registering builds no dialog.
        catalog.add(LEGACY, legacy);
        catalog.add(CURRENT, current);
    }

    /// <summary>
    /// The dialog texts set here are not written into the dialogs, which start with empty text and
    /// show values such as DIALOG_TEXT instead.
    /// </summary>
    public static RateUsSystem manager() => new()
    {
        m_rate_us_dialog_resource_id = Ids.of(LEGACY),
        m_rate_us_refactor_dialog_resource_id = Ids.of(CURRENT),
        // Not levels whose bonus raises the walls: no prompt is raised while those are up.
        m_rate_us_level_display = [14, 24, 40],
        m_rate_us_spin_wheel_wedge_threshold = 25,
        m_rate_us_premium_spin_wheel_wedge_threshold = 25,
        m_rate_us_items_collected_coin_wall_theshold = 30,
        m_rate_us_cool_down = 7,
        m_rate_us_maximum = 30,
        m_rate_us_coin_drop_welcome_back_threshold = 20,
        m_rate_us_coin_drop_version_threshold = 300,
        m_rate_us_chip_shover_seconds_passed_minimum = 90,
        m_rate_us_dialog_text = "How many stars would you give Coin Shover?",
        m_rate_us_send_feedback_text = "We would love to do better. Will you tell us how?",
        m_rate_us_reward_text = "A little gift for your time.",
    };

    static SceneObject legacy()
    {
        // The row is built first because it is used twice: the component needs its stars as an
        // array, and the dialog needs the row itself. Building it twice would leave the component
        // holding stars that are not on screen.
        SceneObject stars = star_row();
        return dialog("Having Fun?", Palette.Purple, CLOSE,
            new RateUsDialog { m_rating_stars = stars.get_components_in_children<RateUsDialogStar>(include_inactive: true) },
            showcase(Icons.Heart, 240),
            text("").showing(RateUsDialog.DIALOG_TEXT),
            stars,
            row(button("Later", CLOSE, Palette.Decline, width: 320), button("Rate Us", SUBMIT, width: 420)))
        .as_dialog("RateUs");
    }

    static SceneObject current()
    {
        // The stars, box and prize are made ahead of the layout because the component below keeps
        // references to parts of them, and those must be the same objects that the dialog shows.
        SceneObject stars = star_row(), box = do_not_ask_box(), prize = showcase(Icons.Coins, 280);
        RateUsDialog rating = new()
        {
            m_rating_stars = stars.get_components_in_children<RateUsDialogStar>(include_inactive: true),
            m_do_not_ask_again_box = box.the<RateUsDialogDoNotAskAgain>(),
            m_flyoff_start_position = prize.Transform,
        };
        // Each step is a column shown under its own value, so the dialog changes step without
        // being rebuilt. Submit has two conditions, a rating and the having-fun step, and both
        // must hold. The prize format puts a plus sign in front and groups thousands, so 1500
        // reads +1,500 where the comma is the separator.
        return dialog("Having Fun?", Palette.Purple, CLOSE, rating,
            column(showcase(Icons.Heart, 240), text("").showing(RateUsDialog.DIALOG_TEXT)).when(RateUsDialog.SHOW_HAVING_FUN),
            column(6, stars, heading("").showing(RateUsDialog.RATING_TEXT, "[E88A0C]{0}")).when(RateUsDialog.SHOW_STARS),
            button("Submit", SUBMIT, width: 440).when(RateUsDialog.RATING).when(RateUsDialog.SHOW_HAVING_FUN),
            column(
                text("Wonderful! Would you say so in the store? It helps us a lot."),
                choice("RateUsDialog.OnDoNotShareClicked", "Rate Us", "RateUsDialog.OnShareClicked"))
                .when(RateUsDialog.SHOW_STORE),
            column(
                text("").showing(RateUsDialog.FEEDBACK_TEXT),
                choice("RateUsDialog.OnDoNotSendFeedbackClicked", "Feedback", "RateUsDialog.OnSendFeedbackClicked"),
                box).when(RateUsDialog.SHOW_FEEDBACK),
            column(
                prize,
                label("", Lettering.Hero).showing(RateUsDialog.PRIZE_VALUE, "+{0:n0}"),
                heading("Thank you!"),
                text("").showing(RateUsDialog.REWARD_TEXT),
                button("Collect", "RateUsDialog.OnCollectPrizeClicked", width: 440)).when(RateUsDialog.SHOW_PRIZE),
            column(showcase(Icons.Heart, 280), heading("Thank you!"), button("Play", CLOSE, width: 440))
                .when(RateUsDialog.SHOW_NO_PRIZE))
        .as_dialog("RateUs");
    }

    /// <summary>
    /// All three parameters are strings, so the compiler will not notice a swap: first the callback
    /// for declining, then the label of the accepting button, then its callback.
    /// </summary>
    static SceneObject choice(string decline, string offer, string accept) =>
        row(button("No Thanks", decline, Palette.Decline, width: 376), button(offer, accept, width: 376));

    /// <summary>
    /// Range takes a start and a count, so this gives the ratings 1, 2, 3, 4 and 5.
    /// </summary>
    static SceneObject star_row() => row(12, Enumerable.Range(1, 5).Select(star));

    /// <summary>
    /// The value goes into both the object's name and the component's rating, so the third star is
    /// "Star3" and rates 3.
    /// </summary>
    static SceneObject star(int value)
    {
        // The glow is 210 across (140 × 1.5), larger than the star's 140 area. The whole lit part
        // starts inactive and is handed to the star component as its selected object.
        SceneObject lit = node("Lit", glow(STAR_SIZE * 1.5f), icon(Icons.Star, STAR_SIZE)).inactive();
        SceneObject socket = icon(Icons.Star, STAR_SIZE).tinted(Palette.Ink.with_alpha(0.3f));
        return pressable($"Star{value}", area(STAR_SIZE, STAR_SIZE, socket, lit), RateUsDialogStar.CALLBACK)
            .with(new RateUsDialogStar { m_star_rating_value = value, m_star_selected_obj = lit });
    }

    /// <summary>
    /// The pressable covers the words as well as the square. The tick starts hidden, and the same
    /// object is placed in the square and given to the component.
    /// </summary>
    static SceneObject do_not_ask_box()
    {
        SceneObject tick = icon(Icons.Check, 80).at(5, 7).inactive();
        SceneObject looks = row(18, sprite(Art.Field, 72, 72).with(tick), words("Don't ask me again", Lettering.Caption));
        return pressable("DoNotAskAgain", looks, RateUsDialogDoNotAskAgain.CALLBACK)
            .with(new RateUsDialogDoNotAskAgain { m_box_selected_obj = tick });
    }
}
