using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Textures on the graphics card: premultiplied, mipmapped, and with the top row at v = 0.</summary>
static class GpuTextures
{
    const int ANISOTROPY = 8;

    /// <summary>
    /// What the pixels are premultiplied and halved into before they go to the card: kept for the next upload, on the
    /// main thread, unless a large picture needed it.
    /// </summary>
    const int KEPT_BYTES = 2 << 20;

    static Chain? s_chain;

    /// <summary>A portrait takes a good part of a frame in software; a screen full of them would stand still.</summary>
    const double PORTRAITS_MILLISECONDS_A_FRAME = 6;

    static uint s_clear;

    public static GpuCache<Texture, (uint id, int version)> Cache { get; } = new(upload, copy => Rlgl.UnloadTexture(copy.id));

    /// <summary>Turns for the pictures that may wait to be painted.</summary>
    public static PaintingTurns Turns { get; } = new(PORTRAITS_MILLISECONDS_A_FRAME);

    /// <summary>Milliseconds a frame for sending pictures to the card while a drawing is unseen: a warming hold's.</summary>
    const double WARMING_MILLISECONDS_A_FRAME = 25;

    /// <summary>Turns for every picture that is not on the card yet, while <see cref="IsWarming"/>.</summary>
    public static PaintingTurns WarmingTurns { get; } = new(WARMING_MILLISECONDS_A_FRAME);

    /// <summary>
    /// Whether the drawing is unseen, being made only to get its pictures onto the card: each then waits its turn, painted
    /// and sent some a frame, in place of all in the first frame that shows them.
    /// </summary>
    public static bool IsWarming { get; set; }

    /// <summary>Whether a picture waited for its turn since this was last set false.</summary>
    public static bool HasWaited { get; set; }

    /// <summary>
    /// The pictures that an unseen drawing has asked for, made ready for the card on a worker: painted, premultiplied and
    /// halved, so that the warming frames only send them, and none holds a frame for the painting of a large one. Null
    /// while the worker is at it; under its own lock.
    /// </summary>
    static readonly Dictionary<Texture, Ready?> s_readying = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Chains that were sent, kept for the next picture that fits in one, up to <see cref="KEPT_BYTES"/> in all.
    /// </summary>
    static readonly List<Chain> s_spare_chains = [];

    /// <summary>
    /// At most this many bytes of chains are being made ready or wait to be sent at one time. The workers paint far faster
    /// than the warming frames send, and without a bound a machine's hundred pictures would all be held at once, each in a
    /// chain of its own; one larger than this is still made, alone.
    /// </summary>
    const long READYING_BYTES = 8 << 20;

    /// <summary>The bytes of the chains given to a worker and not yet sent; under the lock of <see cref="s_readying"/>.</summary>
    static long s_readying_bytes;

    /// <summary>
    /// A picture's chain of halvings, as the card takes it, in the first <paramref name="Length"/> bytes of a chain that
    /// may be longer, and the version of the picture that it shows.
    /// </summary>
    sealed record Ready(Chain Chain, int Length, int Width, int Height, int Version);

    /// <summary>
    /// Bytes for a chain, outside the collector's heap: a chain lives only until it is sent, and one of a large picture
    /// has pages of its own, which go back to the system as soon as it is let go. On the collector's heap each stood
    /// beside the pictures that followed it until the next full collection, megabytes of them in the frames that send a
    /// machine's pictures.
    /// </summary>
    sealed unsafe class Chain : IDisposable
    {
        byte* m_bytes;

        public Chain(int capacity)
        {
            m_bytes = (byte*)NativeMemory.Alloc((nuint)capacity);
            Capacity = capacity;
        }

        ~Chain() => free();

        public int Capacity { get; }

        public Span<byte> span(int length) =>
            m_bytes is null ? throw new ObjectDisposedException(nameof(Chain)) : new Span<byte>(m_bytes, Math.Min(length, Capacity));

        public void Dispose()
        {
            free();
            GC.SuppressFinalize(this);
        }

        void free()
        {
            NativeMemory.Free(m_bytes);
            m_bytes = null;
        }
    }

    /// <summary>Whether the card holds the texture, or there is none; a drawing that waits for it shows a stand-in.</summary>
    public static bool is_sent(Texture? texture) => texture is null || Cache.holds(texture);

