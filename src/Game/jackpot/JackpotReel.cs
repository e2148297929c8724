namespace CoinShover;

/// <summary>
/// A reel of the slot machine: a drum of pictures about its x axis, which the cabinet's clips turn one face at a time from
/// its resting angle. Each face that passes out of sight at the back takes the symbol that it will show when it comes round
/// to the front, so the picture that comes to rest in front is the last one the clip's events asked for.
/// </summary>
public sealed class JackpotReel : Component
{
    /// <summary>The pictures around the drum, in order of the way it turns; the first faces the player at rest.</summary>
    [EditorField] internal Renderer[] m_faces = [];
    [EditorField] internal Transform m_drum = null!;

    /// <summary>Faces turned since the drum last stood at its resting angle, as the clips' events counted them.</summary>
    int m_turned;

    int Count => Math.Max(1, m_faces.Length);

    int Front => m_turned % Count;

    /// <summary>How many faces a picture set at the back turns before it is in front.</summary>
    public int LookAhead => m_faces.Length / 2;

    /// <summary>
    /// Brings the drum back to its resting angle, where the clips begin, with the same pictures where they were, so that the
    /// player sees no jump.
    /// </summary>
    public void rewind()
    {
        if (Front != 0)
        {
            Texture?[] pictures = [.. m_faces.Select(face => face.live()?.Material.MainTexture)];
            for (int i = 0; i < m_faces.Length; i++)
                set_face(i, pictures[(i + Front) % Count]);
        }
        m_turned = 0;
        m_drum.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Shows a symbol in front without turning, and the other on the faces either side.</summary>
    public void set_resting(Texture? front, Texture? neighbours)
    {
        rewind();
        for (int i = 0; i < m_faces.Length; i++)
            set_face(i, i == 0 ? front : neighbours);
    }

    /// <summary>The drum has turned one face on: the face now at the back takes its coming picture, when there is one.</summary>
    public void advance(Texture? coming)
    {
        m_turned++;
        set_face((Front + LookAhead) % Count, coming);
    }

    /// <summary>
    /// Readies a turn of <paramref name="faces"/> faces that a clip will make without events: the front keeps what it shows,
    /// the face that will come to rest in front shows <paramref name="result"/>, and the others alternate the two.
    /// </summary>
    public void prepare_turn(int faces, Texture? result, Texture? other)
    {
        rewind();
        int landing = faces % Count;
        for (int i = 1; i < m_faces.Length; i++)
            set_face(i, i == landing || (i - landing) % 2 == 0 ? result : other);
        if (landing == 0)
            set_face(0, result);
        m_turned = faces;
    }

    void set_face(int index, Texture? picture)
    {
        if (picture != null && index >= 0 && index < m_faces.Length && m_faces[index].live() is { } face)
            face.Material.MainTexture = picture;
    }
}
