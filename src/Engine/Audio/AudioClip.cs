/*
 * Holds a sound's samples in memory and builds them from a wave file. FromWave lets Chunk find the
 * format and the data by name, checks the format, then reinterprets the data bytes as samples.
 * Samples counts every channel, so Length divides by the channels as well as the rate.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A sound: 16-bit samples, with the channels interleaved.</summary>
public sealed class AudioClip(short[] samples, int sampleRate, int channels = 1) : Asset
{
    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// <summary>Reads a 16-bit PCM wave file.</summary>
    public static AudioClip FromWave(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8);
        // Bytes 0 and 1 are the PCM tag, 2 and 3 the channel count, here 1 to 255, and 14 and 15
        // the bits per sample.
        if (format is not [1, 0, > 0 and var channels, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
        {
            throw new InvalidDataException("The sound is not 16-bit PCM.");
        }

        return new AudioClip(MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray(), BitConverter.ToInt32(format[4..]), channels);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        const int FileHeader = 12, ChunkHeader = 8;
        // Without a RIFF header nothing is left to search, so the loop is skipped and the method
        // throws.
        ReadOnlySpan<byte> rest = file.StartsWith("RIFF"u8) && file.Length > FileHeader ? file[FileHeader..] : [];
        // A chunk that claims more bytes than are left ends the search, which also keeps the casts
        // to int in range.
        while (rest.Length >= ChunkHeader && BitConverter.ToUInt32(rest[4..]) is var size && size <= rest.Length - ChunkHeader)
        {
            if (rest.StartsWith(name))
            {
                return rest.Slice(ChunkHeader, (int)size);
            }

            rest = rest[(ChunkHeader + (int)size)..];
        }

        throw new InvalidDataException("The sound is no wave file, or is cut short.");
    }
}
