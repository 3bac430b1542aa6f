namespace Common;

/// <summary>An owned piece of equipment, described without the server's record.</summary>
public sealed class GdEquipment
{
    public long uuid;
    public int tid;
    public int eLv;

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

    public void InitSecondAttributes(int id)
    {
        dicSecondAttributes.Clear();
        foreach (var (name, value) in Configs.Equipment.map[id].attribute)
        {
            if (value != 0)
            {
                dicSecondAttributes.Add(Enum.Parse<AttributeType>(name), value);
            }
        }
    }
}
