using System.Text;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>
/// A linked shader program. Its source is made of files embedded from a Shaders folder, which hold both stages: VERTEX is
/// defined for one and FRAGMENT for the other.
/// </summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private const int MAX_LOG_BYTES = 4096;

    private readonly Dictionary<int, int> locations = [];

    /// <param name="files">Names without ".glsl", joined in this order.</param>
    /// <exception cref="InvalidOperationException">The driver refuses it; the message has the driver's reasons.</exception>
    public GpuProgram(string[] files, params string[] defines)
    {
        string source = string.Concat(defines.Select(name => $"#define {name}\n").Concat(files.Select(ReadSource)));
        string log = Attach(Gl.VERTEX_SHADER, "#define VERTEX\n" + source) + Attach(Gl.FRAGMENT_SHADER, "#define FRAGMENT\n" + source);
        Gl.LinkProgram(Id);

        int isLinked;
        Gl.GetProgramiv(Id, Gl.LINK_STATUS, &isLinked);
        if (isLinked == 0)
            throw new InvalidOperationException($"The shader '{files[^1]}' does not build: {log}{ReadLog(Gl.GetProgramInfoLog, Id)}");
    }

    public uint Id { get; } = Gl.CreateProgram();

    public void Use() => Gl.UseProgram(Id);

    /// <summary>Where the uniform of that name is; -1, which setters ignore, when there is none.</summary>
    public int Location(PropertyKey key)
    {
        if (!locations.TryGetValue(key.Id, out int location))
        {
            fixed (byte* name = ZeroTerminated(ShaderProperty.NameOf(key.Id)))
                locations[key.Id] = location = Gl.GetUniformLocation(Id, name);
        }

        return location;
    }

    /// <summary>Sets a vec4 of the program in use.</summary>
    public void Set(PropertyKey key, Vector4 value) => Gl.Uniform4f(Location(key), value.X, value.Y, value.Z, value.W);

    /// <summary>Sets the floats and the vec4 colours of the program in use that the block has values for.</summary>
    public void Set(PropertyBlock block)
    {
        foreach (ref readonly var property in block.Values)
        {
            if (property.Kind == PropertyKind.Number)
                Gl.Uniform1f(Location(property.Id), property.Value.X);
            else if (property.Kind == PropertyKind.Color)
                Set(property.Id, property.Value);
        }
    }

    /// <summary>Points a sampler of the program in use at a texture unit.</summary>
    public void SetSampler(PropertyKey key, uint unit) => Gl.Uniform1i(Location(key), (int)unit);

    public void BindBlock(string blockName, uint binding)
    {
        fixed (byte* name = ZeroTerminated(blockName))
        {
            if (Gl.GetUniformBlockIndex(Id, name) is not Gl.INVALID_INDEX and var block)
                Gl.UniformBlockBinding(Id, block, binding);
        }
    }

    public void Dispose() => Gl.DeleteProgram(Id);

    private static byte[] ZeroTerminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    private static string ReadSource(string file)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file + ".glsl")!);
        return reader.ReadToEnd();
    }

    private static string ReadLog(delegate* unmanaged<uint, int, int*, byte*, void> read, uint id)
    {
        byte* text = stackalloc byte[MAX_LOG_BYTES];
        int length = 0;
        read(id, MAX_LOG_BYTES, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    /// <summary>Gives what the compiler had to say.</summary>
    private string Attach(uint stage, string source)
    {
        uint shader = Gl.CreateShader(stage);
        fixed (byte* text = ZeroTerminated("#version 330 core\n" + source))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        Gl.AttachShader(Id, shader);
        string log = ReadLog(Gl.GetShaderInfoLog, shader);
        Gl.DeleteShader(shader);
        return log;
    }
}
