namespace CoinShover;

/// <summary>A slide-in button that shows the current cross-promotion campaign's picture, and takes the player to its store page.</summary>
public sealed class BonusItemSlideInButtonCrossPromo : BonusItemSlideInButton
{
    /// <summary>Its size in the scene is the most that a campaign's picture takes.</summary>
    [EditorField] internal UITexture? m_toast_image;

    /// <summary>The tab's own words, which give way to the picture once it has come.</summary>
    [EditorField] internal SceneObject? m_words;

    (float Width, float Height)? m_room;

    public override string MetricsIdentifier => $"{Identifier}_{CrossPromoManager.Instance.get_current_toaster_package_name()}";

    public override void display(PremiumItem? item)
    {
        if (CrossPromoManager.Instance.get_current_toaster_texture() is { Width: > 0, Height: > 0 } texture
            && m_toast_image.live() is { } image)
        {
            // The picture keeps its own pixel size, unless that is more than the toast has room for.
            m_room ??= (image.Width, image.Height);
            float scale = MathF.Min(1, MathF.Min(m_room.Value.Width / texture.Width, m_room.Value.Height / texture.Height));
            image.MainTexture = texture;
            (image.Width, image.Height) = (texture.Width * scale, texture.Height * scale);
            m_words.live()?.set_active(false);
        }
        base.display(item);
    }

    /// <summary>It never buys anything.</summary>
    public override void button_clicked(int index, SceneObject? sender)
    {
        if (NetworkStateManager.IsConnected)
            CrossPromoManager.Instance.open_current_toaster_url();
        else
            StatusMessage.show_message(StatusMessage.NO_INTERNET_MESSAGE);
        on_button_pressed(Identifier, ShowsConfirmation);
    }
}
