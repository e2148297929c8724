using Raylib_cs;
using Color = CoinShover.Engine.Color;
using Material = CoinShover.Engine.Material;
using Mesh = CoinShover.Engine.Mesh;

namespace CoinShover.Desktop;

/// <summary>
/// The shading of the glass that a camera shows, kept in pictures of its target's size and only blended into each frame
/// through the glass's own triangles, at their depths: a pane that stands still in a still view and light shades alike
/// from one frame to the next, and the frost's glaze, shaded lit over the whole bed in every frame, cost a millisecond or
/// two of it. The pictures are drawn anew once the panes have stood still after a change, when the view or the light
/// changes, and with each new settled picture, whose shadows they take.
/// </summary>
/// <remarks>
/// Each pixel of a picture holds what the panes over it blend in there. A pane's front faces cover each of its pixels
/// once, so a model of one convex pane is kept, in a picture where no other pane's box of the screen meets its own: the
/// frost's glaze over the bed in one, the gates along the gutters in the other. Others are drawn as usual. A shadow that
/// moves over a pane, as a coin drops over the glaze, shows on the pane as the settled picture is drawn anew, some
/// frames later: it darkens the glass's faint sheen by a few levels at most, while the coins under it show it at once.
/// </remarks>
sealed class GlassPicture : IDisposable
{
    /// <summary>How many pictures panes are kept in, at most.</summary>
    const int PICTURES = 2;

    /// <summary>
    /// How many frames the panes must stay as they are to be kept: a pane that grows or slides is shaded in each frame as
    /// it goes, rather than drawn into its picture and blended in from there.
    /// </summary>
    const int STILL_FRAMES = 10;

    /// <summary>All that the pictures' pixels depend on beside their panes.</summary>
    readonly record struct Scene(
        Matrix4x4 View, Matrix4x4 Projection, Vector3 TowardsLight, Vector3 LightColor, float ShadowStrength,
        Matrix4x4? WorldToMap, int Width, int Height, int SettledPictures);

    /// <summary>What the surface shader reads of one pane, and the picture that keeps it.</summary>
    readonly record struct Pane(
        Mesh Mesh, Material Material, Color Color, Vector4 Tiling, Vector4 Finish, Instance Instance, bool Mirrored,
        int Picture);

    /// <summary>The panes of this frame, of the frame before, and those that the pictures hold.</summary>
    readonly List<Pane> m_panes = [], m_last = [], m_drawn = [];

    /// <summary>For how many frames before this one the panes have been as they are.</summary>
    int m_still;

    /// <summary>Where on the target each pane of this frame lies, as a box of clip space, with its picture.</summary>
    readonly List<(Box Box, int Picture)> m_boxes = [];

    readonly RenderTexture?[] m_pictures = new RenderTexture?[PICTURES];
    Scene? m_scene;

    /// <summary>Off, glass is shaded in every frame; for comparing the two.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>How many times the pictures were drawn, for testers.</summary>
    public static int Drawn { get; private set; }

    /// <summary>How many panes were blended in from the pictures in the last frame, for testers.</summary>
    public static int Blended { get; private set; }

    /// <summary>Call at the start of each frame. The pictures go after a frame that kept no glass.</summary>
    public void begin_frame()
    {
        Blended = 0;
        if (m_panes.Count == 0)
        {
            for (int i = 0; i < PICTURES; i++)
            {
                m_pictures[i]?.Dispose();
                m_pictures[i] = null;
            }
            (m_scene, m_still) = (null, 0);
            m_drawn.Clear();
            m_last.Clear();
        }
        IsHeld = false;
        m_panes.Clear();
        m_boxes.Clear();
    }

