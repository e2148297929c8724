using CoinShover.Content;

namespace CoinShover.Driver;

/// <summary>
/// Whether a prize on the bed stands on its base as the player sees it. A toy is built upright, showing its best side to
/// -z, and is then reclined by its own angle before its base is cut, so that its base down is the pose in which it was
/// made to rest. It stands on its base while it leans only a little from that pose: further, and it lies on its side, a
/// flat toy stands on its rim or its end, and a reclined one has fallen on its back. A toy reclined far lies on its back
/// long before its base has tipped far, so its own up must besides stay clear of the horizontal; and one turned away
/// shows its back upside down, so that up must point up the screen. A reclined toy turned aside leans over on the screen
/// as far as it reclines, as if it had fallen against whatever lies beside it, though its base lies flat: its up, seen on
/// the screen, must stay near the screen's up. A toy made to lie flat lies on its back already, face up, and shows that
/// face from above however it is turned: its base tells alone whether it has turned over.
/// </summary>
static class PrizePose
{
    /// <summary>It leans this far at most from its base down.</summary>
    const float BASE_DEGREES = 30;

    static readonly float s_base_cosine = MathF.Cos(BASE_DEGREES * MathF.PI / 180);

    /// <summary>
    /// Its own up must rise at least this far above the horizontal: a sitting toy tipped back so far lies on its back with
    /// its legs in the air, as the bear that a giant coin knocks over does, though its base has tipped less than a sitting
    /// toy's recline.
    /// </summary>
    const float SITTING_DEGREES = 15;

    static readonly float s_sitting_sine = MathF.Sin(SITTING_DEGREES * MathF.PI / 180);

    /// <summary>
    /// Its own up, seen on the screen, leans this far at most from the screen's up: a dinosaur turned aside and a little away
    /// leans 64 degrees there, and reads as propped against the wall beside it.
    /// </summary>
    const float SCREEN_DEGREES = 45;

    static readonly float s_screen_tangent = MathF.Tan(SCREEN_DEGREES * MathF.PI / 180);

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
    /// its base for a camera whose up is <paramref name="camera_up"/>, and whose right lies level.
    /// </summary>
    public static bool on_its_base(Quaternion rotation, float recline, Vector3 camera_up)
    {
        Vector3 base_up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 own_up = Vector3.Transform(Vector3.UnitY, rotation * Rotations.euler(recline, 0, 0));
        Vector3 level = new(camera_up.Z, 0, -camera_up.X);
        Vector3 camera_right = level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : Vector3.UnitX;
        float screen_up = Vector3.Dot(own_up, camera_up), screen_aside = MathF.Abs(Vector3.Dot(own_up, camera_right));
        return base_up.Y >= s_base_cosine
            && (recline >= FLAT_DEGREES
                || (own_up.Y >= s_sitting_sine && screen_up > 0 && screen_aside <= screen_up * s_screen_tangent));
    }

    /// <summary>The up of the camera that shows the board, as <see cref="on_its_base"/> takes it.</summary>
    public static Vector3 CameraUp => Camera.Main?.Transform.Up ?? Vector3.UnitY;
}
