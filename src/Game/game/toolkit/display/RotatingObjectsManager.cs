namespace CoinShover;

/// <summary>Turns the device's tilt into the rotation that every active <see cref="RotatingObjectReceiver"/> adds.</summary>
public sealed class RotatingObjectsManager : ComponentSingleton<RotatingObjectsManager>
{
    /// <summary>Degrees, about x and about y.</summary>
    public const float MAXIMUM_ROTATION = 60f;
    public const int DIRECTION_BUFFER_SIZE = 16;

    /// <summary>Degrees per unit of change in the direction of acceleration.</summary>
    public static readonly Vector3 ACCELERATION_SCALE = new(180f, 180f, 0f);

    readonly Vector3[] m_accelerometer_buffer = new Vector3[DIRECTION_BUFFER_SIZE];
    int m_current_accelerometer_buffer_index;

    /// <summary>The sample that counts as level.</summary>
    Vector3 m_accelerometer_base_state = -Vector3.UnitY;

    /// <summary>The number of active receivers. The way the phone is held when the first one comes counts as level.</summary>
    public static int RotationCount
    {
        get;
        set
        {
            if (field == 0 && value > 0)
                Instance.live()?.reset_accelerometer();
            field = Math.Max(0, value);
        }
    }

    /// <summary>Euler angles in degrees.</summary>
    public static Vector3 CurrentRotation { get; set; }

    static Vector3 Acceleration => new(-Input.Acceleration.Y, Input.Acceleration.X, Input.Acceleration.Z);

    public void reset_accelerometer()
    {
        Array.Clear(m_accelerometer_buffer);
        m_accelerometer_base_state = Acceleration;
        CurrentRotation = Vector3.Zero;
    }

    protected override void on_create() => Instance = this;

    protected override void on_frame()
    {
        if (RotationCount == 0)
            return;
        m_accelerometer_buffer[m_current_accelerometer_buffer_index] = Acceleration;
        m_current_accelerometer_buffer_index = (m_current_accelerometer_buffer_index + 1) % DIRECTION_BUFFER_SIZE;

        var sum = m_accelerometer_buffer.Aggregate(Vector3.Add);
        var direction = sum == Vector3.Zero ? sum : Vector3.Normalize(sum);
        var limit = new Vector3(MAXIMUM_ROTATION);
        CurrentRotation = Vector3.Clamp((m_accelerometer_base_state - direction) * ACCELERATION_SCALE, -limit, limit);
    }
}
