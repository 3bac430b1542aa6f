/*
 * Compares two serializers on the same 200 weapons, for size, speed and allocation. Run builds the
 * record with MakeWeapon, first proves that Dree's round trip loses nothing that the JSON shows,
 * then times the four operations in turns and measures the allocation of one round trip each. Dree
 * is judged against System.Text.Json's figures from the same run, so the limits move with the
 * machine.
 */
using System.Text.Json;
using Veltra.Dree;

namespace Bench;

/// <summary>Writes and reads a well-armed player's record, in Dree's binary form and with System.Text.Json.</summary>
public sealed class DreeBenchmark : IBenchmark
{
    private const int WeaponCount = 200;

    public string Name => "dree";

    public void Run(Report report)
    {
        var weapons = Enumerable.Range(0, WeaponCount).Select(MakeWeapon);
        var armoury = new Armoury { weapons = weapons.ToDictionary(weapon => weapon.key) };
        // The record keeps its data in public fields, which System.Text.Json skips by default.
        // Without this the JSON would be an empty object and the check below would pass whatever
        // Dree did.
        var options = new JsonSerializerOptions { IncludeFields = true };
        var dree = DreeUtils.O2D(armoury);
        var json = JsonSerializer.SerializeToUtf8Bytes(armoury, options);
        if (!JsonSerializer.SerializeToUtf8Bytes(DreeUtils.D2O<Armoury>(dree), options).SequenceEqual(json))
        {
            throw new InvalidOperationException("The round trip changed the record.");
        }

        // The order of the actions fixes the indices used below: 0 and 1 are Dree's write and
        // read, 2 and 3 those of System.Text.Json.
        var times = Array.ConvertAll(
            Measure.SideBySide(
                () => DreeUtils.O2D(armoury),
                () => DreeUtils.D2O<Armoury>(dree),
                () => JsonSerializer.SerializeToUtf8Bytes(armoury, options),
                () => JsonSerializer.Deserialize<Armoury>(json, options)),
            time => time.TotalMicroseconds);

        report.Note("Dree size", dree.Length, "bytes");
        report.Note("Dree write", times[0], "us");
        report.Note("Dree read", times[1], "us");
        report.Note("System.Text.Json size", json.Length, "bytes");
        report.Note("System.Text.Json write", times[2], "us");
        report.Note("System.Text.Json read", times[3], "us");
        report.Note("Dree round trip", times[0] + times[1], "us");
        report.AtMost("Dree round trip / System.Text.Json's", (times[0] + times[1]) / (times[2] + times[3]), 0.5, "times");

        // Measured after the timing, so that what either serializer sets up on first use is not
        // counted.
        var dreeBytes = Allocated(() => DreeUtils.D2O<Armoury>(DreeUtils.O2D(armoury)));
        var jsonBytes = Allocated(() => JsonSerializer.Deserialize<Armoury>(JsonSerializer.SerializeToUtf8Bytes(armoury, options), options));
        report.Note("System.Text.Json round trip allocates", jsonBytes / 1024, "KB");
        report.AtMost("Dree round trip allocates", dreeBytes / 1024, jsonBytes / 1024, "KB");
    }

    /// <summary>
    /// Counts the calling thread's allocations alone. The caller creates the delegate before the
    /// first reading, so it is not included.
    /// </summary>
    private static double Allocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// All values follow from the number, so each run serializes the same record. Number 25 gives
    /// id 1006, lv 26, quality 2, point 0 and accessory 6008; numbers 0 to 7 alone get a bag.
    /// </summary>
    private static OwnedWeapon MakeWeapon(int number) => new()
    {
        key = 7_000_000_000 + number,
        id = 1001 + number % 20,
        lv = 1 + number % 60,
        quality = 1 + number % 12,
        belong2Bag = number < 8 ? 6_000_000_001 : 0,
        abilityLevels = { [10011] = 1, [10012] = 2, [10013] = 1 },
        point = number % 5,
        develop = { [2001] = 3, [2002] = number % 4 },
        accessories = { [1] = 6001 + number % 9 },
    };

    private sealed class Armoury
    {
        public Dictionary<long, OwnedWeapon> weapons = [];
    }

    private sealed class OwnedWeapon
    {
        public long key;
        public int id;
        public int lv;
        public int quality;
        public long belong2Bag;
        /// <summary>
        /// The dictionaries must exist from the start: MakeWeapon's indexed initializers write into
        /// them and do not create them.
        /// </summary>
        public Dictionary<int, int> abilityLevels = [];
        public int point;
        public Dictionary<int, int> develop = [];
        public Dictionary<int, int> accessories = [];
        public int flag = 0;
    }
}
