namespace CoinShover.Content;

/// <summary>The standard finishes. Each is made once and shared, so copy it before changing it.</summary>
public static class Materials
{
    static readonly Dictionary<(string finish, Color color), Material> s_made = [];

    public static Material Gold => metal(Color.hex(0xFFC533));
    public static Material Brass => metal(Color.hex(0xE8B456));
    public static Material Chrome => metal(Color.hex(0xC4CEDE));

    /// <summary>For a mesh that carries its own paint.</summary>
    public static Material Plastic => plastic(Color.White);

    /// <inheritdoc cref="Plastic"/>
    public static Material Paint => paint(Color.White);

    public static Material metal(Color color) => made("Metal", color, () => new() { Metallic = 1, Smoothness = 0.8f });

    /// <summary>Glossy, as a new toy is.</summary>
    public static Material plastic(Color color) => made("Plastic", color, () => new() { Smoothness = 0.8f });

    /// <summary>Nearly matt: painted wood, felt, plush.</summary>
    public static Material paint(Color color) => made("Paint", color, () => new() { Smoothness = 0.25f });

    /// <summary>As clear as its colour's alpha says.</summary>
    public static Material glass(Color color) => made("Glass", color, () => new(Shader.Glass) { Smoothness = 0.95f });

    /// <summary>Lit from inside, also when the house lights are down.</summary>
    public static Material bulb(Color color) => made("Bulb", color, () => new() { Smoothness = 0.8f, Emission = 1 });

    /// <summary>A soft, round glow on a quad that always faces the camera.</summary>
    public static Material halo(Color color) => made("Halo", color, () => new(Shader.Halo) { MainTexture = Specks.Glow });

    /// <summary>A painted surface that takes light and shadow. Each call makes a new material.</summary>
    public static Material picture(Texture texture, float smoothness = 0.25f) =>
        new() { Name = texture.Name, MainTexture = texture, Smoothness = smoothness };

    static Material made(string finish, Color color, Func<Material> make)
    {
        lock (s_made)
        {
            if (!s_made.TryGetValue((finish, color), out var material))
            {
                s_made[(finish, color)] = material = make();
                (material.Name, material.Color) = ($"{finish} {color.to_hex()}", color);
            }
            return material;
        }
    }
}
