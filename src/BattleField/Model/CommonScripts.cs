/*
 * Gives and takes monster powers from designers' number lists, and finds the nearest living
 * character of a side. The power routines quietly do nothing for a character that is not a monster
 * or a list that is too short. Both searches run one scan over the active battle's characters and
 * differ in the side they accept and in leaving out the asker.
 */
namespace BattleField;

/// <summary>Routines that timelines, buffs and monster actions share.</summary>
public static partial class CommonScripts
{
    /// <param name="args">[event, power id].</param>
    public static void AddMonsterPower(CharState? charState, IReadOnlyList<int> args)
    {
        if (charState is CharStateMonster monster && args is [_, > 0 and var id, ..])
        {
            monster.power.AddPower(id);
        }
    }

    /// <param name="args">[event, power id].</param>
    public static void RemoveMonsterPower(CharState? charState, IReadOnlyList<int> args)
    {
        if (charState is CharStateMonster monster && args is [_, var id, ..] && monster.power.GetPowerItem(id) is { } item)
        {
            monster.power.RemovePower(item);
        }
    }

    /// <param name="targetMoveType">A mask of the move types that count.</param>
    public static CharState? GetNearestEnemy(Vector3 centerPos, int side, int targetMoveType) =>
        Nearest(centerPos, targetMoveType, side, isAlly: false, except: null);

    /// <param name="targetMoveType">A mask of the move types that count.</param>
    public static CharState? GetNearestAlly(CharState charState, int targetMoveType) =>
        Nearest(charState.Node.Position, targetMoveType, charState.side, isAlly: true, except: charState);

    /// <summary>
    /// Measures on the ground plane, so height plays no part, and gives null when nobody qualifies.
    /// Of two at the same distance the earlier in the list wins.
    /// </summary>
    private static CharState? Nearest(Vector3 center, int moveTypes, int side, bool isAlly, CharState? except)
    {
        var (characters, least) = (ActiveBattle.Characters, float.MaxValue);
        CharState? nearest = null;
        for (var i = 0; i < characters.Count; i++)
        {
            var other = characters[i];
            // The mask is matched by bits: 3 accepts ground (1) and fly (2), 2 accepts fly alone,
            // and a mover of type none (0) never matches.
            if (other.side == side == isAlly && other != except && !other.dead && ((int)other.moveType & moveTypes) != 0
                && Vector2.DistanceSquared(other.Node.Position.XZ, center.XZ) is var distance && distance < least)
            {
                (nearest, least) = (other, distance);
            }
        }

        return nearest;
    }
}
