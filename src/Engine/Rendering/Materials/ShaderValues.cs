/*
 * Stores everything in one dictionary by id; the overloads that take a name look up its id first.
 * A missing id differs from a stored zero, and DrawItem relies on this to lay a renderer's values
 * over its material's.
 */
namespace Engine;

/// <summary>Named numbers, vectors and colours for shaders. Each is four floats under its <see cref="ShaderIds"/> id.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<int, Vector4> values = [];

    public int Count => values.Count;

    public void Set(int id, Vector4 value) => values[id] = value;

    /// <summary>
    /// Number reads back X alone; read as a vector, 0.5 is (0.5, 0, 0, 0).
    /// </summary>
    public void Set(int id, float value) => Set(id, new Vector4(value, 0, 0, 0));

    public void Set(int id, Color value) => Set(id, value.ToVector());

    public void Set(string name, Vector4 value) => Set(ShaderIds.Of(name), value);

    public void Set(string name, float value) => Set(ShaderIds.Of(name), value);

    public void Set(string name, Color value) => Set(ShaderIds.Of(name), value);

    public bool Has(int id) => values.ContainsKey(id);

    public Vector4 Vector(int id, Vector4 fallback = default) => values.TryGetValue(id, out var value) ? value : fallback;

    public float Number(int id, float fallback = 0) => values.TryGetValue(id, out var value) ? value.X : fallback;

    /// <summary>A colour; white when it was never set.</summary>
    public Color Color(int id) => Engine.Color.FromVector(Vector(id, Vector4.One));

    /// <summary>
    /// Gives zero for a name never set, whereas Color gives white.
    /// </summary>
    public Vector4 Vector(string name) => Vector(ShaderIds.Of(name));

    public float Number(string name) => Number(ShaderIds.Of(name));

    public Color Color(string name) => Color(ShaderIds.Of(name));

    public void Clear() => values.Clear();

    internal void CopyFrom(ShaderValues other)
    {
        // Old values go first, so ids missing from the other set do not linger; the other set must
        // be a different object.
        values.Clear();
        foreach (var (id, value) in other.values)
        {
            values[id] = value;
        }
    }
}