    /// <summary>The texture's OpenGL name; plain white for none. Ask again each frame, as unused ones are let go.</summary>
    public static uint id_of(Texture? texture)
    {
        if (texture is null)
            return Rlgl.GetTextureIdDefault();
        if (IsWarming && !Cache.holds(texture) && (texture.MayPaintAnywhere || texture.IsPainted))
        {
            if (ready(texture) is not { } made || !WarmingTurns.may_paint(Time.FrameCount))
            {
                HasWaited = true;
                return clear();
            }
            long start = Stopwatch.GetTimestamp();
            lock (s_readying)
            {
                s_readying.Remove(texture);
                s_readying_bytes -= made.Length;
            }
            uint id = Cache.add(texture, send(made.Chain.span(made.Length), made.Width, made.Height, texture.Repeats, made.Version)).id;
            keep_spare(made.Chain);
            WarmingTurns.spent(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return id;
        }
        // Painted here, as a portrait must be, on the thread that draws.
        if (IsWarming && !Cache.holds(texture))
        {
            if (!WarmingTurns.may_paint(Time.FrameCount))
            {
                HasWaited = true;
                return clear();
            }
            long start = Stopwatch.GetTimestamp();
            uint id = Cache.get(texture).id;
            WarmingTurns.spent(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return id;
        }
        if (texture.MayWait && !Cache.holds(texture) && !texture.IsPainted)
        {
            if (!Turns.may_paint(Time.FrameCount))
                return clear();
            long start = Stopwatch.GetTimestamp();
            uint id = Cache.get(texture).id;
            Turns.spent(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return id;
        }
        if (Cache.get(texture).version != texture.Version)
            Cache.drop(texture);
        return Cache.get(texture).id;
    }

    static (uint, int) upload(Texture texture)
    {
        int version = texture.Version;
        if (sent_in_bands(texture, version) is { } sent)
            return sent;
        var chain = fill_chain(texture, kept_chain, out int width, out int height, out int length);
        var copy = send(chain.span(length), width, height, texture.Repeats, version);
        if (s_chain!.Capacity > KEPT_BYTES)
        {
            s_chain.Dispose();
            s_chain = null;
        }
        return copy;
    }

    /// <summary>Rows of a large picture that are read and sent at a time.</summary>
    const int BAND_ROWS = 64;

    /// <summary>
    /// A large picture is read and sent a band of rows at a time, from its pixels at hand or from those that its recipe
    /// keeps, and only the halvings of the bands are kept, for the smaller pictures of its chain: a cabinet's whole chain,
    /// thirteen megabytes, stood beside its pixels and the texture made from them in the frame that sends a machine's
    /// pictures. Null where the pixels cannot be read so, or the system's OpenGL library is not at hand.
    /// </summary>
    static (uint, int)? sent_in_bands(Texture texture, int version)
    {
        var (width, height) = (texture.Width, texture.Height);
        if ((long)width * height * 4 <= KEPT_BYTES || width % 2 != 0 || height % 2 != 0 || !TextureLevels.IsAvailable)
            return null;
        var (half_width, half_height) = (width / 2, height / 2);
        int halved_length = MipChain.length(half_width, half_height);
        using var halvings = new Chain(halved_length);
        uint id = TextureLevels.create(width, height, MipChain.levels(width, height));
        bool is_read = texture.read_bands(BAND_ROWS, (first, band) =>
        {
            premultiply(band, band);
            int rows = band.Length / (width * 4);
            TextureLevels.fill(id, 0, first, width, rows, band);
            MipChain.halve(band, width, rows, halvings.span(halved_length).Slice(first / 2 * half_width * 4, rows / 2 * half_width * 4));
        });
        if (!is_read)
        {
            Rlgl.UnloadTexture(id);
            return null;
        }
        var chain = halvings.span(halved_length);
        MipChain.halve_all(chain, half_width, half_height);
        int level = 1;
        for (var (w, h) = (half_width, half_height); ; (w, h, level) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1), level + 1))
        {
            TextureLevels.fill(id, level, 0, w, h, chain[..(w * h * 4)]);
            chain = chain[(w * h * 4)..];
            if (w == 1 && h == 1)
                break;
        }
        texture.let_go();
        Gl.set_sampling(id, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST, texture.Repeats);
        filter(id, Quality.Current.FineFiltering);
        return (id, version);
    }

    /// <summary>The main thread's chain, of at least this many bytes.</summary>
    static Chain kept_chain(int length)
    {
        if (s_chain is null || s_chain.Capacity < length)
        {
            s_chain?.Dispose();
            s_chain = new Chain(length);
        }
        return s_chain;
    }

    /// <summary>
    /// The picture made ready for the card, once a worker has made it so: asked for the first time, it is given to one,
    /// ahead of the work that waits, unless those made ready and not yet sent already hold <see cref="READYING_BYTES"/>;
    /// it is then asked for again in a later frame.
    /// </summary>
    static Ready? ready(Texture texture)
    {
        long bytes = MipChain.length(texture.Width, texture.Height);
        lock (s_readying)
        {
            if (s_readying.TryGetValue(texture, out var made))
                return made;
            if (s_readying_bytes > 0 && s_readying_bytes + bytes > READYING_BYTES)
                return null;
            s_readying[texture] = null;
            s_readying_bytes += bytes;
        }
        Ahead.first(() =>
        {
            int version = texture.Version;
            var chain = fill_chain(texture, spare_chain, out int width, out int height, out int length);
            lock (s_readying)
            {
                // Not kept for a warming that has ended meanwhile.
                if (s_readying.ContainsKey(texture))
                {
                    // A picture whose recipe failed is one magenta pixel, not the size it was counted at.
                    s_readying_bytes += length - bytes;
                    s_readying[texture] = new Ready(chain, length, width, height, version);
                    return;
                }
            }
            chain.Dispose();
        });
        return null;
    }

    /// <summary>
    /// The warming is over: what was made ready and not sent is let go, and what a worker is still making is not kept. A
    /// picture asked for again is sent as it is drawn.
    /// </summary>
    public static void end_warming()
    {
        lock (s_readying)
        {
            foreach (var made in s_readying.Values)
                made?.Chain.Dispose();
            s_readying.Clear();
            s_readying_bytes = 0;
        }
        lock (s_spare_chains)
        {
            foreach (var chain in s_spare_chains)
                chain.Dispose();
            s_spare_chains.Clear();
        }
    }

    static Chain spare_chain(int length)
    {
        lock (s_spare_chains)
        {
            // The shortest that fits, so that a small picture does not take the chain a large one could use.
            int spare = -1;
            for (int i = 0; i < s_spare_chains.Count; i++)
            {
                if (s_spare_chains[i].Capacity >= length && (spare < 0 || s_spare_chains[i].Capacity < s_spare_chains[spare].Capacity))
                    spare = i;
            }
            if (spare >= 0)
            {
                var chain = s_spare_chains[spare];
                s_spare_chains.RemoveAt(spare);
                return chain;
            }
        }
        return new Chain(length);
    }

    static void keep_spare(Chain chain)
    {
        lock (s_spare_chains)
        {
            long kept = 0;
            foreach (var spare in s_spare_chains)
                kept += spare.Capacity;
            if (kept + chain.Capacity <= KEPT_BYTES)
                s_spare_chains.Add(chain);
            else
                chain.Dispose();
        }
    }

    /// <summary>
    /// A chain of the picture's pixels premultiplied, and their halvings after them, in its first <paramref name="length"/>
    /// bytes. A recipe that can paints straight into the chain, so that no array of the pixels is made only to be copied
    /// and let go. A picture whose recipe fails is one magenta pixel.
    /// </summary>
    /// <param name="chain_for">Gives a chain of at least so many bytes.</param>
    static Chain fill_chain(Texture texture, Func<int, Chain> chain_for, out int width, out int height, out int length)
    {
        (width, height) = (texture.Width, texture.Height);
        length = MipChain.length(width, height);
        var chain = chain_for(length);
        var pixels = chain.span(width * height * 4);
        try
        {
            if (texture.paint_into(pixels))
                premultiply(pixels, pixels);
            else
                premultiply(texture.Pixels, pixels);
        }
        catch (Exception error)
        {
            Log.error($"The picture \"{texture.Name}\" could not be painted: {error.Message}");
            (width, height, length) = (1, 1, 4);
            ((ReadOnlySpan<byte>)[255, 0, 255, 255]).CopyTo(chain.span(length));
        }
        texture.let_go();
        MipChain.halve_all(chain.span(length), width, height);
        return chain;
    }

    /// <summary>Writes the straight-alpha pixels premultiplied; the two may be the same.</summary>
    static void premultiply(ReadOnlySpan<byte> source, Span<byte> pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = source[i + 3];
            for (int channel = i; channel < i + 3; channel++)
                pixels[channel] = alpha < 255 ? (byte)((source[channel] * alpha + 127) / 255) : source[channel];
            pixels[i + 3] = source[i + 3];
        }
    }

