/*
 * Holds a node at the offset that SetFollowCharacter works out, moving it in the late update.
 */
namespace BattleField;

/// <summary>Keeps a camera at a fixed offset from a character.</summary>
public sealed class CamFollow : Component
{
    public Vector3 offset;
    public Node? followCharacter;

    public void SetFollowCharacter(Node cha)
    {
        var place = Node.Position;
        followCharacter = cha;
        // The height comes from depth and pitch: z -10 at 60 degrees gives 20.
        offset = place.WithY(-place.Z / MathF.Cos(Node.Euler.X * Maths.DegToRad)) - cha.Position;
    }

    protected override void LateUpdated()
    {
        if (followCharacter.Exists())
        {
            Node.Position = followCharacter.Position + offset;
        }
    }
}
