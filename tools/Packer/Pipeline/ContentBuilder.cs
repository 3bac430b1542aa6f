using System.Collections.Concurrent;

namespace Packer;

/// <summary>Compiles every source file, then runs the steps and the checks. Errors gather in the set.</summary>
public sealed record ContentBuilder
{
    public CompileCache? Cache { get; init; }

    public IReadOnlyList<IAssetCompiler> Compilers { get; init; } = Plugins.All<IAssetCompiler>();

    public IReadOnlyList<IContentStep> Steps { get; init; } = Plugins.All<IContentStep>();

    public IReadOnlyList<IContentCheck> Checks { get; init; } = Plugins.All<IContentCheck>();

    public ContentSet Build(ContentSet content)
    {
        var compilations = content.Sources.Paths
            .Where(path => ContentPaths.IsRooted(path) && !ContentPaths.IsFragment(path))
            .Select(path => new Compilation(content.Sources, path))
            .ToList();

        // One at a time, because a piece of music takes a thousand times as long as an icon.
        var queue = Partitioner.Create(compilations, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, compilation => Compile(compilation, content.Sources));
        compilations.ForEach(content.Add);
        foreach (var step in Steps)
        {
            content.Errors.Guard(() => step.Run(content));
        }

        foreach (var check in Checks)
        {
            content.Errors.Guard(() => check.Check(content));
        }

        return content;
    }

    private void Compile(Compilation compilation, SourceTree sources)
    {
        var extension = Path.GetExtension(compilation.Path);
        if (Compilers.FirstOrDefault(known => known.Extensions.Contains(extension)) is not { } compiler)
        {
            var hint = Spelling.Hint(extension, Compilers.SelectMany(known => known.Extensions));
            compilation.Errors.Add(compilation.Start, $"nothing compiles '{extension}' files{hint}");
            return;
        }

        if (Cache?.TryRestore(compilation, compiler, sources) == true)
        {
            return;
        }

        try
        {
            compilation.Errors.Guard(() => compiler.Compile(compilation));
        }
        catch (Exception failure)
        {
            // A fault of the compiler itself, but its author needs to know which file shows it.
            compilation.Errors.Add(compilation.Start, $"{compiler.GetType().Name} failed: {failure}");
        }

        if (compilation.Errors.IsEmpty)
        {
            Cache?.Store(compilation, compiler, sources);
        }
    }
}
