/*
 * Keeps one file for each source path: a stamp of the compiler's code, the inputs with their
 * hashes, the outputs and the references. ContentBuilder tries TryRestore first and calls Store
 * only after a compilation without errors. TryRestore must read the fields in exactly the order in
 * which Store writes them. Many threads call in at once; they work on separate files and share
 * only the code stamps.
 */
using System.Collections.Concurrent;

namespace Packer;

/// <summary>Keeps each good compilation on disk for as long as the files it read and its compiler's code stay the same.</summary>
public sealed class CompileCache(string folder, string repository)
{
    /// <summary>
    /// Counted in with each compiler's own list. It covers this class too, so a change to the file
    /// layout here makes such entries stale.
    /// </summary>
    private static readonly string[] SharedCode =
        ["tools/Packer/Sources", "tools/Packer/Pipeline", "src/Engine/Authoring/Palette.cs", "Directory.Packages.props"];

    /// <summary>
    /// GetOrAdd may run its factory on several threads, but only one Lazy is kept, and that
    /// computes the stamp once.
    /// </summary>
    private readonly ConcurrentDictionary<IAssetCompiler, Lazy<string>> codeStamps = new();

    /// <summary>Fills a fresh compilation from the cache; false when it has to be compiled.</summary>
    public bool TryRestore(Compilation compilation, IAssetCompiler compiler, SourceTree sources)
    {
        if (!File.Exists(FileOf(compilation)))
        {
            return false;
        }

        using var reader = new BinaryReader(File.OpenRead(FileOf(compilation)));
        // Each input is read as a path, then its hash. Both tests come before anything is put into
        // the compilation, so that a stale entry leaves it untouched for the compiler.
        if (reader.ReadString() != CodeStamp(compiler)
            || !ReadAll(reader, () => sources.HashOf(reader.ReadString()) == reader.ReadString()).All(same => same))
        {
            return false;
        }

        foreach (var (path, bytes) in ReadAll(reader, () => (reader.ReadString(), reader.ReadBytes(reader.ReadInt32()))))
        {
            compilation.Emit(path, bytes);
        }

        compilation.References.AddRange(ReadAll(reader, () =>
            new AssetReference(reader.ReadString(), new Location(reader.ReadString(), reader.ReadInt32()), reader.ReadString())));
        return true;
    }

    public void Store(Compilation compilation, IAssetCompiler compiler, SourceTree sources)
    {
        Directory.CreateDirectory(folder);
        // Written under another name and moved when complete, so a run that is stopped midway
        // leaves no half entry where TryRestore looks.
        var unfinished = FileOf(compilation) + ".new";
        using (var writer = new BinaryWriter(File.Create(unfinished)))
        {
            writer.Write(CodeStamp(compiler));
            WriteAll(writer, compilation.Inputs, input =>
            {
                writer.Write(input);
                writer.Write(sources.HashOf(input));
            });
            WriteAll(writer, compilation.Outputs, output =>
            {
                writer.Write(output.Key);
                writer.Write(output.Value.Length);
                writer.Write(output.Value);
            });
            WriteAll(writer, compilation.References, reference =>
            {
                writer.Write(reference.Path);
                writer.Write(reference.At.File);
                writer.Write(reference.At.Line);
                writer.Write(reference.WantedType);
            });
        }

        File.Move(unfinished, FileOf(compilation), overwrite: true);
    }

    /// <summary>
    /// Reads the count, then all items at once into a list, which leaves the reader at the start of
    /// the next section.
    /// </summary>
    private static List<T> ReadAll<T>(BinaryReader reader, Func<T> read) =>
        [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];

    private static void WriteAll<T>(BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        foreach (var item in items)
        {
            write(item);
        }
    }

    private string FileOf(Compilation compilation) => Path.Combine(folder, Fingerprint.Of([compilation.Path]));

    /// <summary>
    /// A compiler that lists no code is tied to the dates of the packer's assemblies, so any
    /// rebuild makes its entries stale; the others depend on the text of the listed files.
    /// </summary>
    private string CodeStamp(IAssetCompiler compiler) => codeStamps.GetOrAdd(compiler, _ => new(() => compiler.Code.Count == 0
        ? Fingerprint.OfFileDates(AppContext.BaseDirectory, "*.dll")
        : Fingerprint.Of(compiler.Code.Concat(SharedCode).Select(code => Fingerprint.OfText(Path.Combine(repository, code))))))
        .Value;
}
