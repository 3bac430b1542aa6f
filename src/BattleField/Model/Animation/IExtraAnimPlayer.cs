namespace BattleField;

/// <summary>Parts of a unit that play its clips along with the body, or in its place.</summary>
public interface IExtraAnimPlayer
{
    void Play(string animName, bool replay);
}

/// <summary>Who plays a clip of a unit that has extra parts.</summary>
public enum ExtraAnimMode
{
    BodyOnly,
    BodyAndExtra,
    ExtraOnly,
    Nobody,
}
