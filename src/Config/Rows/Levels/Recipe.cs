namespace Config;

/// <summary>A juice that can be mixed in battle from so much of each colour.</summary>
public sealed class Recipe
{
    public int id;
    /// <summary>How much of each colour of juice the drink takes.</summary>
    public OrderedDictionary<RecipeColor, int> info = [];
    /// <summary>The seconds for which the cup rests after it has been emptied.</summary>
    public float cd;
    /// <summary>The drinks that a full cup leaves, as drops.</summary>
    public List<int> juice = [];
    /// <summary>The colours of the juice in the cup: behind, then in front.</summary>
    public List<string> waterColor = [];
}
