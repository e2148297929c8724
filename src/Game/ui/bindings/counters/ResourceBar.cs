/*
 * Follows changes of the player's resources from creation to destruction and, when the premium
 * currency drops, writes the drop into a label and activates the object that presents it. Showing
 * and hiding play the same position tween in opposite directions, and dismissing ties the object's
 * destruction to the end of that tween. The banner flag is kept in the root registry of named
 * values, not in this component.
 */
namespace CoinShover;

/// <summary>The balances on a feature's screen. It slides in and out, and shows the premium currency spent there.</summary>
public sealed class ResourceBar : Component
{
    readonly Subscriptions m_subscriptions = new();

    const string SHOW_FESTIVAL_BANNER = "ResourceBar.ShowFestivalBanner";

    [EditorField] internal UILabel? m_spend_text;

    /// <summary>Activated by each spending.</summary>
    [EditorField] internal SceneObject? m_premium_currency_fly_off_parent;

    /// <summary>Forward slides in.</summary>
    [EditorField] internal TweenPosition? m_tween_position;

    NamedValueBool? m_show_festival_banner;

    public bool ShowFestivalBanner { get => Banner.Value; set => Banner.Value = value; }

    /// <summary>
    /// Registered with false at the first read or write of the flag, then kept for later ones.
    /// </summary>
    NamedValueBool Banner => m_show_festival_banner ??= NamedValueRegistry.Root.set_bool(SHOW_FESTIVAL_BANNER, false);

    public void show() => m_tween_position.live()?.play_forward();

    public void hide() => m_tween_position.live()?.play_reverse();

    /// <summary>Slides out and is destroyed.</summary>
    public void dismiss()
    {
        // Added before the slide starts, so that the handler is in place whenever the tween
        // finishes.
        m_tween_position.live()?.OnFinished.add(SceneObject.destroy);
        hide();
    }

    protected override void on_create() =>
        m_subscriptions.add(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);

    protected override void on_destroy() => m_subscriptions.undo_all();

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        // Other resources, gains and changes of 0 end here; only a negative delta goes on.
        if (type != PlayerResourceType.PremiumCurrency || delta >= 0)
            return;
        // The minus sign stays in the text: spending 25 gives "-25".
        m_spend_text.live()?.Text = delta.ToString();
        WidgetTools.set_active(m_premium_currency_fly_off_parent, true);
    }
}
