namespace Packer;

/// <summary>The structure of a model file: its own shapes, and under keys that begin with a slash its moving pieces.</summary>
internal static class ModelRecipe
{
    public const string Extension = ".model";

    private static readonly string[] PoseKeys = ["at", "turn", "scale"];

    public static YamlMap Checked(YamlMap file) => Checked(file, ["params", "variants", "icon"]);

    public static IEnumerable<(string Name, YamlMap Map)> PiecesOf(YamlMap piece) =>
        piece.Entries.Where(IsPiece).Select(entry => (entry.Key.Text[1..], Checked(entry.Value.AsMap(), PoseKeys)));

    public static YamlMap Pose(YamlMap piece) =>
        piece with { Entries = [.. piece.Entries.Where(entry => PoseKeys.Contains(entry.Key.Text))] };

    /// <summary>The model's path without its extension, which the names of its assets continue.</summary>
    public static string StemOf(string path) => path[..^Extension.Length];

    /// <summary>"Cook.mesh" for the model's own shapes, "Cook.Hat.mesh" for those of its piece "Hat" at any depth.</summary>
    public static string MeshPath(string stem, string? piece) => piece is null ? $"{stem}.mesh" : $"{stem}.{piece}.mesh";

    private static bool IsPiece(YamlEntry entry) => entry.Key.Text.StartsWith('/');

    private static YamlMap Checked(YamlMap piece, string[] ownKeys) =>
        piece.AllowOnly([.. ownKeys, "shapes", "material", .. piece.Entries.Where(IsPiece).Select(entry => entry.Key.Text)]);
}
