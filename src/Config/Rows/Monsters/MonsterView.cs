namespace Config;

/// <summary>The body of a monster: model, size, effects and the juice it gives.</summary>
public sealed class MonsterView
{
    public int id;
    /// <summary>The body's name, for designers.</summary>
    public string name = "";
    /// <summary>The kinds of monster that it counts as, for cards and tasks.</summary>
    public List<MonsterTag> monsterTags = [];
    /// <summary>How it moves: a <c>MoveType</c>, such as the ground or the air.</summary>
    public int moveType;
    /// <summary>The radius of its body, in world units.</summary>
    public float radius;
    /// <summary>The set of clips that its animator plays.</summary>
    public string unitAnimInfo = "";
    /// <summary>1 to have its speed follow the steps of its walk.</summary>
    public int moveCurve;
    [AssetPath] public string materialPath = "";
    /// <summary>Its model.</summary>
    [BlueprintPath] public string blueprint = "";
    /// <summary>The meshes of its damage stages, from whole to nearly beaten.</summary>
    [AssetPath] public List<string> mesh = [];
    /// <summary>The effect of a blade's hit on it.</summary>
    [BlueprintPath] public string cutDamageEffect = "";
    /// <summary>The effect of a blunt hit on it.</summary>
    [BlueprintPath] public string bluntDamageEffect = "";
    /// <summary>The effect where it is beaten.</summary>
    [BlueprintPath] public string dieEffect = "";
    /// <summary>The effect where it appears.</summary>
    [BlueprintPath] public string showEffect = "";
    /// <summary>The seconds between that effect and its arrival, during which nothing hurts it.</summary>
    public float showDelay;
    /// <summary>The juice of each colour that beating it fills the cup with.</summary>
    public OrderedDictionary<RecipeColor, int> juice = [];
    /// <summary>The sound when it is beaten.</summary>
    [SoundPath] public string dieSound = "";
    /// <summary>The kind of body whose sound a hit on it makes: a <see cref="HitAudioConfig.defType"/>.</summary>
    public int hitAudioType;
    /// <summary>A mark on the ground under it, as an elite has.</summary>
    [BlueprintPath] public string underSignPath = "";
}
