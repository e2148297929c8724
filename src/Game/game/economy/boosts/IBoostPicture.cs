namespace CoinShover;

/// <summary>A feature whose content dresses boosts in pictures of its own.</summary>
public interface IBoostPicture
{
    /// <summary>The picture of that boost while the feature's content dresses it, or null for the boost's own.</summary>
    (string SpriteName, SceneObject? Atlas)? boost_picture(BoostType boost);

    /// <summary>The first feature's picture of that boost, or null when none dresses it.</summary>
    static (string SpriteName, SceneObject? Atlas)? picture_of(BoostType boost)
    {
        foreach (IBoostPicture feature in GameFeature.filling<IBoostPicture>())
        {
            if (feature.boost_picture(boost) is { } picture)
                return picture;
        }
        return null;
    }
}