    static unsafe (uint, int) send(ReadOnlySpan<byte> chain, int width, int height, bool repeats, int version)
    {
        uint id;
        if (TextureLevels.IsAvailable)
            id = TextureLevels.load(chain, width, height);
        else
        {
            fixed (byte* data = chain)
                id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, MipChain.levels(width, height));
        }
        Gl.set_sampling(id, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST, repeats);
        filter(id, Quality.Current.FineFiltering);
        return (id, version);
    }

    /// <summary>Fine filtering blends between mipmap levels and keeps a slanted texture sharp.</summary>
    static void filter(uint id, bool fine)
    {
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, fine ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, fine ? ANISOTROPY : 1);
    }

    /// <summary>Filters every texture on the card anew, when the quality changes.</summary>
    public static void filter_all(bool fine)
    {
        foreach ((uint id, _) in Cache.Copies)
            filter(id, fine);
    }

    /// <summary>One transparent pixel, in place of a picture that waits for its turn.</summary>
    static unsafe uint clear()
    {
        if (s_clear == 0)
        {
            uint pixel = 0;
            s_clear = Rlgl.LoadTexture(&pixel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        return s_clear;
    }

    /// <summary>Lets go of what the graphics card holds, before its context ends.</summary>
    public static void clear_all()
    {
        Cache.clear();
        if (s_clear != 0)
            Rlgl.UnloadTexture(s_clear);
        s_clear = 0;
    }
}
