namespace Zelmir;

/// <summary>A rod, whose animations splash the water.</summary>
public sealed class OneFishPole : Component
{
    public required Node effect;

    public void ShowWaterEffect()
    {
        effect.Active = false;
        effect.Active = true;
    }
}
