using System.Runtime.InteropServices;
using Raylib_cs;
using Color = CoinShover.Engine.Color;

namespace CoinShover.Desktop;

/// <summary>A rectangle of a framebuffer, in pixels from its bottom left. Framebuffer 0 is the window.</summary>
readonly record struct RenderTarget(uint Framebuffer, int X, int Y, int Width, int Height);

/// <summary>Rows of a target's pixels, the first counted from its bottom.</summary>
readonly record struct Rows(int First, int Count)
{
    public static Rows all(RenderTarget target) => new(0, target.Height);

    /// <summary>As many more on each side, within so many rows.</summary>
    public Rows grown(int rows, int height)
    {
        int first = Math.Max(First - rows, 0);
        return new Rows(first, Math.Min(First + Count + rows, height) - first);
    }
}

/// <summary>The few pieces of OpenGL state that the renderer shares.</summary>
static partial class Gl
{
    const int READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, COLOR_BITS = 0x4000, DEPTH_BITS = 0x100;

    public static RenderTarget Target { get; private set; }

    /// <summary>The part of the target that drawing and clearing are confined to, in the framebuffer's pixels.</summary>
    public static RenderTarget Clip { get; private set; }

    /// <summary>Confines drawing and clearing to the target.</summary>
    public static void bind(RenderTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        Target = Clip = target;
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(target.X, target.Y, target.Width, target.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(target.X, target.Y, target.Width, target.Height);
    }

    /// <summary>Confines drawing and clearing further, to the target's rows from so many above its bottom, so many high.</summary>
    public static void clip_rows(Rows rows)
    {
        Rlgl.DrawRenderBatchActive();
        var target = Target;
        Clip = target with { Y = target.Y + rows.First, Height = rows.Count };
        Rlgl.Scissor(Clip.X, Clip.Y, Clip.Width, Clip.Height);
    }

    /// <summary>Confines drawing and clearing further, to a box of the target's pixels from its bottom left.</summary>
    public static void clip_box(int left, int bottom, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var target = Target;
        Clip = target with { X = target.X + left, Y = target.Y + bottom, Width = width, Height = height };
        Rlgl.Scissor(Clip.X, Clip.Y, Clip.Width, Clip.Height);
    }

    public static void clear(Color color)
    {
        Rlgl.ClearColor(Color.to_byte(color.R), Color.to_byte(color.G), Color.to_byte(color.B), Color.to_byte(color.A));
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    public static void clear_depth()
    {
        Rlgl.ColorMask(false, false, false, false);
        clear(default);
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>The state for flat drawing: premultiplied blending, no depth and no culling.</summary>
    public static void use_flat_state()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Sets the matrices of Rlgl's own drawing, which takes them transposed.</summary>
    public static void use_matrices(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
    }

    public static void bind_texture(int slot, uint id)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        Rlgl.ActiveTextureSlot(0);
    }

    public static void set_sampling(uint id, int minifying_filter, bool repeats)
    {
        int wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, minifying_filter);
    }

    /// <summary>
    /// Copies the colour and depth of one target into another of the same size and formats; leaves no target bound.
    /// Unclipped and unscaled, a copy between pictures of one format is a copy of memory, not a drawing.
    /// </summary>
    public static void copy(RenderTarget from, RenderTarget to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(READ_FRAMEBUFFER, from.Framebuffer);
        Rlgl.BindFramebuffer(DRAW_FRAMEBUFFER, to.Framebuffer);
        blit(from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
            COLOR_BITS | DEPTH_BITS);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void blit(int source_x, int source_y, int source_right, int source_top, int x, int y, int right,
        int top, int buffers);
}
