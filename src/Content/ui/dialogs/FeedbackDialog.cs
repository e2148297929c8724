/*
 * Builds the support form and the two panels that cover it, one while a message is being sent and
 * one when something is wrong. ScreenFeedback holds the three input widgets and receives the Send
 * and error taps, while the panels follow its named values. Both panels show the same message
 * value, so what they say depends on the state that ScreenFeedback is in.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The form for writing to support.</summary>
static class FeedbackDialog
{
    public const string PATH = "Dialogs/Feedback";

    const string MESSAGE = "ScreenFeedback.DisplayMessage";

    /// <summary>
    /// The error panel stands over the shaded form beside the field that is wrong, which stays in sight above or below it:
    /// there is no room between two fields, and a tap takes it away.
    /// </summary>
    static readonly (UserFeedback.ErrorCodes Error, float Y)[] ERROR_PLACES =
    [
        (UserFeedback.ErrorCodes.InvalidSenderEmail, 150),
        (UserFeedback.ErrorCodes.InvalidSubject, -30),
        (UserFeedback.ErrorCodes.InvalidFeedbackBody, 170),
        (UserFeedback.ErrorCodes.SendFailed, 0),
    ];

    public static SceneObject build()
    {
        // The fields are made first because the same objects go both to ScreenFeedback, which
        // holds their inputs, and into the visible column.
        SceneObject email = input("Email"), subject = input("Subject"), message = input("Message", lines: 5);
        return dialog("Send Feedback", Palette.Orange, "CloseDialog",
                new ScreenFeedback
                {
                    m_input_email = email.the<UIInput>(),
                    m_input_subject = subject.the<UIInput>(),
                    m_input_body = message.the<UIInput>(),
                },
                column(14, captioned("Your email address", email), captioned("Subject", subject), captioned("Message", message)),
                button("Send", "ScreenFeedback.SendClicked", icon: Icons.Mail, width: 440))
            .with(processing_panel().when("ScreenFeedback.ProcessingDisplayEnabled"),
                error_panel().when("ScreenFeedback.ErrorDisplayEnabled"))
            .as_dialog("Feedback");
    }

    static SceneObject captioned(string caption, SceneObject field) =>
        column(2, label(caption, Lettering.Caption, CONTENT_WIDTH - 32, align: Pivot.Left), field);

    /// <summary>
    /// Spinner and mail icon share one square and one condition, so exactly one of them shows: the
    /// spinner while it is enabled, the icon otherwise.
    /// </summary>
    static SceneObject processing_panel() =>
        layer("Processing", dimmer(),
            surface(Art.Plaque, 56,
                area(140, 140,
                    spinner(140).when("ScreenFeedback.SpinnerEnabled"),
                    icon(Icons.Mail, 140).unless("ScreenFeedback.SpinnerEnabled")),
                label("", Lettering.LightBody, 800, 190).showing(MESSAGE)));

    /// <summary>A tap anywhere dismisses it.</summary>
    static SceneObject error_panel()
    {
        SceneObject notice = toast(Icons.Warning, "", 760).showing(MESSAGE);
        // Moves the notice to the height listed for the current error. Rows are matched by the
        // error code's number, not by their order in the table; InvalidSubject, for one, puts the
        // notice at y = -30. A new error code needs a row of its own there.
        ValueMultiPositionBinding placement = new()
        {
            m_named_value = "ScreenFeedback.ErrorDisplayIndex",
            m_transform = notice.Transform,
            m_position_changes =
            [
                .. from place in ERROR_PLACES
                   select new ValueMultiPositionBinding.PositionChangeData { Index = (int)place.Error,
                       Position = new(0, place.Y, 0) },
            ],
        };
        // The touch area spans the whole canvas, so a tap beside the notice counts too.
        return touch_area("Error", CANVAS_WIDTH, CANVAS_HEIGHT).calls("ScreenFeedback.ErrorClicked").with(placement, shade(), notice);
    }
}
