using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Textures on the graphics card: premultiplied, mipmapped, and with the top row at v = 0.</summary>
static class GpuTextures
{
    const int ANISOTROPY = 8;

    public static GpuCache<Texture, (uint id, int version)> Cache { get; } = new(upload, copy => Rlgl.UnloadTexture(copy.id));

    /// <summary>The texture's OpenGL name; plain white for none. Ask again each frame, as unused ones are let go.</summary>
    public static uint id_of(Texture? texture)
    {
        if (texture is null)
            return Rlgl.GetTextureIdDefault();
        if (Cache.get(texture).version != texture.Version)
            Cache.drop(texture);
        return Cache.get(texture).id;
    }

    static unsafe (uint, int) upload(Texture texture)
    {
        var (pixels, width, height) = read(texture);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            for (int channel = i; alpha < 255 && channel < i + 3; channel++)
                pixels[channel] = (byte)((pixels[channel] * alpha + 127) / 255);
        }

        uint id;
        int levels;
        fixed (byte* data = pixels)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.GenTextureMipmaps(id, width, height, PixelFormat.UncompressedR8G8B8A8, &levels);

        bool fine = Quality.Current.FineFiltering;
        Gl.set_sampling(id, fine ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST, texture.Repeats);
        if (fine)
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, ANISOTROPY);
        return (id, texture.Version);
    }

    /// <summary>A copy of the pixels, or one magenta pixel for a picture whose recipe fails.</summary>
    static (byte[] pixels, int width, int height) read(Texture texture)
    {
        try
        {
            return (texture.Pixels.ToArray(), texture.Width, texture.Height);
        }
        catch (Exception error)
        {
            Log.error($"The picture \"{texture.Name}\" could not be painted: {error.Message}");
            return ([255, 0, 255, 255], 1, 1);
        }
    }
}
