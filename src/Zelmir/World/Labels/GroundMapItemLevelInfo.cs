/*
 * Fills a level site's label from the chapter's config and the player's progress. SetData places
 * the label and picks the passed or in-progress look; for an unpassed chapter DrawTrack then
 * clones the point and line templates into nodesContainer. That container is emptied on each
 * redraw, so clones do not pile up.
 */
namespace Zelmir;

/// <summary>The label over a level site: the chapter, a track of its levels, and the reward at the track's end.</summary>
public sealed class GroundMapItemLevelInfo : MapItemLabel
{
    public const float MinPointPosX = -84;
    public const float MaxPointPosX = 84;
    public const float PointWidth = 14;
    public const float LastPointPosX = 90;

    public required Label textName;
    public required Node nodePassed;
    public required Node nodeProgress;
    public required Node nodesContainer;
    public required Node nodeLevelPoint;
    public required UIRect nodeLevelLine;
    public required Node nodePassedLevelPoint;
    public required UIRect nodePassedLevelLine;
    public required Node nodeLastLevelPoint;
    public required Image imgLastReward;
    public required Image imgRewardQuality;

    private const float PassedScale = 1.2f;
    private const float ProgressScale = 2;

    public void SetData(ZelmirMapItemConfig config)
    {
        PlaceOver(config);
        var chapter = Configs.LevelChapterConfig.GetById(config.chapterId);
        Node.Active = chapter is not null;
        if (chapter is null)
        {
            return;
        }

        nodesContainer.DestroyChildren();
        var (current, count) = (DataManager.Instance.GetCurChapterId(), chapter.levels.Count);
        // A chapter without levels counts as passed, so no track is drawn for it.
        var isPassed = count == 0 || DataManager.Instance.IsChapterPassed(chapter);
        // A passed chapter shows its last level, the current one the player's level, and any other
        // level 1. In chapter 3 at level 4 the text ends in (3-4).
        var level = isPassed ? count : chapter.id == current ? DataManager.Instance.GetCurLevelId() : 1;
        (nodePassed.Active, nodeProgress.Active) = (isPassed, !isPassed);
        Node.LocalScale = new Vector3(isPassed ? PassedScale : ProgressScale);
        textName.Text = $"{chapter.id}.{chapter.name}({chapter.id}-{level})";
        imgLastReward.Node.Active = !isPassed && chapter.displayReward > 0;
        if (imgLastReward.Node.Active)
        {
            UIUtils.ShowRewardInfo(Configs.Reward.GetById(chapter.displayReward), imgLastReward, null, imgRewardQuality);
        }

        if (!isPassed)
        {
            DrawTrack(count, passed: level - 1);
        }
    }

    private void DrawTrack(int levels, int passed)
    {
        // A single level has no track, only the end point in the middle.
        nodeLastLevelPoint.LocalPosition = new Vector3(levels < 2 ? 0 : LastPointPosX, 0, 0);
        if (levels < 2)
        {
            return;
        }

        // With 8 levels the step is 168 / 7 = 24 and each line is 24 - 14 = 10 wide. Plain points
        // run from -84 to 60, and the eighth level is the end point at 90.
        var step = (MaxPointPosX - MinPointPosX) / (levels - 1);
        nodeLevelLine.Width = nodePassedLevelLine.Width = step - PointWidth;
        Lay(nodeLevelPoint, levels - 1, 0);
        Lay(nodeLevelLine.Node, levels - 1, step / 2);
        Lay(nodePassedLevelPoint, passed, 0);
        // One line fewer than points: 3 passed levels give points at -84, -60 and -36 and lines at
        // -72 and -48. With none passed the count is -1 and the loop does not run.
        Lay(nodePassedLevelLine.Node, passed - 1, step / 2);

        void Lay(Node template, int count, float shift)
        {
            for (var i = 0; i < count; i++)
            {
                var copy = template.Clone(nodesContainer);
                copy.LocalPosition = new Vector3(MinPointPosX + (i * step) + shift, 0, 0);
                copy.Active = true;
            }
        }
    }
}
