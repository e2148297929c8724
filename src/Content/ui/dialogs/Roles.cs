using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>Turns the kit's frames, which are only looks, into working dialogs, pop-ups and toasts.</summary>
/// <example><code>
/// catalog.add("Dialogs/Gift", () => dialog("Gift", text("For you!"), button("Thanks", "CloseDialog")).as_dialog("Gift"));
/// DialogManager.Instance.open_from_id(Ids.of("Dialogs/Gift"));
/// </code></example>
static class Roles
{
    const float IN_FRONT_OF_THE_DIALOG = -30;

    /// <summary>Makes it a dialog of the stack, which grows in over a darkened background.</summary>
    /// <param name="name">What the stack knows it by; also the object's name.</param>
    /// <param name="back_stop">The back key stops at this dialog when it closes those above.</param>
    /// <param name="tutorial">It survives the back key and screen changes.</param>
    /// <param name="stays_visible">It does not shrink away under another dialog.</param>
    public static SceneObject as_dialog(
        this SceneObject self, string name, bool back_stop = false, bool tutorial = false,
        bool stays_visible = false, bool darkens = true)
    {
        SceneObject shield = node("InputShield", new UIWidget { TakesInput = true, Anchor = Anchor.fill(to_screen: true) })
            .at(0, 0, IN_FRONT_OF_THE_DIALOG).inactive();
        return self.named(name).with(
            new DialogBase { m_name = name, m_is_back_stop = back_stop, m_is_tutorial = tutorial },
            new DialogTransition
            {
                m_animate_covering = !stays_visible,
                m_darkened_background_template = darkens ? darkened_background() : null,
                m_input_shield = shield,
            },
            stays_visible ? new DialogDisableCovering() : null,
            shield).on_layer(UI_LAYER);
    }

    /// <summary>Makes it a pop-up that springs in and pops away. Register it at <see cref="Popups.path"/>.</summary>
    /// <param name="popup">Holds the id, the display time and the rules.</param>
    /// <remarks>
    /// It leaves by swelling a little and shrinking to nothing, in its own colours: faded, its layers would show through
    /// one another, and a banner would turn into a grey ghost of itself.
    /// </remarks>
    public static SceneObject as_popup(this SceneObject self, Popup popup)
    {
        const float LEAVING_SECONDS = 0.25f;
        float end = popup.m_popup_display_time;
        AnimationClip clip = new AnimationClip("Show").scale("Looks",
            (0, 0.2f), (0.3f, 1, Easing.Overshoot), (end - LEAVING_SECONDS, 1), (end - 0.6f * LEAVING_SECONDS, 1.08f),
            (end, 0.01f, Easing.In));
        popup.m_always_animate_from_beginning = true;
        return layer(popup.PopupId, new Animation { Clip = clip, PlayAutomatically = true }, popup, node("Looks", self))
            .on_layer(UI_LAYER);
    }

    /// <summary>Makes it a toast that slides in from its side to where it stands now. It is hidden until it is shown.</summary>
    public static SceneObject as_toast(this SceneObject self, ToastBase toast)
    {
        Vector3 rest = self.Transform.LocalPosition;
        Vector3 away = toast.ToastSide switch
        {
            ToastBase.Side.Left => -Vector3.UnitX,
            ToastBase.Side.Right => Vector3.UnitX,
            _ => -Vector3.UnitY,
        };
        TweenPosition slide =
            new() { From = rest + away * CANVAS_WIDTH, To = rest, Duration = 0.4f, Easing = Easing.InOut, Enabled = false };
        toast.m_tweens = [slide];
        return self.with(slide, toast).on_layer(UI_LAYER);
    }

    /// <summary>It starts half dark, so that the machine does not flash up between one dialog and the next.</summary>
    static SceneObject darkened_background() => dimmer().change<TweenAlpha>(fade => fade.From = 0.6f).on_layer(UI_LAYER);
}
