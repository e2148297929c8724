using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Takes portraits of models. It may be asked in the middle of a frame, and leaves the frame as it found it.</summary>
sealed class Photographer(SurfaceShaders shaders) : IDisposable
{
    // Kept from one portrait to the next, as a screen of icons takes many at once; a portrait taken while drawing
    // another has its own.
    readonly DrawList m_list = new();
    readonly List<(MeshRenderer renderer, Matrix4x4 matrix)> m_parts = [];
    ModelDrawer? m_models;
    bool m_is_busy;

    /// <summary>Samples along each side of a pixel.</summary>
    const int OVERSAMPLING = 2;

    /// <summary>How much of the picture's side the model fills.</summary>
    const float FILL = 0.94f;

    public unsafe byte[] take(Portrait portrait)
    {
        var (frame, clip) = (Gl.Target, Gl.Clip);
        Rlgl.DrawRenderBatchActive();

        // A portrait is kept as it comes out, so what it shows goes to the card now, not in a warming hold's turns: a
        // coin's face left for a later frame came out as a black disc, and stayed so.
        bool was_warming = GpuTextures.IsWarming;
        GpuTextures.IsWarming = false;
        bool is_nested = m_is_busy;
        m_is_busy = true;
        var parts = is_nested ? [] : m_parts;
        parts.Clear();
        add_parts(parts, portrait.Model, Matrix4x4.CreateFromQuaternion(portrait.Turn));
        var list = is_nested ? new DrawList() : m_list;
        var models = is_nested ? new ModelDrawer(shaders) : m_models ??= new ModelDrawer(shaders);
        int size = portrait.Size * OVERSAMPLING;
        using var film = new RenderTexture(size, size, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            // Framed first, as that reading measures what the drawer reads next and sends it to the card.
            var projection = framing(parts);
            models.begin(Matrix4x4.Identity);
            foreach (var (renderer, matrix) in parts)
                models.add(renderer, matrix);
            models.end(list);

            Gl.bind(film.Target);
            Gl.clear(default);
            list.draw(new CameraView(Matrix4x4.Identity, projection));
        }
        finally
        {
            if (is_nested)
                models.Dispose();
            else // What the portrait showed is not held on to until the next.
            {
                models.begin(Matrix4x4.Identity);
                parts.Clear();
            }
            m_is_busy = is_nested;
            GpuTextures.IsWarming = was_warming;
        }

        void* samples = Rlgl.ReadTexturePixels(film.TextureId, size, size, PixelFormat.UncompressedR8G8B8A8);
        byte[] pixels = develop(new ReadOnlySpan<byte>(samples, size * size * 4), portrait.Size);
        Raylib.MemFree(samples);

        // Back to the part of the frame that its drawing was confined to, which may leave rows as they were.
        Gl.bind(frame);
        Gl.clip_box(clip.X - frame.X, clip.Y - frame.Y, clip.Width, clip.Height);
        Gl.use_flat_state();
        return pixels;
    }

    public void Dispose() => m_models?.Dispose();

    static void add_parts(List<(MeshRenderer renderer, Matrix4x4 matrix)> parts, SceneObject model, Matrix4x4 matrix)
    {
        if (model.get_component<MeshRenderer>() is { Enabled: true, Mesh: not null } renderer)
            parts.Add((renderer, matrix));
        var children = model.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf)
                continue;
            var local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
                * Matrix4x4.CreateTranslation(child.LocalPosition);
            add_parts(parts, child.SceneObject, local * matrix);
        }
    }

    /// <summary>
    /// The parallel projection that just holds the model. A mesh not yet on the graphics card is sent there from the same
    /// reading, so that it is built once, and straight into working arrays, not into a copy of its own that is let go at
    /// once: a prize's portrait is taken as the prize is won.
    /// </summary>
    static Matrix4x4 framing(List<(MeshRenderer renderer, Matrix4x4 matrix)> parts)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var (renderer, matrix) in parts)
        {
            var mesh = renderer.Mesh!;
            bool sends = !GpuMesh.Cache.holds(mesh);
            mesh.read_once((vertices, indices) =>
            {
                foreach (var vertex in vertices)
                {
                    var point = Vector3.Transform(vertex.Position, matrix);
                    (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
                }
                if (sends)
                    GpuMesh.Cache.add(mesh, new GpuMesh(mesh, vertices, indices));
            });
            if (sends)
                mesh.let_go_of_geometry();
        }
        var size = max - min;
        float zoom = 2 * FILL / Math.Max(size.X, size.Y);
        return Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(zoom, zoom, 1 / size.Length());
    }

    /// <summary>
    /// Averages premultiplied samples, bottom row first, into straight pixels, top row first. They are a picture's spare
    /// pixels, since a prize's portrait is taken again each time its picture comes back to the graphics card.
    /// </summary>
    static byte[] develop(ReadOnlySpan<byte> samples, int size)
    {
        var pixels = Texture.spare_pixels(size * size * 4);
        for (int i = 0; i < size * size; i++)
        {
            var sum = Vector4.Zero;
            for (int sample = 0; sample < OVERSAMPLING * OVERSAMPLING; sample++)
            {
                int x = i % size * OVERSAMPLING + sample % OVERSAMPLING;
                int y = (size - 1 - i / size) * OVERSAMPLING + sample / OVERSAMPLING;
                var source = samples[((y * size * OVERSAMPLING + x) * 4)..];
                sum += new Vector4(source[0], source[1], source[2], source[3]);
            }
            for (int channel = 0; channel < 3; channel++)
                pixels[i * 4 + channel] = sum.W > 0 ? (byte)Math.Min(255, sum[channel] * 255 / sum.W) : (byte)0;
            pixels[i * 4 + 3] = (byte)(sum.W / (OVERSAMPLING * OVERSAMPLING));
        }
        return pixels;
    }
}
