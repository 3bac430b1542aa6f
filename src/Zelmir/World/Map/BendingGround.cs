/*
 * Runs the map frame by frame once InitMapItems has given it the player and built the tiles and
 * items. Updated first works out how far one can see, because the tile pass and the item pass both
 * measure against that distance. The two passes run on their own cooldowns, while live items are
 * updated in every frame that is not paused. Ground nodes are shared: a tile takes one with
 * GetMapBlueprint and must hand it back with ReturnMapBlueprint.
 */
namespace Zelmir;

/// <summary>The map. It shows the tiles and items near the player, and knows which item the player stands at.</summary>
public sealed partial class BendingGround : Component
{
    public const int GridWidth = 40;
    public const int GridLength = 40;
    public const int GridWidthCount = 4;
    public const int GridLengthCount = 4;
    public const int OffsetX = -100;
    public const int GridOffsetPositionZ = -60;

    /// <summary>The template of a tile.</summary>
    public required Node groundItemBlueprint;
    public required Node groundBgLightTrans;

    /// <summary>The parent of the map items' views.</summary>
    public required Node groundEnv;
    public required Node grassContainer;
    public float maxZelmirVisibleDistance = 50;

    private const int ChaptersShownAhead = 4;
    private const float VisibleAngle = 0.75f * MathF.PI;
    private const float TileMargin = 60;
    private const float TilePassInterval = 1;
    private const float ItemPassInterval = 0.2f;

    private readonly List<BendingGroundMapItem> mapItems = new(80);
    private readonly Queue<Node> mapBlueprints = new(10);
    private int displayItemChapterId;
    private bool mapInited;
    private float visibleUpdateCd;
    private float infoCheckCd;

    public List<BendingGroundEnvItem> envItems { get; } = new(40);

    /// <summary>What distances are measured from; set by <see cref="InitMapItems"/>.</summary>
    public Node playerTrans { get; private set; } = null!;

    public int curChapterId { get; private set; }

    /// <summary>How far the bend lets one see; 0 while the world is flat.</summary>
    public float bendingDis { get; private set; }

    public float zelmirVisibleDistance { get; private set; } = 50;

    /// <summary>
    /// A ZelmirBattle leaves the map running; another mode pauses it as soon as the state is not
    /// None. A missing manager does not match the pattern, so it does not pause.
    /// </summary>
    private static bool IsPausedByBattle =>
        BattleManager.Instance is { state: not BattleFieldState.None, battleModeType: not BattleModeType.ZelmirBattle };

    /// <summary>Brings the map up to date with the player's progress, at the start and after every battle.</summary>
    public void InitMapItems(Node playerTrans)
    {
        (this.playerTrans, mapInited) = (playerTrans, true);
        curChapterId = DataManager.Instance.GetCurChapterId();
        // Tiles are made on the first call only; later calls refresh the visible items and add
        // those of newly reached chapters.
        if (mapItems.Count == 0)
        {
            mapItems.AddRange(Configs.ZelmirMapConfig.list.Select(CreateTile));
        }

        foreach (var item in envItems.Where(item => item.isVisible))
        {
            item.UpdateInfo();
        }

        // In chapter 3 this makes the items up to chapter 7; a later call in chapter 4 adds only
        // those of chapter 8.
        CreateItemsUpTo(curChapterId + ChaptersShownAhead);
        curEnvItem?.UpdateSelectedStateAfterBattle();
    }

    /// <summary>
    /// Zeroed cooldowns make both passes due in the next frame that is not paused, so the map does
    /// not wait up to a second to follow the new node.
    /// </summary>
    public void SetPlayerTrans(Node trans) => (playerTrans, visibleUpdateCd, infoCheckCd) = (trans, 0, 0);

    public Node GetMapBlueprint()
    {
        // Clones only when no free node is waiting. The queue has no upper limit; its 10 is just
        // the starting capacity.
        var tile = mapBlueprints.TryDequeue(out var free) ? free : groundItemBlueprint.Clone(Node);
        tile.Active = true;
        return tile;
    }

    public void ReturnMapBlueprint(Node obj)
    {
        obj.Active = false;
        // Return a node once only: the queue does not check, and a second entry would give the
        // same node to two tiles.
        mapBlueprints.Enqueue(obj);
    }

    protected override void Updated()
    {
        if (!mapInited || IsPausedByBattle)
        {
            return;
        }

        UpdateVisibleDistance();
        if (IsDue(ref visibleUpdateCd, TilePassInterval))
        {
            CheckTiles(playerTrans.Position);
        }

        if (IsDue(ref infoCheckCd, ItemPassInterval))
        {
            CheckItems(playerTrans.Position);
        }

        foreach (var item in envItems)
        {
            if (item.IsLive)
            {
                item.Update(Clock.Delta);
            }
        }
    }

    protected override void LateUpdated() => groundBgLightTrans.LookAt(CameraManager.Instance.camera.Node.Position);

    private static bool IsDue(ref float cooldown, float interval)
    {
        cooldown -= Clock.Delta;
        if (cooldown > 0)
        {
            return false;
        }

        // Restarts from the full interval and drops the overshoot, so a long frame causes one pass
        // and not several.
        cooldown = interval;
        return true;
    }

    private BendingGroundMapItem CreateTile(ZelmirMapConfig row)
    {
        var tile = new BendingGroundMapItem();
        tile.InitData(this, row);
        return tile;
    }

    private void CreateItemsUpTo(int chapterId)
    {
        // AddRange runs the lazy query to its end before displayItemChapterId moves below. OfType
        // drops the rows for which CreateItem gave null.
        envItems.AddRange(Configs.ZelmirMapItemConfig.list
            .Where(row => row.chapterId > displayItemChapterId && row.chapterId <= chapterId)
            .Select(row => BendingGroundEnvItem.CreateItem(this, row))
            .OfType<BendingGroundEnvItem>());

        // Progress can be set back by a GM command, and the items that exist must not be made again.
        displayItemChapterId = Math.Max(displayItemChapterId, chapterId);
    }

    private void UpdateVisibleDistance()
    {
        var amount = BendingManager.Instance.curAmount;
        // VisibleAngle is about 2.356, so an amount of 0.05 gives 47.1, which becomes the sight
        // distance, while 0.02 gives 117.8, which is cut to the default maximum of 50. The test
        // for 0 also avoids a division by zero.
        bendingDis = amount > 0 ? VisibleAngle / amount : 0;
        zelmirVisibleDistance = amount > 0 ? MathF.Min(maxZelmirVisibleDistance, bendingDis) : maxZelmirVisibleDistance;
    }

    private void CheckTiles(Vector3 playerPos)
    {
        foreach (var tile in mapItems)
        {
            // The distance is taken to the tile's centre, so the margin brings a tile in before
            // its near edge is in sight: with a sight of 50, at less than 110.
            tile.CheckVisible(playerPos, zelmirVisibleDistance + TileMargin);
        }
    }
}
