/*
 * Builds an OpenGL program from two shader sources embedded in the assembly and sets its uniforms
 * by name. The constructor either compiles the pair or throws; afterwards the program must be made
 * current with use before any set or set_texture, as OpenGL writes uniforms to the program in use.
 */
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>A pair of the files in shaders/, compiled with some names defined.</summary>
sealed unsafe class GlslProgram : IDisposable
{
    readonly Raylib_cs.Shader m_shader;
    readonly Dictionary<string, int> m_locations = [];

    public GlslProgram(string vertex_file, string fragment_file, params IEnumerable<string> defines)
    {
        // GLSL wants the version line first, so it is put ahead of the defines here and the files
        // must not carry their own.
        string header = "#version 330\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        m_shader = Raylib.LoadShaderFromMemory(header + read(vertex_file), header + read(fragment_file));
        // On failure raylib may hand back its default shader instead of 0, so both count as
        // rejected.
        if (m_shader.Id == 0 || m_shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver rejected {vertex_file} with {fragment_file}.");
    }

    public void use() => Rlgl.EnableShader(m_shader.Id);

    /// <summary>Has Rlgl's batches drawn with this program, until <see cref="draw_batches_by_default"/>.</summary>
    public void draw_batches() => Rlgl.SetShader(m_shader.Id, m_shader.Locs);

    public static void draw_batches_by_default() => Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    public void set(string name, Vector4 value) => Rlgl.SetUniform(find(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(find(name), Matrix4x4.Transpose(value));

    public void set_texture(string name, int slot, uint id)
    {
        // A sampler uniform holds the slot's number, not the texture's id.
        Rlgl.SetUniform(find(name), &slot, (int)ShaderUniformDataType.Int, 1);
        Gl.bind_texture(slot, id);
    }

    public void Dispose() => Raylib.UnloadShader(m_shader);

    int find(string name)
    {
        // A name that the program lacks yields -1, which is remembered too; OpenGL ignores writes
        // to that location.
        if (!m_locations.TryGetValue(name, out int location))
            m_locations[name] = location = Raylib.GetShaderLocation(m_shader, name);
        return location;
    }

    static string read(string file)
    {
        using var reader = new StreamReader(typeof(GlslProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
