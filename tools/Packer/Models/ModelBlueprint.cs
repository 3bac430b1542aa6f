/*
 * Translates a model recipe into blueprint nodes without compiling any geometry. ToBlueprint
 * checks the recipe and declares its variables, and NodeOf then walks the pieces recursively. Mesh
 * paths are only named here, so stem and piece names must be built as in ModelCompiler, which
 * emits those meshes.
 */
namespace Packer;

/// <summary>Lets a blueprint use a model: a node for each of its pieces, with a renderer where the piece has shapes.</summary>
public sealed class ModelBlueprint : IBlueprintSource
{
    private static readonly (string InModel, string InBlueprint)[] PoseKeys =
        [("at", "position"), ("turn", "rotation"), ("scale", "scale")];

    public string Extension => ModelRecipe.Extension;

    public Yaml ToBlueprint(Compilation compilation, string path, Location namedAt)
    {
        var file = ModelRecipe.Checked(compilation.ReadYaml(path, namedAt).AsMap());
        // Null arguments match the compiler's run without a variant, whose meshes carry the plain
        // stem.
        return NodeOf(file, null, null, ModelRecipe.StemOf(path), Variables.Declare(file, null));
    }

    private static YamlMap NodeOf(YamlMap piece, string? name, Yaml? material, string stem, Variables variables)
    {
        YamlEntry Entry(string key, Yaml value) => new(new YamlText(piece.At, key), value);

        // A piece's own material overrides the inherited one, and the result passes down to inner
        // pieces even if this piece has no shapes. It stays unfilled until a renderer uses it.
        material = piece["material"] ?? material;
        List<YamlEntry> entries =
        [
            .. PoseKeys.Where(key => piece[key.InModel] is not null)
                .Select(key => Entry(key.InBlueprint, variables.Fill(piece.Require(key.InModel)))),
        ];
        if (piece["shapes"] is not null)
        {
            var mesh = Entry(nameof(MeshRenderer.Mesh), new YamlText(piece.At, ModelRecipe.MeshPath(stem, name)));
            entries.Add(Entry(nameof(MeshRenderer),
                new YamlMap(piece.At, material is null ? [mesh] : [mesh, Entry(nameof(MeshRenderer.Material), variables.Fill(material))])));
        }

        // The leading slash marks the entry as a child node, where the other keys are pose values
        // or a component.
        entries.AddRange(ModelRecipe.PiecesOf(piece)
            .Select(inner => Entry($"/{inner.Name}", NodeOf(inner.Map, inner.Name, material, stem, variables))));
        return new YamlMap(piece.At, entries);
    }
}
