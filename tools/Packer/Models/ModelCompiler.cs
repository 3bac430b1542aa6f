/*
 * Builds the meshes and optional icon of a model recipe. Compile runs Emit once with the recipe's
 * own variables and once per variant; Emit declares the variables, lets EmitMeshes walk the tree
 * of pieces, then reads the whole model again for the icon. Outputs are told apart by their stem.
 */
namespace Packer;

/// <summary>Compiles a model recipe into a mesh for each moving piece and, on request, an icon; once more for each variant.</summary>
public sealed class ModelCompiler : IAssetCompiler
{
    private const float IconFineness = 3;

    public IReadOnlyList<string> Extensions => [ModelRecipe.Extension];

    public IReadOnlyList<string> Code => ["tools/Packer/Models", "tools/Packer/Sources", "src/Engine/Rendering/Meshes"];

    public void Compile(Compilation compilation)
    {
        var file = ModelRecipe.Checked(compilation.ReadYaml().AsMap());
        var stem = ModelRecipe.StemOf(compilation.Path);
        Emit(compilation, file, stem, null);
        foreach (var (name, arguments) in file["variants"]?.AsMap().Entries ?? [])
        {
            // A variant "red" of the stem "tree" emits under "tree_red", beside the plain model.
            Emit(compilation, file, $"{stem}_{name.Text}", arguments.AsMap());
        }
    }

    private static void Emit(Compilation compilation, YamlMap file, string stem, YamlMap? arguments)
    {
        var variables = Variables.Declare(file, arguments);
        EmitMeshes(compilation, file, null, stem, variables);
        // The icon's settings are filled with variables first, so a variant can switch its icon
        // off with a "when" of 0 or less. Without "when" the icon is drawn.
        if (file["icon"] is { } icon && variables.Fill(icon).AsMap() is var view && (view["when"]?.AsFloat() ?? 1) > 0)
        {
            var facets = new ShapeReader(compilation, IconFineness).ReadWhole(file, variables);
            compilation.Emit($"{stem}.png", ModelIcon.Draw(facets, view));
        }
    }

    private static void EmitMeshes(Compilation compilation, YamlMap piece, string? name, string stem, Variables variables)
    {
        if (piece["shapes"] is { } shapes)
        {
            var facets = new ShapeReader(compilation, 1).Read(shapes, variables);
            // Three vertices per triangle is the worst case, tested before ToMesh shares any, so a
            // mesh that passes fits whatever the sharing saves.
            compilation.Emit(ModelRecipe.MeshPath(stem, name), facets.Count * 3 <= Mesh.MaxVertices
                ? MeshFile.Encode(facets.ToMesh())
                : throw shapes.Error($"{facets.Count} triangles are too many for one mesh"));
        }

        // The path takes a piece's own name and not its parents', so pieces with shapes need
        // different names throughout the model.
        foreach (var inner in ModelRecipe.PiecesOf(piece))
        {
            EmitMeshes(compilation, inner.Map, inner.Name, stem, variables);
        }
    }
}
