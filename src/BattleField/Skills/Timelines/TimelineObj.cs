/*
 * Holds the state of one run of a timeline: its model, caster, elapsed time and speed, plus a
 * snapshot of the caster's directions taken at construction.
 */
namespace BattleField;

/// <summary>A running timeline.</summary>
public sealed class TimelineObj
{
    private const float LeastTimeScale = 0.1f;

    private float _timeScale = 1;

    public TimelineObj(TimelineModel model, CharState? caster)
    {
        (this.model, this.caster) = (model, caster);
        // Without a caster the snapshot stays empty, so GetValue returns 0, and the time scale
        // stays 1.
        if (caster.Exists())
        {
            (values["faceDegree"], values["moveDegree"], _timeScale) = (caster.faceDegree, caster.moveDegree, caster.actionSpeed);
        }
    }

    public TimelineModel model { get; }

    public CharState? caster { get; }

    /// <summary>
    /// Events divide their times by this, so an assigned value below 0.1, zero and negatives
    /// included, is raised to 0.1.
    /// </summary>
    public float timeScale { get => _timeScale; set => _timeScale = MathF.Max(value, LeastTimeScale); }

    public float timeElapsed { get; set; }

    /// <summary>What was true of the caster at the start.</summary>
    public Dictionary<string, float> values { get; } = [];

    public float GetValue(string key) => values.GetValueOrDefault(key);
}
