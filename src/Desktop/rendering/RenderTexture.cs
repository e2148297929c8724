using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>A texture that can be drawn into, with a depth buffer.</summary>
sealed unsafe class RenderTexture : IDisposable
{
    /// <param name="readable_depth">Whether its depth is a texture that a shader can read, rather than only a buffer.</param>
    public RenderTexture(int width, int height, PixelFormat format, bool readable_depth = false)
    {
        TextureId = Rlgl.LoadTexture(null, width, height, format, 1);
        Gl.set_sampling(TextureId, Rlgl.TEXTURE_FILTER_LINEAR, repeats: false);

        uint framebuffer = Rlgl.LoadFramebuffer(), depth = Rlgl.LoadTextureDepth(width, height, !readable_depth);
        Rlgl.FramebufferAttach(
            framebuffer, TextureId, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth,
            readable_depth ? FramebufferAttachTextureType.Texture2D : FramebufferAttachTextureType.Renderbuffer, 0);
        DepthTextureId = readable_depth ? depth : 0;
        Target = new RenderTarget(framebuffer, 0, 0, width, height);
    }

    public uint TextureId { get; }

    /// <summary>Zero unless its depth was asked to be readable.</summary>
    public uint DepthTextureId { get; }
    public RenderTarget Target { get; }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Target.Framebuffer);
        Rlgl.UnloadTexture(TextureId);
    }
}
