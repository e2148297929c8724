using CoinShover.Content;

namespace CoinShover.Driver;

/// <summary>
/// Whether a prize on the bed stands on its base as the player sees it. A toy is built upright, showing its best side to
/// -z, and is then reclined by its own angle before its base is cut, so its base alone says little: a toy reclined far
/// that rocks back a little more lies on its back with its legs in the air, and one turned away shows its back upside
/// down. So a prize stands on its base when that base is down, its own up has not gone past the horizontal behind it,
/// and that up points up the screen. A toy made to lie flat lies on its back already, face up, and shows that face from
/// above however it is turned: its base tells alone whether it has turned over.
/// </summary>
static class PrizePose
{
    /// <summary>Its base faces down while it leans less than this from the vertical.</summary>
    const float BASE_DEGREES = 45;

    static readonly float s_base_cosine = MathF.Cos(BASE_DEGREES * MathF.PI / 180);

    /// <summary>A toy that reclines this far or further is made to lie flat.</summary>
    const float FLAT_DEGREES = 75;

    /// <summary>The degrees that the prizes of each kind recline on the bed, by their items' types.</summary>
    static readonly Lazy<Dictionary<ItemMetaDataTypeID, float>> s_reclines = new(() =>
    {
        Dictionary<ItemMetaDataTypeID, float> reclines = [];
        foreach (Collection line in CollectionsManager.Instance.Collections)
        {
            float recline = PrizeLines.ALL.Single(made => made.Id == line.PrizeLineIdentifier).Toy(Palette.Blue).Recline;
            foreach (ItemTypePrize prize in line.ItemTemplates)
                reclines[prize.ItemMetaDataType] = recline;
        }
        foreach (SeasonalTheme theme in SeasonalThemes.ALL)
            reclines[theme.Prize] = theme.Toy(theme.Coat).Recline;
        return reclines;
    });

    /// <summary>The recline of an item on the bed that is a prize of a line or of a seasonal event; null for any other.</summary>
    public static float? recline_of(ItemCollectable item) =>
        s_reclines.Value.TryGetValue(item.ItemMetaDataType, out float recline) ? recline : null;

    /// <summary>
    /// Whether a prize that reclines by <paramref name="recline"/> degrees, turned by <paramref name="rotation"/>, stands on
    /// its base for a camera whose up is <paramref name="camera_up"/>.
    /// </summary>
    public static bool on_its_base(Quaternion rotation, float recline, Vector3 camera_up)
    {
        Vector3 base_up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 own_up = Vector3.Transform(Vector3.UnitY, rotation * Rotations.euler(recline, 0, 0));
        return base_up.Y >= s_base_cosine
            && (recline >= FLAT_DEGREES || (own_up.Y > 0 && Vector3.Dot(own_up, camera_up) > 0));
    }

    /// <summary>The up of the camera that shows the board, as <see cref="on_its_base"/> takes it.</summary>
    public static Vector3 CameraUp => Camera.Main?.Transform.Up ?? Vector3.UnitY;
}
