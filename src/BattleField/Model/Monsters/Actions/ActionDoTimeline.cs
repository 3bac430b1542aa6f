/*
 * Creates a timeline for the monster on each entry and stays running until the configured duration
 * has passed. The duration is looked up once, at set-up.
 */
namespace BattleField;

/// <summary>Starts a timeline and waits out its length. Data: [timeline id].</summary>
public sealed class ActionDoTimeline : ActionBase
{
    private float timelineDuration;

    public override void InitData(ActionConfig config, CharMonsterActionAI ai, ActionBase? parent)
    {
        base.InitData(config, ai, parent);
        // An unknown id gives a length of 0, so the action ends at its first update with time in
        // it.
        timelineDuration = Configs.TimelineConfig.GetById(Data[0])?.duration ?? 0;
    }

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        SceneVariants.CreateTimeline(Data[0], Monster);
    }

    protected override void Run(float deltaTime)
    {
        if (timeElapsed > timelineDuration)
        {
            Finish();
        }
    }
}
