/*
 * Reads a YAML map, has SoundMix render it to samples and wraps these as 16-bit mono wave data. A
 * ".sound" file is a single recipe whose asset takes the file's name; in a ".sounds" file each key
 * names an asset and its value is the recipe.
 */
namespace Packer;

/// <summary>Synthesises wave files: one from a ".sound" file, or one for each name in a ".sounds" file.</summary>
public sealed class SoundCompiler : IAssetCompiler
{
    private const string Single = ".sound";

    public IReadOnlyList<string> Extensions => [Single, ".sounds"];

    public IReadOnlyList<string> Code => ["tools/Packer/Sound", "tools/Packer/Sources"];

    public void Compile(Compilation compilation)
    {
        var file = compilation.ReadYaml().AsMap();
        if (compilation.Path.EndsWith(Single))
        {
            compilation.EmitAs(".wav", WaveFile(new SoundMix(compilation, file).Render()));
            return;
        }

        foreach (var (name, recipe) in file.Entries)
        {
            // Each recipe has a guard of its own, so that an error in one need not hide those in
            // the rest.
            compilation.Errors.Guard(() =>
                compilation.Emit(ContentPaths.Resolve(name, ".wav"), WaveFile(new SoundMix(compilation, recipe.AsMap()).Render())));
        }
    }

    private static byte[] WaveFile(float[] samples)
    {
        const short Pcm = 1, Mono = 1, BytesPerSample = 2;
        const int FormatSize = 16, HeaderAfterSize = 36;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts all that follows these first 8 bytes: 100 samples give 36 + 200 = 236, in a file
        // of 244 bytes.
        writer.Write(HeaderAfterSize + (samples.Length * BytesPerSample));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        // The constant's type sets the width written: a short takes 2 bytes, an int 4, as the
        // header's fields demand.
        writer.Write(Pcm);
        writer.Write(Mono);
        writer.Write(Tone.SampleRate);
        writer.Write(Tone.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        // Expects samples from -1 to 1, as larger ones do not fit a short; 0.5 becomes 16383.
        Array.ForEach(samples, sample => writer.Write((short)(sample * short.MaxValue)));
        return file.ToArray();
    }
}
