namespace CoinShover;

/// <summary>
/// A reel of the slot machine: a drum of pictures turning about its x axis. As each picture passes out of sight at the
/// back it takes the symbol of the next row of the grid, so the picture that comes to rest in front is the final row's.
/// </summary>
public sealed class JackpotReel : Component
{
    /// <summary>The pictures around the drum, in order of the way it turns; the first faces the player at rest.</summary>
    [EditorField] internal Renderer[] m_faces = [];
    [EditorField] internal Transform m_drum = null!;

    /// <summary>Rows a second at the start of the spin, which eases down onto its last row.</summary>
    [EditorField] internal float m_rows_per_second = 18;

    float m_steps, m_elapsed, m_duration, m_start_angle;
    int m_assigned;
    Texture?[] m_column = [];
    Action? m_stopped;

    public bool IsSpinning { get; private set; }

    float StepDegrees => 360f / Math.Max(1, m_faces.Length);

    int Front => (int)MathF.Round(m_start_angle / StepDegrees) % Math.Max(1, m_faces.Length);

    /// <summary>Shows a symbol in front without turning, and the other on the faces either side.</summary>
    public void set_resting(Texture? front, Texture? neighbours)
    {
        for (int i = 0; i < m_faces.Length; i++)
            set_face((Front + i) % m_faces.Length, i == 0 ? front : neighbours);
    }

    /// <summary>Turns through the column's rows and stops with <paramref name="final_row"/> in front, calling back then.</summary>
    /// <param name="speed">Multiplies the pace: 1 is the scene's.</param>
    public void spin(Texture?[] column, int final_row, float speed, Action stopped)
    {
        m_column = column;
        m_steps = Math.Max(1, final_row - 1);
        m_duration = m_steps / Math.Max(1, m_rows_per_second * speed) * 2;
        (m_elapsed, m_assigned, m_stopped, IsSpinning) = (0, 0, stopped, true);
    }

    protected override void on_frame()
    {
        if (!IsSpinning)
            return;
        m_elapsed += Time.Delta;
        float t = Math.Min(1, m_elapsed / m_duration);
        float eased = 1 - (1 - t) * (1 - t);
        float position = m_steps * Easing.Overshoot.at(t) * 0.15f + m_steps * eased * 0.85f;
        int half = m_faces.Length / 2;
        // The face half a turn away is out of sight: it takes the row that it will show when it comes round.
        while (m_assigned <= (int)position)
        {
            int row = m_assigned + 1 + half;
            set_face((Front + m_assigned + half) % m_faces.Length, row < m_column.Length ? m_column[row] : null);
            m_assigned++;
        }
        m_drum.LocalRotation = Rotations.euler(-(m_start_angle + position * StepDegrees), 0, 0);
        if (t < 1)
            return;
        m_start_angle = (m_start_angle + m_steps * StepDegrees) % 360;
        m_drum.LocalRotation = Rotations.euler(-m_start_angle, 0, 0);
        IsSpinning = false;
        m_stopped?.Invoke();
    }

    void set_face(int index, Texture? picture)
    {
        if (picture != null && index >= 0 && index < m_faces.Length && m_faces[index].live() is { } face)
            face.Material.MainTexture = picture;
    }
}
