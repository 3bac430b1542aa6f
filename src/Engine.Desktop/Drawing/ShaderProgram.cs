using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// A shader, compiled with one set of macros. A program keeps its uniforms' values, so a value that it already holds is not
/// sent again: runs of one program share most of theirs.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly int[] locations;

    // The values last sent, each in the room of a matrix, the largest kind.
    private readonly Matrix4x4[] held;
    private readonly bool[] isHeld;

    public ShaderProgram(Shading shading, ShaderFeatures features)
        : this(shading == Shading.Sky ? "Sky" : "Surface",
            [.. Enum.GetValues<ShaderFeatures>().Where(feature => (features & feature) != 0), shading])
    {
    }

    public ShaderProgram(string name, Enum[] macros)
    {
        var header = "#version 330\n" + string.Concat(macros.Select(macro => $"#define {macro.ToString().ToUpperInvariant()}\n"));
        shader = Raylib.LoadShaderFromMemory(header + Source($"{name}.vert"), header + Source($"{name}.frag"));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            var kind = macros.Length > 0 ? $" ({macros[^1]})" : "";
            throw new WindowException($"The graphics driver cannot compile the {name} shader{kind}.");
        }

        locations = [.. Enum.GetNames<Uniform>().Select(uniform => Raylib.GetShaderLocation(shader, uniform))];
        (held, isHeld) = (new Matrix4x4[locations.Length], new bool[locations.Length]);
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(Uniform uniform, float value) => Set(uniform, value, ShaderUniformDataType.Float);

    public void Set(Uniform uniform, Vector2 value) => Set(uniform, value, ShaderUniformDataType.Vec2);

    public void Set(Uniform uniform, Vector3 value) => Set(uniform, value, ShaderUniformDataType.Vec3);

    public void Set(Uniform uniform, Vector4 value) => Set(uniform, value, ShaderUniformDataType.Vec4);

    /// <summary>Sets an array of four vectors to the matrix's rows.</summary>
    public void Set(Uniform uniform, Matrix4x4 value) => Set(uniform, value, ShaderUniformDataType.Vec4, 4);

    public void Dispose() => Raylib.UnloadShader(shader);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Set<T>(Uniform uniform, T value, ShaderUniformDataType type, int count = 1)
        where T : unmanaged
    {
        var (index, location) = ((int)uniform, locations[(int)uniform]);
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));
        var last = MemoryMarshal.AsBytes(new Span<Matrix4x4>(ref held[index]))[..bytes.Length];
        if (location < 0 || (isHeld[index] && bytes.SequenceEqual(last)))
        {
            return;
        }

        bytes.CopyTo(last);
        isHeld[index] = true;
        Rlgl.SetUniform(location, &value, (int)type, count);
    }
}
