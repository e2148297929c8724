/*
 * Holds one player's id, names and picture, copied from a UserProfile by load, which also serves
 * to refresh an existing object. Listeners hear of a new picture through the Picture setter.
 */
namespace CoinShover;

/// <summary>One Play Games player: the one who is signed in, or a friend.</summary>
public sealed class BMGooglePlayGamesFriend
{
    public const string DEFAULT_USER_NAME = "Unknown User";

    Texture? m_picture;

    public BMGooglePlayGamesFriend(UserProfile? profile, string? display_name = null) => load(profile, display_name);

    public event Action<Texture?>? on_picture_updated_event;

    public string Id { get; private set; } = "";
    public string UserName { get; private set; } = "";
    public string DisplayName { get; private set; } = "";
    public bool HasDefaultPicture { get; set; }
    public bool PictureLoaded => m_picture != BMGooglePlayGamesManager.Instance.DefaultUserImage;

    public Texture? Picture
    {
        get => m_picture;
        set
        {
            m_picture = value;
            on_picture_updated_event?.Invoke(value);
        }
    }

    public void load(UserProfile? profile, string? display_name = null)
    {
        // Without a profile the present values stay; in a new object those are empty strings.
        if (profile is null)
            return;
        Id = profile.Id;
        UserName = string.IsNullOrEmpty(profile.UserName) ? DEFAULT_USER_NAME : profile.UserName;
        DisplayName = display_name ?? "";
        // The default image goes straight into the field, so no picture event is raised for it; a
        // real image goes through the setter and raises one.
        if (profile.Image is null)
            m_picture = BMGooglePlayGamesManager.Instance.DefaultUserImage;
        else
            Picture = profile.Image;
    }

    public override string ToString() =>
        $"[BMGooglePlayGamesFriend: Id={Id}, UserName={UserName}, HasDefaultPicture={HasDefaultPicture}]";
}
