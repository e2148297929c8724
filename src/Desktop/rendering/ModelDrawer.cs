using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = CoinShover.Engine.Color;
using Material = CoinShover.Engine.Material;
using Mesh = CoinShover.Engine.Mesh;
using Shader = CoinShover.Engine.Shader;

namespace CoinShover.Desktop;

/// <summary>Draws meshes and particles. Everything that shares a mesh, a material and a queue is one instanced call.</summary>
/// <param name="layer">Takes what stands still before the camera that it serves.</param>
/// <param name="instances_room">How many instances a frame holds before their list grows.</param>
/// <param name="spare_room">How many members the list of a spare batch, made at once, holds; none is made for 0.</param>
sealed class ModelDrawer(SurfaceShaders shaders, SettledLayer? layer = null, int instances_room = 0, int spare_room = 0)
    : IDrawSource, IDisposable
{
    const int CULL_FRONT = 0, CULL_BACK = 1;

    /// <param name="Mirrored">Whether the matrix turns triangles inside out.</param>
    /// <param name="Settled">Whether it is drawn into the settled layer's picture.</param>
    /// <param name="Patch">Where on the target alone it is drawn, over the settled layer's picture that holds it.</param>
    /// <param name="InFront">Whether it is a riding camera's, drawn in front of all that the camera draws.</param>
    /// <param name="Unlit">Whether it glows by its tint and is drawn with none, its surface marked for the tint to be added.</param>
    /// <param name="Triangles">A large model's triangles on the target, of which a patch draws only those that reach it.</param>
    readonly record struct BatchKey(Mesh Mesh, Material Material, int Queue, bool Mirrored, bool CastsShadows,
        bool Settled = false, Box? Patch = null, bool InFront = false, bool Unlit = false, MapTriangles? Triangles = null);

    sealed class Batch
    {
        /// <summary>Its instances, each with the order that it is drawn in; lent to another batch that needs the room.</summary>
        public List<(float order, Instance instance)> Members = [];
        public BatchKey Key;
        public int First;
        public float Distance;
        public float Size;

        /// <summary>Where it stands in <see cref="m_batches"/>.</summary>
        public int Slot;

        /// <summary>
        /// Where in <see cref="m_picked_starts"/> its mesh's parts' starts in <see cref="m_picked"/> are, when it draws only
        /// the triangles picked for its patch; below 0 when it draws them all.
        /// </summary>
        public int FirstPicked = -1;
    }

    static readonly Material s_missing = new(Shader.Unlit) { Color = new(1, 0, 1) };

    /// <summary>
    /// Adds the glow of models that glow by their tint where the settled picture holds them without it: a square over each
    /// that colours only its marked pixels, after all that is solid, which hides them by marking over them.
    /// </summary>
    static readonly Material s_glow = new(Shader.Transparent) { Name = "Glow added" };

    /// <summary>After the solid queue, and before anything see-through or that adds light over the glowing surfaces.</summary>
    const int GLOW_QUEUE = Material.GEOMETRY_QUEUE + 1;

    /// <summary>
    /// How many triangles a large model has from which its patches draw only those that reach them: a model drawn again in
    /// a small box of the screen need not have all of them shaded, clipped and set up for it.
    /// </summary>
    const int PICKED_TRIANGLES = 256;

    const int ONE = 1, ONE_MINUS_DESTINATION_ALPHA = 0x0305, ADD = 0x8006;

    /// <summary>
    /// The colour that each mesh's vertices share, if they do, and the sphere around its bounds' middle that holds them;
    /// none if they differ.
    /// </summary>
    readonly Dictionary<Mesh, (Vector4 Color, float Radius)?> m_one_colored = new(ReferenceEqualityComparer.Instance);

    /// <summary>This frame's batches by what they share, and the last frame's, which lend theirs to the same keys.</summary>
    Dictionary<BatchKey, Batch> m_by_key = [], m_last_by_key = [];

    /// <summary>This frame's batches first, in the order in which they came; then the spare ones.</summary>
    readonly List<Batch> m_batches = spare_room > 0 ? [new Batch { Members = new(spare_room) }] : [];
    readonly InstanceBuffer m_instances = new(instances_room);

    /// <summary>
    /// The indices of the triangles that patches of large models draw, and where each of their meshes' parts starts there,
    /// with the last one's end.
    /// </summary>
    readonly IndexBuffer m_picked = new();
    readonly List<int> m_picked_starts = [];

    /// <summary>The triangles of one patch, as they are picked.</summary>
    readonly List<int> m_picking = [];
    Matrix4x4 m_view;
    Vector3? m_eye;

    /// <summary>The layers that a riding camera sees and the camera itself does not, in this collection.</summary>
    int m_in_front;

    /// <summary>
    /// Off, the settled picture takes no model that glows by its tint, and one whose tint changes, as a chasing bulb's does,
    /// is drawn in every frame; for comparing the two.
    /// </summary>
    public static bool HoldsGlowsUntinted { get; set; } = true;

    /// <summary>How many glows were added over the settled picture's models in the last frame, for testers.</summary>
    public static int GlowsAdded { get; private set; }

    /// <summary>Off, a large model is drawn whole in each patch; for comparing the two.</summary>
    public static bool PicksTriangles { get; set; } = true;

    /// <summary>How many triangles the patches of large models drew, and left out, in the last frame, for testers.</summary>
    public static int TrianglesPicked { get; private set; }

    /// <inheritdoc cref="TrianglesPicked"/>
    public static int TrianglesLeftOut { get; private set; }

    /// <summary>Off, what only adds light is blended as what is see-through is, for comparing the two.</summary>
    public static bool AddsPlainly { get; set; } = true;

    /// <summary>How many batches that only add light were blended as a plain sum in the last frame, for testers.</summary>
    public static int PlainSums { get; private set; }

    /// <summary>Where in the world all that was added since <see cref="begin"/> lies; none if nothing was.</summary>
    public Bounds? Reach { get; private set; }

    /// <summary>
    /// The draws of the unseen drawing under way, each a batch's mesh into a framebuffer, with its pictures on the card
    /// or with the stand-in for one that waits, which the driver's code is built for as well.
    /// </summary>
    readonly FirstDraws<(BatchKey, Mesh, uint, bool, bool)> m_first_draws = new(GpuTextures.WarmingTurns);

    public void begin_frame()
    {
        GlowsAdded = TrianglesPicked = TrianglesLeftOut = PlainSums = 0;
        if (!GpuTextures.IsWarming)
            m_first_draws.forget();
    }

    public void collect(Camera camera, DrawList list) => collect(camera, list, rider: null);

    /// <param name="rider">
    /// A camera that looks through the same eye at other layers, and would wipe the depths and draw over this one's picture:
    /// what it sees is drawn with this camera's, at depths nearer than any of those, so that it hides them as it would.
    /// </param>
    public void collect(Camera camera, DrawList list, Camera? rider)
    {
        begin(camera.View, camera.Orthographic ? null : camera.Transform.Position);
        m_in_front = rider is null ? 0 : rider.CullingMask & ~camera.CullingMask;
        var renderers = Renderer.Active;
        var settled = layer?.serves(camera) == true ? layer : null;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (!camera.sees(renderers[i].SceneObject.Layer) && !in_front(renderers[i]))
                continue;
            if (settled is not null && renderers[i] is MeshRenderer { Mesh: { } mesh } model)
            {
                var material = model.SharedMaterial ?? s_missing;
                // The layer measures the model, and the outline of one that casts: each not yet measured is sent to the
                // card from the same build, as it is drawn in this frame.
                GpuMesh.bounds_of(mesh);
                if (model.CastsShadows && material.Shader == Shader.Lit && mesh.ShadowMesh is { } outline)
                    GpuMesh.bounds_of(outline);
                settled.see(model, mesh, material, model.Transform.DrawMatrix,
                    glows_by_tint(model, mesh, material) is null ? model.Tint : Color.Black);
                continue;
            }
            settled?.see_drawn(renderers[i].RenderQueue);
            add(renderers[i], renderers[i].Transform.DrawMatrix);
        }
        if (settled is not null)
        {
            settled.settle();
            var seen = settled.Seen;
            for (int i = 0; i < seen.Count; i++)
            {
                bool holds = settled.holds(seen[i]);
                add_mesh(seen[i], seen[i].Mesh!, seen[i].Transform.DrawMatrix, holds);
                if (holds)
                    add_glow(seen[i], seen[i].Mesh!, seen[i].Transform.DrawMatrix);
                var patches = settled.patches_of(seen[i]);
                var triangles = patches.IsEmpty ? null : settled.triangles_of(seen[i]);
                foreach (var patch in patches)
                {
                    add_mesh(seen[i], seen[i].Mesh!, seen[i].Transform.DrawMatrix, settled: false, patch, triangles);
                }
            }
        }
        end(list, settled is { IsRedrawn: true } ? settled.List : null);
    }

    /// <param name="eye">Where the lines of sight meet, unless they are parallel.</param>
    public void begin(in Matrix4x4 view, Vector3? eye = null)
    {
        (m_view, m_eye, m_in_front) = (view, eye, 0);
        (m_last_by_key, m_by_key) = (m_by_key, m_last_by_key);
        m_by_key.Clear();
        m_instances.clear();
        m_picked.Indices.Clear();
        m_picked_starts.Clear();
        Reach = null;
    }

    public void add(Renderer renderer, in Matrix4x4 matrix)
    {
        if (renderer is MeshRenderer { Mesh: { } mesh } model)
            add_mesh(model, mesh, matrix, settled: false);
        else if (renderer is ParticleSystem particles)
            add_particles(particles, matrix);
    }

    /// <summary>Sends what was added to the graphics card and lists its batches.</summary>
    /// <param name="settled">Where the settled layer's batches go when its picture is drawn anew; otherwise they are
    /// only kept for the shadows.</param>
    public void end(DrawList list, DrawList? settled = null)
    {
        for (int i = 0; i < m_by_key.Count; i++)
        {
            var batch = m_batches[i];
            batch.First = m_instances.Count;
            batch.Members.Sort(static (a, b) => a.order.CompareTo(b.order));
            foreach (var member in batch.Members)
                m_instances.add(member.instance);

            // Small solid things hide parts of large ones, and what is hidden needs no shading.
            bool solid = batch.Key.Material.Shader.Blending == Blending.Opaque;
            float distance = solid ? 1e6f / (1 + batch.Size) : batch.Distance;
            batch.FirstPicked = batch.Key is { Triangles: { } triangles, Patch: { } patch }
                ? pick(batch.Key.Mesh, triangles, patch) : -1;
            if (!batch.Key.Settled)
                list.add(this, i, batch.Key.Queue, distance);
            else if (settled is not null)
                settled.add(this, i, batch.Key.Queue, distance);
            else
                GpuMesh.Cache.get(batch.Key.Mesh); // kept on the card while the picture shows it
        }
        m_instances.upload();
        m_picked.upload();
    }

    /// <summary>
    /// Lists the indices of the triangles of a large model that reach a patch, in their order in its mesh, so that where
    /// two meet at one depth the same one covers the other as when all are drawn; returns where its parts' starts are.
    /// None for a mesh with few triangles, or that the card does not hold yet, which is drawn whole.
    /// </summary>
    int pick(Mesh mesh, MapTriangles triangles, Box patch)
    {
        if (!PicksTriangles || triangles.Count < PICKED_TRIANGLES || !GpuMesh.Cache.holds(mesh))
            return -1;
        // Room for the most that the patch may pick, so that a patch that reaches more than any before grows the lists
        // once, and not by steps.
        m_picking.Clear();
        m_picking.EnsureCapacity(triangles.Count);
        m_picked.Indices.EnsureCapacity(m_picked.Indices.Count + triangles.Count * 3);
        triangles.pick(patch, m_picking);
        TrianglesPicked += m_picking.Count;
        TrianglesLeftOut += triangles.Count - m_picking.Count;
        int first = m_picked_starts.Count;
        GpuMesh.Cache.get(mesh).pick(mesh, CollectionsMarshal.AsSpan(m_picking), m_picked.Indices, m_picked_starts);
        return first;
    }

    public void draw(in CameraView view, int index)
    {
        var batch = m_batches[index];
        bool glow = batch.Key.Material == s_glow;
        // Added only where the surface is marked, which it leaves marked no longer. Rlgl's blending is set before the
        // shader, as setting it flushes Rlgl's own drawing, which lets go of the shader in use.
        if (glow)
        {
            Rlgl.SetBlendFactorsSeparate(ONE_MINUS_DESTINATION_ALPHA, ONE, ONE, ONE, ADD, ADD);
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        }
        else if (AddsPlainly && batch.Key.Material.Shader.Blending == Blending.Additive)
        {
            PlainSums++;
            // What only adds light leaves the alpha at zero, so that the premultiplied blend keeps all that lies under it:
            // a plain sum is the same, and spares the rasteriser a product for each pixel.
            Rlgl.SetBlendFactors(ONE, ONE, ADD);
            Rlgl.SetBlendMode(BlendMode.Custom);
        }
        shaders.use(batch.Key.Material, batch.Key.InFront ? view with { Projection = in_front_of(view.Projection) } : view,
            batch.Key.Unlit);
        if (glow)
            Rlgl.DisableDepthTest();
        if (batch.Key.Patch is not { } patch)
        {
            draw(batch, batch.Key.Mesh);
            return;
        }
        var (target, clip) = (Gl.Target, Gl.Clip);
        int bottom = Math.Max(target.Y + (int)patch.Min.Y, clip.Y);
        int top = Math.Min(target.Y + (int)patch.Min.Y + (int)patch.Size.Y, clip.Y + clip.Height);
        if (top <= bottom)
            return;
        Rlgl.Scissor(target.X + (int)patch.Min.X, bottom, (int)patch.Size.X, top - bottom);
        draw(batch, batch.Key.Mesh);
        Rlgl.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
    }

    /// <summary>
    /// The settled layer's count of pictures when casters that it holds were collected, which stand as they were for as
    /// long as it stays the same; none when no caster collected is in its picture.
    /// </summary>
    public int? SettledCasters
    {
        get
        {
            if (layer is null)
                return null;
            foreach (var batch in CollectionsMarshal.AsSpan(m_batches)[..m_by_key.Count])
            {
                if (batch.Key is { CastsShadows: true, Settled: true })
                    return layer.Pictures;
            }
            return null;
        }
    }

    /// <summary>Draws the outlines of the collected shadow casters with whatever shader is in use.</summary>
    /// <param name="settled">Whether to draw only those in the settled layer's picture, or only the others; all if not given.</param>
    /// <returns>Whether all of them were drawn: one that waits for its turn to be sent to the card is not.</returns>
    public bool draw_casters(bool? settled = null)
    {
        bool all = true;
        foreach (var batch in CollectionsMarshal.AsSpan(m_batches)[..m_by_key.Count])
        {
            if (batch.Key.CastsShadows && (settled is not { } only || batch.Key.Settled == only))
                all &= draw(batch, batch.Key.Mesh.ShadowMesh ?? batch.Key.Mesh);
        }
        return all;
    }

    public void Dispose()
    {
        m_instances.Dispose();
        m_picked.Dispose();
    }

    bool draw(Batch batch, Mesh mesh)
    {
        // Our front faces wind clockwise, which OpenGL calls the back.
        Rlgl.SetCullFace(batch.Key.Mirrored ? CULL_BACK : CULL_FRONT);
        // A model that may be shown late is left out of the scene's moving layer until a worker has built it; a portrait,
        // the settled layer's picture and a screenshot, each drawn once, take it whole.
        if (layer is not null && !batch.Key.Settled && !GpuTextures.Turns.IsPatient && !GpuMesh.Cache.holds(mesh)
            && mesh.waits_for_building())
            return false;
        // An unseen drawing sends its models in turns with its pictures, some a frame, and then makes its first draws of
        // them in turns too.
        bool first = false;
        (BatchKey, Mesh, uint, bool, bool) drawing = default;
        if (GpuTextures.IsWarming)
        {
            var material = batch.Key.Material;
            drawing = (batch.Key, mesh, Gl.Target.Framebuffer, GpuTextures.is_sent(material.MainTexture),
                GpuTextures.is_sent(material.Shader.IsLit ? material.BumpMap : null));
            if (!GpuMesh.Cache.holds(mesh))
            {
                if (!m_first_draws.may_prepare(Time.FrameCount))
                {
                    GpuTextures.HasWaited = true;
                    return false;
                }
                long sending = Stopwatch.GetTimestamp();
                GpuMesh.Cache.get(mesh);
                m_first_draws.spent(Stopwatch.GetElapsedTime(sending).TotalMilliseconds);
            }
            if (!m_first_draws.may_draw(drawing, Time.FrameCount, out first))
            {
                GpuTextures.HasWaited = true;
                return false;
            }
        }
        long start = Stopwatch.GetTimestamp();
        var copy = GpuMesh.Cache.get(mesh);
        if (batch.FirstPicked < 0)
            copy.draw(m_instances.Id, batch.First, batch.Members.Count);
        else
            copy.draw(m_instances.Id, batch.First, batch.Members.Count, m_picked.Id,
                CollectionsMarshal.AsSpan(m_picked_starts)[batch.FirstPicked..]);
        if (first)
            m_first_draws.made(drawing, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return true;
    }

    /// <param name="patch">Where alone to draw it, over the settled layer's picture, which holds it and its shadow.</param>
    /// <param name="triangles">Its triangles on the target, for a patch to draw only those that reach it.</param>
    void add_mesh(MeshRenderer renderer, Mesh mesh, Matrix4x4 matrix, bool settled, Box? patch = null,
        MapTriangles? triangles = null)
    {
        var material = renderer.SharedMaterial ?? s_missing;
        if (renderer.Upright)
            matrix = MeshRenderer.upright(matrix, new Vector3(m_view.M12, m_view.M22, m_view.M32));
        if (material.Shader == Shader.Halo)
            matrix = halo_pose(matrix);

        var bounds = GpuMesh.bounds_of(mesh).transformed(matrix);
        Reach = Reach?.including(bounds) ?? bounds;
        float distance = Vector3.Transform(bounds.Center, m_view).Z;
        // A riding camera's models were left out of the shadows, which the camera before it had taken.
        bool front = in_front(renderer);
        bool casts = renderer.CastsShadows && material.Shader == Shader.Lit && patch is null && !front;
        // The settled picture holds a model that glows by its tint without it, which is added over it in every frame.
        bool unlit = (settled || patch is not null) && glows_by_tint(renderer, mesh, material) is not null;
        var key = new BatchKey(
            mesh, material, renderer.RenderQueue, matrix.GetDeterminant() < 0, casts, settled, patch, front, unlit,
            patch is null ? null : triangles);
        var batch = batch_for(key, distance);
        batch.Size = Math.Max(batch.Size, bounds.Size.Length());
        float order = material.Shader.Blending == Blending.Opaque ? distance : -distance;
        make_room(batch, 1);
        batch.Members.Add((order, new Instance(matrix, unlit ? new Vector4(0, 0, 0, 1) : renderer.Tint.to_vector())));
    }

    /// <summary>
    /// The colour that a model's tint adds to each of its pixels, as a factor of the tint, if it adds one alike to all: a
    /// solid, lit and untextured surface that glows in full is its paint plus the light and reflections that it would show
    /// unpainted, and its paint is its tint by its material's colour by the vertices' colour.
    /// </summary>
    Vector4? glows_by_tint(MeshRenderer renderer, Mesh mesh, Material material) =>
        HoldsGlowsUntinted && !renderer.Upright && material.Shader == Shader.Lit && material.MainTexture is null && material.Emission >= 1
        && one_colored(mesh) is { } shared ? shared.Color * material.Color.to_vector() : null;

    (Vector4 Color, float Radius)? one_colored(Mesh mesh)
    {
        ref var shared = ref CollectionsMarshal.GetValueRefOrAddDefault(m_one_colored, mesh, out bool known);
        if (!known)
        {
            // From the card's copy, sent now if it is not there, as the model is drawn in this frame; while the card is
            // warming, that waits for its turn, and the model is read for this alone.
            if (!GpuTextures.IsWarming || GpuMesh.Cache.holds(mesh))
                shared = GpuMesh.Cache.get(mesh).OneColored;
            else
            {
                var middle = mesh.Bounds.Center;
                (Vector4, float)? found = null;
                mesh.read_once((vertices, _) => found = GpuMesh.one_colored(vertices, middle));
                shared = found;
            }
        }
        return shared;
    }

    /// <summary>
    /// A square facing the viewer over a model that the settled picture holds without its tint, which adds the tint's
    /// colour to the model's marked pixels: it covers the sphere around the model's bounds wherever that is seen from.
    /// </summary>
    void add_glow(MeshRenderer renderer, Mesh mesh, in Matrix4x4 matrix)
    {
        if (glows_by_tint(renderer, mesh, renderer.SharedMaterial ?? s_missing) is not { } factor)
            return;
        var color = (factor * renderer.Tint.to_vector()) with { W = 1 };
        if (color.X <= 0 && color.Y <= 0 && color.Z <= 0)
            return;
        var middle = Vector3.Transform(mesh.Bounds.Center, matrix);
        float radius = one_colored(mesh)!.Value.Radius
            * MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
        float distance = Vector3.Transform(middle, m_view).Z;
        // Seen from near by, a sphere's outline lies beyond its radius on the plane through its middle: by this much, and
        // a little more for a pixel that it only touches.
        float away = m_eye is { } eye ? Vector3.Distance(eye, middle) : 0;
        float reach = m_eye is null ? radius * 1.1f
            : away > radius * 1.5f ? radius * away / MathF.Sqrt(away * away - radius * radius) * 1.1f : radius * 3;
        var batch = batch_for(new BatchKey(Mesh.Quad, s_glow, GLOW_QUEUE, false, false), distance);
        GlowsAdded++;
        make_room(batch, 1);
        batch.Members.Add((distance, new Instance(facing_viewer(middle, new Vector2(2 * reach), 0), color)));
    }

    void add_particles(ParticleSystem system, in Matrix4x4 matrix)
    {
        if (system.Particles.IsEmpty)
            return;

        var key = new BatchKey(Mesh.Quad, system.SharedMaterial ?? s_missing, system.RenderQueue, false, false,
            InFront: in_front(system));
        var batch = batch_for(key, Vector3.Transform(matrix.Translation, m_view).Z);
        bool local = system.SimulationSpace == SimulationSpace.Local;
        float scale = local ? matrix.X.Length() : 1;
        make_room(batch, system.Particles.Length);
        foreach (ref readonly var particle in system.Particles)
        {
            var position = local ? Vector3.Transform(particle.Position, matrix) : particle.Position;
            float size = particle.Size * scale;
            var pose = facing_viewer(position, new Vector2(size), particle.Rotation);
            // However it turns, a square stays within the circle through its corners.
            var bounds = new Bounds(position, new Vector3(size * 1.5f));
            Reach = Reach?.including(bounds) ?? bounds;
            batch.Members.Add((batch.Members.Count, new Instance(pose, particle.Color.to_vector() * system.Tint.to_vector())));
        }
    }

    Batch batch_for(in BatchKey key, float distance)
    {
        if (!m_by_key.TryGetValue(key, out var batch))
        {
            // What was drawn in the last frame takes the same batch again, whose list has grown to hold it: taking whichever
            // came next, a list grew anew each time a larger batch came to it.
            int next = m_by_key.Count;
            if (next == m_batches.Count)
                m_batches.Add(new Batch { Slot = next });
            if (!m_last_by_key.TryGetValue(key, out batch) || batch.Slot < next)
                batch = roomiest_spare(next);
            (m_batches[batch.Slot], m_batches[next]) = (m_batches[next], batch);
            (m_batches[batch.Slot].Slot, batch.Slot) = (batch.Slot, next);
            (batch.Key, batch.Distance, batch.Size) = (key, distance, 0);
            batch.Members.Clear();
            m_by_key[key] = batch;
        }
        batch.Distance = Math.Max(batch.Distance, distance);
        return batch;
    }

    /// <summary>
    /// Of the batches that this frame has not taken, the one whose list holds the most: a key that was not drawn in the
    /// last frame, such as a burst of particles that comes again, would otherwise grow a small list anew to its size.
    /// </summary>
    Batch roomiest_spare(int first)
    {
        var roomiest = m_batches[first];
        for (int i = first + 1; i < m_batches.Count; i++)
        {
            if (m_batches[i].Members.Capacity > roomiest.Members.Capacity)
                roomiest = m_batches[i];
        }
        return roomiest;
    }

    /// <summary>
    /// Gives a batch's list room for more members: when it has too little, it trades lists with the batch whose list has
    /// the least room that is enough, and that has no more members than its own list holds, and grows only when none has.
    /// Keys come and go, as a coin joins the settled picture and each camera collects its own, and a new key takes the
    /// roomiest list left whatever it holds: a large batch that came after a small one grew a list anew each time.
    /// </summary>
    void make_room(Batch batch, int more)
    {
        var mine = batch.Members;
        int needed = mine.Count + more;
        if (needed <= mine.Capacity)
            return;
        Batch? lender = null;
        for (int i = 0; i < m_batches.Count; i++)
        {
            var other = m_batches[i];
            if (i >= m_by_key.Count)
                other.Members.Clear();
            int room = other.Members.Capacity;
            if (other != batch && room >= needed && other.Members.Count <= mine.Capacity
                && (lender is null || room < lender.Members.Capacity))
                lender = other;
        }
        if (lender is null)
        {
            mine.EnsureCapacity(needed);
            return;
        }
        // Each list takes the other's members, within the room that both have.
        var lent = lender.Members;
        int common = Math.Min(mine.Count, lent.Count);
        var ours = CollectionsMarshal.AsSpan(mine);
        var theirs = CollectionsMarshal.AsSpan(lent);
        for (int i = 0; i < common; i++)
            (ours[i], theirs[i]) = (theirs[i], ours[i]);
        if (mine.Count > common)
        {
            lent.AddRange(ours[common..]);
            mine.RemoveRange(common, mine.Count - common);
        }
        else if (lent.Count > common)
        {
            mine.AddRange(theirs[common..]);
            lent.RemoveRange(common, lent.Count - common);
        }
        (batch.Members, lender.Members) = (lent, mine);
    }

    bool in_front(Renderer renderer) => (m_in_front & (1 << renderer.SceneObject.Layer)) != 0;

    /// <summary>
    /// Puts the depths of all that the projection shows into the nearest part of the range, where nothing drawn with the
    /// projection as it is lies: only what lies within a hair of the near plane, which that cuts off, would reach it.
    /// The near and far planes stay where they were, and the depths keep their order.
    /// </summary>
    static Matrix4x4 in_front_of(Matrix4x4 projection)
    {
        // From clip depth z to z' with z'/w + 1 = SHARE (z/w + 1): the depth in the range from 0 to 1 shrinks by SHARE.
        const float SHARE = 1 / 64f;
        projection.M13 = SHARE * projection.M13 + (SHARE - 1) * projection.M14;
        projection.M23 = SHARE * projection.M23 + (SHARE - 1) * projection.M24;
        projection.M33 = SHARE * projection.M33 + (SHARE - 1) * projection.M34;
        projection.M43 = SHARE * projection.M43 + (SHARE - 1) * projection.M44;
        return projection;
    }

    /// <summary>Brought forward along the line of sight, so that the wall behind a lamp does not cut its glow off.</summary>
    Matrix4x4 halo_pose(in Matrix4x4 matrix)
    {
        var size = new Vector2(matrix.X.Length(), matrix.Y.Length());
        var sight = m_eye is { } eye ? (matrix.Translation - eye).normalized() : new Vector3(m_view.M13, m_view.M23, m_view.M33);
        return facing_viewer(matrix.Translation - sight * size.Y / 2, size, 0);
    }

    Matrix4x4 facing_viewer(Vector3 position, Vector2 size, float degrees)
    {
        var turn = m_view;
        turn.Translation = Vector3.Zero;
        var matrix = Matrix4x4.CreateScale(size.X, size.Y, 1) * Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees))
            * Matrix4x4.Transpose(turn);
        matrix.Translation = position;
        return matrix;
    }
}
