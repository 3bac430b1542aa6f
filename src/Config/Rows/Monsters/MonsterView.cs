namespace Config;

/// <summary>The body of a monster: model, size, effects and the juice it gives.</summary>
public sealed class MonsterView
{
    public int id;
    public string name = "";
    public List<MonsterTag> monsterTags = [];
    public int moveType;
    public float radius;
    public string unitAnimInfo = "";
    public int moveCurve;
    [AssetPath] public string materialPath = "";
    [BlueprintPath] public string blueprint = "";
    [AssetPath] public List<string> mesh = [];
    [BlueprintPath] public string cutDamageEffect = "";
    [BlueprintPath] public string bluntDamageEffect = "";
    [BlueprintPath] public string dieEffect = "";
    [BlueprintPath] public string showEffect = "";
    public float showDelay;
    public OrderedDictionary<RecipeColor, int> juice = [];
    [SoundPath] public string dieSound = "";
    public int hitAudioType;
    [BlueprintPath] public string underSignPath = "";
}
