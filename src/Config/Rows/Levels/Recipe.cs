namespace Config;

/// <summary>A juice that can be mixed in battle from so much of each colour.</summary>
public sealed class Recipe
{
    public int id;
    public OrderedDictionary<RecipeColor, int> info = [];
    public float cd;
    public List<int> juice = [];
    public List<string> waterColor = [];
}
