/*
 * Plays the change from one wave to the next on a strip of OneLevel markers. Init fills the
 * markers and hides the strip, ShowLevelList pops it up, and after a short pause Move slides it
 * on, holds, shrinks and hides it. The callback runs last, once the strip is hidden.
 */
namespace BattleField;

/// <summary>A strip of wave markers that pops up, slides on by one wave and goes.</summary>
public sealed class BattleLevelList : Component
{
    public float distance;
    public required OneLevel[] levels;
    public required Node scroll;

    private const float StepTime = 0.5f;
    private const int PauseMilliseconds = 100;
    private const float HoldTime = 0.6f;
    private const float LeaveTime = 0.45f;
    private const float LeaveScale = 0.4f;

    private static readonly Vector3 StartScale = new(0.65f, 0.75f, 1);

    /// <param name="level">The number of the wave that it slides to.</param>
    public void Init(int level, List<LevelWaveConfig> infos, bool isLast)
    {
        scroll.LocalPosition = scroll.LocalPosition.WithX(0);
        for (var i = 0; i < levels.Length; i++)
        {
            // For level 5 the markers read 3, 4, 5 and 6, so the slide brings 5 into the current
            // place. Near the first wave the number can be 0 or less; the lookup then yields type
            // 0 and OneLevel hides the marker.
            var number = level - 2 + i;
            levels[i].Init(i, infos.ElementAtOrDefault(number - 1)?.waveType ?? 0, number, isLast && i == levels.Length - 1);
        }

        (Node.LocalScale, Node.Active) = (StartScale, false);
    }

    public void ShowLevelList(Action? action)
    {
        Node.Active = true;
        // The strip may be destroyed during the pause; OrNull then skips Move, and the callback
        // with it.
        Node.TweenScale(1, StepTime)
            .Then(() => TimerScheduler.Instance.DelayCall(PauseMilliseconds, () => this.OrNull()?.Move(action)));
    }

    public void Move(Action? action)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].Move(i, StepTime);
        }

        Tweens.Sequence(Node)
            .Add(scroll.TweenLocalX(Node.LocalPosition.X - distance, StepTime))
            .Pause(HoldTime)
            .Add(Node.TweenScale(LeaveScale, LeaveTime))
            .Call(() => Node.Active = false)
            .Then(action);
    }
}
