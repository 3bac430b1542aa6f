namespace Protocol;

/// <summary>An account together with its role.</summary>
public sealed class Root
{
    public GDUser User { get; set; } = new();

    public GDRole Role { get; set; } = new();

    public void Reset()
    {
        User = new GDUser();
        Role = new GDRole();
    }
}
