/*
 * Borrows a ground node and pooled grass when the player comes near, and hands both back when the
 * player goes. InitData must run first, since it fixes the centre and picks the grass rows.
 * CheckVisible then acts only on a change, through UpdateData on the way in and GiveBack on the
 * way out.
 */
namespace Zelmir;

/// <summary>One ground tile with its grass. It holds scene objects only while it is near the player.</summary>
public sealed class BendingGroundMapItem
{
    private readonly List<Node> grassItemList = [];
    private ZelmirMapConfig config = null!;
    private BendingGround ground = null!;
    private List<ZelmirMapGrassConfig> grassConfigs = [];
    private Node? viewObject;

    public bool curActive { get; private set; }

    public Vector3 centerPos { get; private set; }

    public void InitData(BendingGround ground, ZelmirMapConfig config)
    {
        (this.ground, this.config, curActive) = (ground, config, false);
        // Indices 2 and 3 give x = 2 * 40 - 100 = -20 and z = 3 * 40 - 60 = 60.
        centerPos = new Vector3(
            (config.indexX * BendingGround.GridWidth) + BendingGround.OffsetX,
            0,
            (config.indexZ * BendingGround.GridLength) + BendingGround.GridOffsetPositionZ);
        grassConfigs = Configs.ZelmirMapGrassConfig.list.Where(row => row.mapId == config.id).ToList();
    }

    public void CheckVisible(Vector3 playerPos, float visibleDistance)
    {
        var isNear = Vector3.Distance(playerPos, centerPos) < visibleDistance;
        // Without this test each pass near the player would take another ground node and a second
        // set of grass.
        if (isNear == curActive)
        {
            return;
        }

        curActive = isNear;
        if (isNear)
        {
            UpdateData();
        }
        else
        {
            GiveBack();
        }
    }

    public void UpdateData()
    {
        viewObject = ground.GetMapBlueprint();
        viewObject.LocalPosition = centerPos;
        var picture = ResourceManager.Instance.LoadSprite(config.path);
        // The node may come from another tile, so the texture is set even when the sprite is
        // missing; null then replaces the old picture.
        viewObject.GetInChildren<MeshRenderer>()?.OwnMaterial().Texture = picture?.Texture;
        foreach (var row in grassConfigs)
        {
            var grass = PoolManager.Instance.Get(row.path);
            grass.SetParent(ground.grassContainer, keepWorldPose: false);
            // Relative to the shared grass container, not to the tile's centre.
            grass.LocalPosition = new Vector3(row.posX, 0, row.posZ);
            grass.LocalScale = new Vector3(row.scaleX, row.scaleY, row.scaleZ);
            grass.LocalEuler = new Vector3(0, row.degree, 0);
            grassItemList.Add(grass);
        }
    }

    private void GiveBack()
    {
        ground.ReturnMapBlueprint(viewObject!);
        viewObject = null;
        foreach (var grass in grassItemList)
        {
            PoolManager.Instance.Return(grass);

            // Every battle's end clears the pools, which then no longer know the grass that was on show.
            if (grass.Parent == ground.grassContainer)
            {
                grass.Destroy();
            }
        }

        // Grass left in the list would be returned a second time at the next departure.
        grassItemList.Clear();
    }
}
