using System.Reflection;
using System.Runtime.CompilerServices;

namespace Packer;

/// <summary>Builds a template from a blueprint's text, for tests.</summary>
public static class BlueprintText
{
    private const string SamplePath = ContentPaths.GameResources + "Sample" + AssetFormats.Blueprint;

    /// <summary>
    /// The blueprint may name the caller's own components, use the files of a content folder, and refer to the assets of the
    /// packs that are open. Its errors are thrown.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Node Build(string text, string? contentFolder = null)
    {
        var sources = contentFolder == null ? new SourceTree() : SourceTree.FromFolder(contentFolder);
        var compilation = new Compilation(sources.With(SamplePath, text), SamplePath);
        var compiler = new BlueprintCompiler(new TypeCatalog([.. TypeCatalog.GameAssemblies, Assembly.GetCallingAssembly()]));
        compilation.Errors.Guard(() => compiler.Compile(compilation));
        foreach (var (path, at, wantedType) in compilation.References)
        {
            if (wantedType != "" && Assets.Load<object>(path) == null)
            {
                compilation.Errors.Add(at, $"no open pack holds '{path}'");
            }
        }

        compilation.Errors.ThrowIfAny();
        var template = Assets.Store.Open(compilation.Outputs).Load<Node>(SamplePath)!;
        var faults = template.GetAllInChildren<IAuthoredCheck>(includeInactive: true).SelectMany(check => check.FindFaults());
        compilation.Errors.AddRange(faults.Select(fault => new ContentError(compilation.Start, fault)));
        compilation.Errors.ThrowIfAny();
        return template;
    }
}
