/*
 * Pairs a colour texture with a framebuffer, so that a caller binds and clears Target, draws, then
 * reads TextureId until Dispose.
 */
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>A texture that can be drawn into, with a depth buffer.</summary>
sealed unsafe class RenderTexture : IDisposable
{
    public RenderTexture(int width, int height, PixelFormat format)
    {
        // Null uploads no pixels: the contents are undefined until a first clear.
        TextureId = Rlgl.LoadTexture(null, width, height, format, 1);
        Gl.set_sampling(TextureId, Rlgl.TEXTURE_FILTER_LINEAR, repeats: false);

        // True asks for a renderbuffer, which depth tests use but shaders cannot sample.
        uint framebuffer = Rlgl.LoadFramebuffer(), depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(
            framebuffer, TextureId, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Target = new RenderTarget(framebuffer, 0, 0, width, height);
    }

    public uint TextureId { get; }
    public RenderTarget Target { get; }

    public void Dispose()
    {
        // This also deletes the attached depth renderbuffer, whose id is not kept, but not the
        // colour texture.
        Rlgl.UnloadFramebuffer(Target.Framebuffer);
        Rlgl.UnloadTexture(TextureId);
    }
}
