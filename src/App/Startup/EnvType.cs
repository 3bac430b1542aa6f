namespace App;

/// <summary>The environment that a build of the start-up scene is meant for.</summary>
public enum EnvType
{
    DEV,
    TEST,
    TEST_TIME,
}
