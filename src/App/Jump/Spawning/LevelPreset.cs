namespace Jump;

public enum Location { JumpCanyon, EnergyFieldCanyon, Portal, None }

/// <summary>A level: how many chunks it has, what they are drawn from, and its set pieces.</summary>
[Authored]
public sealed class LevelPreset
{
    private static readonly ObjectSpawnSettings Warning =
        new(ObjectSpawnSettings.ObjectType.WarningSign, new Vector3(0, 0, 0.5f));
    private static readonly ObjectSpawnSettings Passed = new(ObjectSpawnSettings.ObjectType.CanyonPassedTrigger);
    private static readonly PowerUpSpawnSettings CanyonField = new(PowerUpType.EnergyField);

    private static readonly QueueElement[][] locationsSpawnQueues =
    [
        QueueElement.Row("..NNN..JJ...................NNNN.", (3, Warning), (30, Passed)),
        QueueElement.Row("..NNN..NN...............NNNN.",
            (3, Warning), (8, CanyonField), (26, Passed)),
        QueueElement.Row(
            "..NNN..NNN.............NNN..NNN.",
            (3, Warning),
            (8, new ObjectSpawnSettings(ObjectSpawnSettings.ObjectType.PortalIn, new Vector3(0, 0.5f, 0))),
            (24, new ObjectSpawnSettings(ObjectSpawnSettings.ObjectType.PortalOut, new Vector3(0, 4, 0)))),
    ];

    public int platformsAmount;
    public float speedCoef = 1;
    public PlatformsSettingsContainer platformsSpawnSettings = new();
    public float locationsSpawnChance;
    public List<Location> locationsSpawnSettings = [];
    public ColorsPreset? preferedPreset;

    /// <summary>Whether the item is the field that carries the ball over its canyon, which cannot be crossed without it.</summary>
    public static bool IsCanyonField(SpecialSpawnItem item) => item == CanyonField;

    public static List<QueueElement> GetLocationQueue(Location location, float height) =>
        [.. locationsSpawnQueues[Math.Min((int)location, (int)Location.Portal)].Select(column => column with { platformHeight =
            height })];
}
