namespace Common;

/// <summary>The layers of nodes. Blueprints name them as they stand here.</summary>
public static class Layers
{
    public const int Ground = 6;
    public const int SelfPlayer = 7;
    public const int CharactersGround = 8;
    public const int CharactersFly = 9;
    public const int CharactersNoPhysics = 10;
    public const int JumpCourse = 20;
    public const int JumpPlayer = 21;
    public const int JumpItem = 22;
    public const int JumpDisabler = 23;
    public const int JumpSky = 24;
}