    /// <summary>
    /// Takes a model of glass, drawn in one instance, into a picture unless it may not be kept: which picture, or below 0.
    /// Call for each before any is drawn.
    /// </summary>
    /// <param name="box">Where on the target it lies, as a box of clip space; none if it reaches behind the eye.</param>
    public int take(Mesh mesh, Material material, in Instance instance, bool mirrored, Box? box)
    {
        if (!IsEnabled || material.MainTexture is not null || material.BumpMap is not null || box is not { } mine)
            return -1;
        for (int picture = 0; picture < PICTURES; picture++)
        {
            if (!meets_any(mine, picture))
            {
                m_boxes.Add((mine, picture));
                m_panes.Add(new Pane(mesh, material, material.Color,
                    new Vector4(material.MainTextureOffset, material.MainTextureScale.X, material.MainTextureScale.Y),
                    new Vector4(material.Metallic, material.Smoothness, material.Emission, material.Brightness), instance,
                    mirrored, picture));
                return picture;
            }
        }
        return -1;
    }

    /// <summary>Whether the pictures hold this frame's panes, which are blended in from there.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>
    /// Makes sure that the pictures hold this frame's panes as the view shows them on the target, once they have stood
    /// still, drawing them anew if need be with <paramref name="shade"/>, which draws every pane taken into the picture
    /// that it is given as glass is drawn, and tells whether all were. Call before the target is drawn into: the pictures
    /// drawn in the middle of its drawing would split that in two. It leaves no target bound.
    /// </summary>
    /// <param name="settled_pictures">The settled layer's count of pictures, whose shadows the glass takes.</param>
    public void hold(in CameraView view, RenderTarget target, int settled_pictures, Func<int, bool> shade)
    {
        m_still = equal(m_panes, m_last) ? m_still + 1 : 0;
        m_last.Clear();
        m_last.AddRange(m_panes);
        IsHeld = m_panes.Count > 0 && m_still >= STILL_FRAMES;
        if (!IsHeld)
            return;
        Scene scene = new(view.View, view.Projection, view.TowardsLight, view.LightColor, view.Light?.ShadowStrength ?? 0,
            view.Shadows is null || view.Light is null ? null : ShadowMap.world_to_map(view.Light), target.Width,
            target.Height, settled_pictures);
        if (m_scene == scene && equal(m_panes, m_drawn))
            return;
        bool whole = true;
        for (int i = 0; i < PICTURES; i++)
        {
            if (!holds_any(i))
                continue;
            var picture = m_pictures[i];
            if (picture is null || (picture.Target.Width, picture.Target.Height) != (target.Width, target.Height))
            {
                picture?.Dispose();
                m_pictures[i] = picture =
                    new RenderTexture(target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8, depth: false);
            }
            Gl.bind(picture.Target);
            Gl.clear(Color.Clear);
            // A pane that waits for its turn to be sent to the card is drawn when it has come: until then, in every frame.
            whole &= shade(i);
        }
        Drawn++;
        m_scene = whole ? scene : null;
        m_drawn.Clear();
        m_drawn.AddRange(m_panes);
    }

    /// <summary>The texture of a picture, once it has been drawn.</summary>
    public uint texture_of(int picture) => m_pictures[picture]?.TextureId ?? 0;

    public void blended() => Blended++;

    public void Dispose()
    {
        foreach (var picture in m_pictures)
            picture?.Dispose();
    }

    bool meets_any(Box box, int picture)
    {
        foreach (var (other, its) in m_boxes)
        {
            if (its == picture && box.Min.X < other.Max.X && other.Min.X < box.Max.X && box.Min.Y < other.Max.Y
                && other.Min.Y < box.Max.Y)
                return true;
        }
        return false;
    }

    bool holds_any(int picture)
    {
        foreach (var pane in m_panes)
        {
            if (pane.Picture == picture)
                return true;
        }
        return false;
    }

    static bool equal(List<Pane> these, List<Pane> those)
    {
        if (these.Count != those.Count)
            return false;
        for (int i = 0; i < these.Count; i++)
        {
            if (these[i] != those[i])
                return false;
        }
        return true;
    }
}
