namespace Protocol;

/// <summary>A user's sex.</summary>
public enum EMSex
{
    unknown = 0,
    male = 1,
    female = 2,
}
