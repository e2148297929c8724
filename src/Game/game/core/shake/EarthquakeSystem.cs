namespace CoinShover;

/// <summary>
/// Throws the items that lie on the board up and toward the ledge, in a wave that runs from the back to the front. What lies
/// on the floor, the pusher's top or the side lanes is thrown; what has gone over the ledge or down a gutter is on its way
/// to the collector and is left alone: thrown up, it came back out of the slot onto the board.
/// </summary>
public sealed class EarthquakeSystem : ComponentSingleton<EarthquakeSystem>
{
    /// <summary>Items at this z, or nearer the front, are not thrown.</summary>
    public const float MIN_Z_FOR_QUAKE = -2.1f;

    /// <summary>
    /// Items whose middle lies lower than this have fallen below the floor's level, into the slot or a gutter, and are not
    /// thrown. A little below the floor's top, for the shoulders beside it, which lie a little lower.
    /// </summary>
    public const float MIN_Y_FOR_QUAKE = -0.05f;

    /// <summary>Where the wave starts.</summary>
    public const float MAX_Z_FOR_QUAKE = 0.3f;

    /// <summary>Seconds that the wave takes for one unit.</summary>
    public const float EARTHQUAKE_CONVERT_Z_DISTANCE_TO_DELAY = 0.15f;
    public const float EARTHQUAKE_PAUSE_BEFORE_COIN_SPAWN = 1f;
    public const float EARTHQUAKE_TOP_LAYER_TY_THRESHOLD = 0.12f;

    private static readonly Vector3 EARTHQUAKE_VELOCITY = new(0f, 2.5f, -1.25f);
    private static readonly Vector3 EARTHQUAKE_VELOCITY_FLOOR = new(0f, 2.25f, -1f);
    private static readonly Vector3 EARTHQUAKE_VELOCITY_TOP_LAYERS = new(0f, 3f, -1.5f);
    private static readonly Vector3[] EARTHQUAKE_CAMERA_SHAKE_STAGES =
        [new(1f, 1f, 0f), new(-2f, 0f, 0f), new(2f, -2f, 0f), new(-2f, 0f, 0f)];

    [EditorField] internal Camera m_camera_to_shake = null!;

    private Vector3 m_starting_camera_rotation;

    public bool IsEarthquakeInProgress { get; set; }

    public void init() => m_starting_camera_rotation = m_camera_to_shake.Transform.LocalEulerAngles;

    /// <param name="numer_of_quakes">The strength: how many times each item gets the quake's velocity.</param>
    public void do_earthquake_effect(int numer_of_quakes)
    {
        IsEarthquakeInProgress = true;
        for (int quake = 0; quake < numer_of_quakes; quake++)
        {
            foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField.Where(can_be_thrown))
            {
                start_routine(apply_earthquake_velocity_routine(item));
            }
        }

        start_routine(earthquake_camera_shake_routine());
    }

    protected override void on_create() => Instance = this;

    private static bool can_be_thrown(ItemCollectable item) =>
        item.is_live() && item is not ItemTypePuzzle { IsRidePiece: true }
        && item.SceneObject.ActiveInHierarchy && item.Transform.Position is { Z: > MIN_Z_FOR_QUAKE, Y: >= MIN_Y_FOR_QUAKE };

    private static IEnumerator apply_earthquake_velocity_routine(ItemCollectable item)
    {
        yield return new WaitForSeconds((MAX_Z_FOR_QUAKE - item.Transform.Position.Z) * EARTHQUAKE_CONVERT_Z_DISTANCE_TO_DELAY);
        if (!can_be_thrown(item) || item.SceneObject.get_component<RigidBody>() is not { } body)
        {
            yield break;
        }

        body.Velocity = Platforms.Platform switch
        {
            Platform.Android or Platform.iPhone => body.Velocity + EARTHQUAKE_VELOCITY,
            Platform.iPad when item.Transform.Position.Y < EARTHQUAKE_TOP_LAYER_TY_THRESHOLD =>
                body.Velocity + EARTHQUAKE_VELOCITY_FLOOR,
            Platform.iPad => EARTHQUAKE_VELOCITY_TOP_LAYERS,
            _ => body.Velocity,
        };
    }

    private IEnumerator earthquake_camera_shake_routine()
    {
        Utility.vibrate();
        Transform camera = m_camera_to_shake.Transform;
        foreach (Vector3 stage in EARTHQUAKE_CAMERA_SHAKE_STAGES)
        {
            camera.rotate(stage);
            yield return new WaitForEndOfFrame();
        }

        camera.LocalEulerAngles = m_starting_camera_rotation;
        yield return new WaitForSeconds(EARTHQUAKE_PAUSE_BEFORE_COIN_SPAWN);

        IsEarthquakeInProgress = false;
        CoinEffectGiant.Instance.live()?.spawn_coins_after_earthquake();
    }
}
