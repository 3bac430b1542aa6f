/*
 * Holds the ids and level of an owned piece, with its second attributes taken from a design row.
 * The constructor fills them for its tid through InitSecondAttributes, which may be called again
 * to load the attributes of another row.
 */
namespace Common;

/// <summary>An owned piece of equipment, described without the server's record.</summary>
public sealed class GdEquipment
{
    public long uuid;
    public int tid;
    public int eLv;

    /// <summary>Only these names are read: a parse of the type would also take numbers, lists and names with spaces.</summary>
    private static readonly Dictionary<string, AttributeType> attributeByName =
        Enum.GetNames<AttributeType>().ToDictionary(name => name, Enum.Parse<AttributeType>, StringComparer.Ordinal);

    private readonly Dictionary<AttributeType, int> dicMainAttributes = [];
    private readonly Dictionary<AttributeType, float> dicSecondAttributes = [];

    public GdEquipment(long uuid, int tid, int eLv, int curLevel)
    {
        (this.uuid, this.tid, this.eLv) = (uuid, tid, eLv);
        InitSecondAttributes(tid);
    }

    public IReadOnlyDictionary<AttributeType, int> DicMainAttributes => dicMainAttributes;

    public IReadOnlyDictionary<AttributeType, float> DicSecondAttributes => dicSecondAttributes;

    public int GetTid() => tid;

    public long GetUUId() => uuid;

    public int GetElv() => eLv;

    public Equipment? GetConfig() => Configs.Equipment.GetById(tid);

    /// <summary>
    /// Leaves tid alone, so GetConfig still looks up the old row after a call with another id.
    /// </summary>
    public void InitSecondAttributes(int id)
    {
        // Without this, Add would throw on a second call for a type already present.
        dicSecondAttributes.Clear();
        foreach (var (name, value) in Configs.Equipment.map[id].attribute)
        {
            // Zeros are skipped before the name is looked up, so an unknown name throws only when
            // its value is not 0.
            if (value != 0)
            {
                if (!attributeByName.TryGetValue(name, out var type))
                {
                    throw new ArgumentException($"Equipment {id} has the attribute \"{name}\", which is none.", nameof(id));
                }

                dicSecondAttributes.Add(type, value);
            }
        }
    }
}
