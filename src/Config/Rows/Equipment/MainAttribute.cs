namespace Config;

/// <summary>The hit points or attack that each of the five parts gives at one level.</summary>
public sealed class MainAttribute
{
    public int level;
    public List<int> hp_part1 = [];
    public List<int> hp_part2 = [];
    public List<int> hp_part3 = [];
    public List<int> atk_part4 = [];
    public List<int> atk_part5 = [];
}
