/*
 * While a game is on, SpawnWhenDue and FireWhileHeld run each frame. Fish ids arrive from the
 * server in batches and wait in listFish; CreateFish turns one into a fish in curFishes, which
 * leaves that list when it is destroyed. touchTime is both state and clock: negative means no
 * press, otherwise it measures how long the press has lasted.
 */
namespace Zelmir;

// The pond: fish come in, and a press fires nets.
public sealed partial class UIFishing
{
    private const float NotPressed = -1;
    private const int FewestQueuedFish = 4;

    /// <summary>Its rectangle is where the fish swim.</summary>
    public required PointerTrigger btnArea;

    public required Node fishEntrance;
    public required Node fishExit;
    public required Node fishContent;
    public required Node dropContent;
    public required UIFishingGun gun;
    public required ParticleEmitter particleWater;
    public required int maxFishAmount;
    public required float fishSpawnInterval;
    public required float fireNetTime;
    public required float fireNetInterval;

    private readonly Queue<int> listFish = new();
    private readonly List<UIOneFish> curFishes = [];
    private float curTime;
    private float touchTime;
    private bool haveFired;

    public void StartFire() => (haveFired, touchTime) = (false, 0);

    public void EndFire()
    {
        // A tap too short for a held shot fires its one net here. If the pointer has left the
        // area, touchTime is negative and the release fires nothing.
        if (!haveFired && touchTime >= 0)
        {
            Fire();
        }

        touchTime = NotPressed;
    }

    public void ExitWaterArea() => touchTime = NotPressed;

    public void Fire() => TaskFire().Forget();

    public void GetAllFish() => TaskGetAllFish().Forget();

    public void CreateFish()
    {
        // The id leaves the queue even if no node can be loaded for it; then no fish appears this
        // time.
        if (!listFish.TryDequeue(out var id)
            || ResourceManager.Instance.LoadSceneNode(Configs.Fish.GetById(id)?.pathFish, fishContent) is not { } node)
        {
            return;
        }

        (node.LocalPosition, node.LocalScale) = (fishEntrance.LocalPosition, Vector3.One);
        var fish = node.Require<UIOneFish>();
        fish.Init(id, fishExit, btnArea.Node.Rect, OnDestoryFish, dropContent, particleWater);
        curFishes.Add(fish);
    }

    /// <summary>
    /// Called from the fish's Destroyed, which frees its place under maxFishAmount.
    /// </summary>
    public void OnDestoryFish(UIOneFish fish) => curFishes.Remove(fish);

    private void SpawnWhenDue()
    {
        if (curTime < fishSpawnInterval)
        {
            curTime += Clock.Delta;
        }
        else if (curFishes.Count < maxFishAmount)
        {
            curTime = 0;
            // The fish due now is then created when the batch arrives, by TaskGetAllFish.
            if (listFish.Count < FewestQueuedFish)
            {
                GetAllFish();
            }
            else
            {
                CreateFish();
            }
        }
    }

    private void FireWhileHeld()
    {
        if (touchTime >= fireNetTime + fireNetInterval)
        {
            // With fireNetTime 0.3 and fireNetInterval 0.2, the first net comes after 0.5 seconds;
            // the clock then falls back to about 0.2, so the next takes 0.3 more.
            touchTime -= fireNetTime;
            haveFired = true;
            Fire();
        }
        else if (touchTime >= 0)
        {
            touchTime += Clock.Delta;
        }
    }

    private async Task TaskGetAllFish()
    {
        var reply = await ActivityService.FishRefresh(new Activity_FishRefresh());
        if (reply.code == 0 && this.Exists())
        {
            reply.GetData()?.fishes?.ForEach(listFish.Enqueue);
            CreateFish();
        }
    }

    private async Task TaskFire()
    {
        // Fish id 0 stands for the shot itself; a catch is asked for by UIOneFish with the fish's
        // own id. The net is thrown only once the server has accepted.
        var reply = await ActivityService.FishFire(new Activity_FishFire { fishId = 0 });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
        }
        else if (this.Exists())
        {
            gun.Fire(curGunId);
        }
    }
}
