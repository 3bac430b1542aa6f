namespace Config;

/// <summary>A fish that lives in ponds.</summary>
public sealed class ZelmirFish
{
    public int id;
    public float probability;
    public float struggleSpeed;
    public List<float> range = [];
    public float speed;
    [RowOf<Reward>] public List<int> reward = [];
    [BlueprintPath] public string pathFish = "";
}
