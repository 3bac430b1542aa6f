/*
 * Reads and writes a version list as JSON. Parse rejects a null list or entry and, like ToJson,
 * replaces null texts with empty ones, so neither leaves a null text behind.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Common;

/// <summary>A version list: every bundle of a release with its digest.</summary>
public sealed class BundleVersionConfig
{
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// The data sits in public fields, which the serializer skips unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string BuildTime = "";
    public List<BundleFileInfo> FileInfoList = [];

    /// <exception cref="JsonException">The text is no version list.</exception>
    public static BundleVersionConfig Parse(string json)
    {
        // The parser accepts no byte order mark in a string, so a leading one is cut off first.
        var config = JsonSerializer.Deserialize<BundleVersionConfig>(json.TrimStart(ByteOrderMark), Format);
        if (config?.FileInfoList is null || config.FileInfoList.Contains(null!))
        {
            throw new JsonException("The version list has a null where an object or a list belongs.");
        }

        config.FillMissingTexts();
        return config;
    }

    public byte[] ToJson()
    {
        FillMissingTexts();
        return JsonSerializer.SerializeToUtf8Bytes(this, Format);
    }

    private void FillMissingTexts()
    {
        // An explicit null in the JSON overwrites the initializer's empty text; an absent key does
        // not.
        BuildTime ??= "";
        foreach (var info in FileInfoList)
        {
            info.file ??= "";
            info.name ??= "";
            info.md5 ??= "";
        }
    }
}
