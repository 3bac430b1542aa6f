using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Small values that survive a restart. Changes are written at the end of their frame, or by <see cref="Save"/>. Those that
/// cannot be written, as on a full disk, are kept and written with the next change, the next <see cref="Save"/> or the stop.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static Store State => GameLoop.Service<Store>();

    /// <summary>An int, a float or a text. A value of another type counts as absent.</summary>
    public static T Get<T>(string key, T otherwise) =>
        State.Values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : otherwise;

    public static void Set(string key, int value) => State.Changing()[key] = value;

    public static void Set(string key, float value) => State.Changing()[key] = float.IsFinite(value) ? value : null;

    public static void Set(string key, string value) => State.Changing()[key] = value;

    public static bool Has(string key) => State.Values.ContainsKey(key);

    public static void Remove(string key) => State.Changing().Remove(key);

    public static void Clear() => State.Changing().Clear();

    public static void Save() => State.Save();

    private sealed class Store : LoopService
    {
        private readonly string? path = GameLoop.Options.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;

        /// <summary>The file is behind the values.</summary>
        private bool changed;

        /// <summary>Changed in this frame: a file that could not take the last change is not tried again every frame.</summary>
        private bool changedInFrame;

        /// <summary>The last write failed, which has been said.</summary>
        private bool failing;

        public JsonObject Values => field ??= Read();

        public JsonObject Changing()
        {
            changed = changedInFrame = true;
            return Values;
        }

        public void Save()
        {
            if (!changed || path is null)
            {
                return;
            }

            try
            {
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
                changed = false;
                if (failing)
                {
                    failing = false;
                    Log.Info("The preferences are saved again.");
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (!failing)
                {
                    failing = true;
                    Log.Warning($"The preferences cannot be saved, and are kept until they can be: {exception.Message}");
                }
            }
        }

        protected internal override void Run(LoopPhase phase)
        {
            if (phase == LoopPhase.EndOfFrame && changedInFrame)
            {
                changedInFrame = false;
                Save();
            }
        }

        protected internal override void Stop() => Save();

        private JsonObject Read()
        {
            try
            {
                var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
                return !File.Exists(path) ? []
                    : JsonNode.Parse(File.ReadAllText(path), null, strict) as JsonObject ?? throw new JsonException("They are no object.");
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences cannot be read and start afresh: {exception.Message}");
                return [];
            }
        }
    }
}
