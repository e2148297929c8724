/*
 * Lights or darkens one star and reports taps on it by its rating value. on_tap raises the static
 * event and leaves the star as it is; lighting happens only through toggle_star_activation, so a
 * listener can light several stars for one tap. on_create registers the callback and the star's
 * named value.
 */
namespace CoinShover;

/// <summary>One of the rating dialog's five stars.</summary>
public sealed class RateUsDialogStar : Component, ICallbackProvider, INamedValueProvider
{
    public const string CALLBACK = "RateUsDialogStar.OnRatingStarSelected";

    /// <summary>1 to 5.</summary>
    [EditorField] internal int m_star_rating_value;

    /// <summary>Shown while the star is lit.</summary>
    [EditorField] internal SceneObject m_star_selected_obj = null!;

    NamedValueBool? m_star_selected;

    /// <summary>With the value of the star that was tapped.</summary>
    public static event Action<int>? on_star_selected_event;

    public int StarRatingValue => m_star_rating_value;
    public bool StarSelected => m_star_selected_obj.ActiveSelf;

    public void register_callbacks(bool for_validation) => DefaultCallbackRegistry.Instance.register_callback(CALLBACK, on_tap);

    /// <summary>
    /// The rating is part of the name, so the value 4 gives "RateUsDialogStar.Star4Selected". Two
    /// stars with the same rating would share one name.
    /// </summary>
    public void register_named_values() =>
        m_star_selected = NamedValueRegistry.Root.set_bool($"RateUsDialogStar.Star{m_star_rating_value}Selected", false);

    public void toggle_star_activation(bool on)
    {
        m_star_selected_obj.set_active(on);
        m_star_selected.set_value(on);
    }

    protected override void on_create()
    {
        register_callbacks(for_validation: false);
        register_named_values();
    }

    static void on_tap(int index, SceneObject? sender)
    {
        if (sender.live()?.get_component<RateUsDialogStar>() is { } star)
            on_star_selected_event?.Invoke(star.StarRatingValue);
    }
}
