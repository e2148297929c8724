namespace CoinShover.Content;

/// <summary>
/// A cabinet's five pictures on one texture, so that the whole cabinet is one material and dims as one. A picture is an
/// SVG fragment, drawn at 100 units to a world unit.
/// </summary>
static class PaintSheet
{
    const int SIZE = 1536;

    /// <summary>Seen from above, the back wall at the top.</summary>
    public static readonly Place Bed = new("Bed", 248, 365, new Rect(0, 0, 640, 944));

    /// <summary>The bottom of the chute and of the gutters, seen from above.</summary>
    public static readonly Place Pit = new("Pit", 360, 320, new Rect(648, 0, 640, 570));

    /// <summary>The top of the pusher, its face at the bottom.</summary>
    public static readonly Place Pusher = new("Pusher", 248, 142, new Rect(648, 578, 640, 366));

    /// <summary>The right-hand side panel, the field to its left.</summary>
    public static readonly Place Wing = new("Wing", 90, 470, new Rect(1296, 0, 240, 1256));

    public static readonly Place Backboard = new("Backboard", 400, 180, new Rect(0, 952, 1280, 576));

    static readonly Rect s_blank = new(1320, 1320, 200, 200);

    public static Place[] Places => [Bed, Pit, Pusher, Wing, Backboard];

    public static Texture texture(string name, Func<string, string> picture)
    {
        string placed(Place place) =>
            $"""
            <clipPath id="{place.Name}"><rect x="-1" y="-1" width="{place.Width + 2}" height="{place.Height + 2}"/></clipPath>
            <g transform="translate({place.Area.X} {place.Area.Y})
                scale({place.Area.Width / place.Width} {place.Area.Height / place.Height})">
            <g clip-path="url(#{place.Name})">{picture(place.Name)}</g></g>
            """;
        string sheet = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}">
            <rect width="{SIZE}" height="{SIZE}" fill="#201028"/>
            <rect x="{s_blank.X}" y="{s_blank.Y}" width="{s_blank.Width}" height="{s_blank.Height}" fill="#fff"/>
            {string.Concat(Places.Select(placed))}</svg>
            """;
        return Texture.from_svg(name, sheet, SIZE, SIZE).painted_ahead();
    }

    /// <summary>For a mesh that shows only its own paint.</summary>
    public static Mesh plain(Mesh mesh) => mesh.changed(vertex => vertex with { UV = s_blank.Center / SIZE });

    /// <summary>A picture's name, its size in its own units, and where it lies on the sheet in pixels.</summary>
    public sealed record Place(string Name, float Width, float Height, Rect Area)
    {
        /// <summary>The picture at its own size, upright and facing -z.</summary>
        public Mesh panel() =>
            Meshes.panel(Width / 100, Height / 100).changed(vertex => vertex with { UV = on_sheet(vertex.UV) });

        /// <summary>Projects the picture down onto the mesh, centred, its top edge at <paramref name="back_z"/>.</summary>
        public Mesh laid_on(Mesh mesh, float back_z) => mesh.changed(vertex => vertex with
        {
            UV = on_sheet(new Vector2(0.5f + vertex.Position.X * 100 / Width, (back_z - vertex.Position.Z) * 100 / Height)),
        });

        Vector2 on_sheet(Vector2 uv) => (Area.Position + Vector2.Clamp(uv, Vector2.Zero, Vector2.One) * Area.Size) / SIZE;
    }
}
