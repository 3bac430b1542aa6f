namespace BattleField;

/// <summary>
/// The names that tell a monster's kind and hit points, each made once in a run, so that a hit does not make new text. A
/// battle meets few kinds and hit points; the names are let go all at once if ever they grow many.
/// </summary>
public sealed class MonsterNames : LoopService
{
    private const int MostKept = 4096;

    private readonly Dictionary<(int Id, string Name, int Hp), string> names = [];

    public static string Of(int id, string name, int hp)
    {
        var known = GameLoop.Service<MonsterNames>().names;
        if (!known.TryGetValue((id, name, hp), out var text))
        {
            if (known.Count >= MostKept)
            {
                known.Clear();
            }

            text = $"{id}_{name}({hp})";
            known.Add((id, name, hp), text);
        }

        return text;
    }
}
