/*
 * Init prepares the fish, and Move then runs each frame: it swims from one random point to the
 * next until stayTime is used up, then to the exit, where it is destroyed. Touching a net uses up
 * the net and asks the server for the catch. Success stops the fish and soon turns it into a water
 * drop; failure scares it for a while, which changes its speed. Its destruction is reported
 * through onDestroy.
 */
namespace Zelmir;

/// <summary>A fish that wanders about the pond until it is caught or its stay is over. Its picture faces left.</summary>
public sealed class UIOneFish : Component, IContactListener2D
{
    private const string CaughtSound = "Assets/GameRes/Sounds/Whoosh_2.wav";
    private const string MissedSound = "Assets/GameRes/SoundEffects/UI_Button_click_1.wav";
    private const float SoundVolume = 3;
    private const float Arrived = 0.1f;
    private const float SecondsUntilDrop = 0.5f;

    private static readonly string[] qualityColor = ["#62d12c", "#2a7aff", "#9021ff", "#ffc411", "#970000"];

    public Animator? skeletonGraphic;
    public Image? imgQuality;

    private Fish fishConfig = null!;
    private Node exit = null!;
    private Node dropContent = null!;
    private UIRect moveArea = null!;
    private ParticleEmitter particleWater = null!;
    private Action<UIOneFish>? onDestroy;
    private Vector3 targetPos;
    private float stayTime;
    private float scareTime;
    private float speed;
    /// <summary>
    /// Factor on the swimming speed: 1 after Init, 0 once caught. It is also 0 before Init, so
    /// until then nets are ignored.
    /// </summary>
    private float speedRate;

    public int id { get; private set; }

    public bool IsScared => scareTime > 0;

    /// <summary>True from a catch until it turns into its drop.</summary>
    public bool IsCaught => speedRate == 0;

    public void Init(
        int id, Node exit, UIRect moveArea, Action<UIOneFish> onDestroy, Node dropContent, ParticleEmitter particleWater)
    {
        (this.id, this.exit, this.moveArea, this.onDestroy) = (id, exit, moveArea, onDestroy);
        (this.dropContent, this.particleWater, speedRate) = (dropContent, particleWater, 1);
        fishConfig = Configs.Fish.GetById(id) ?? throw new ArgumentException($"There is no fish {id}.");
        // Quality counts from 1, so it must lie between 1 and 5 to find a colour.
        imgQuality?.Color = Color.Parse(qualityColor[fishConfig.quality - 1]);
        stayTime = fishConfig.stayTime;
        SetTargetPos();
    }

    public void SetTargetPos()
    {
        var (area, size) = (moveArea.Node.LocalPosition, moveArea.Size);
        // The area's position is taken as the middle of its lower edge. At (0, -100) with size 400
        // by 300, x falls between -200 and 200 and y between -100 and 200.
        targetPos = new Vector3(Rng.Range(area.X - (size.X / 2), area.X + (size.X / 2)), Rng.Range(area.Y, area.Y + size.Y), 0);
        Face(targetPos);
    }

    public void ChangeSpeed() => speed = IsScared ? fishConfig.speedScare : fishConfig.speedNormal;

    public void Move()
    {
        ChangeSpeed();
        // The stay is over: the exit replaces the random target and is faced anew each frame.
        if (stayTime < 0)
        {
            Face(exit.LocalPosition);
            if (SwimTo(exit.LocalPosition))
            {
                Node.Destroy();
            }
        }
        else if (SwimTo(targetPos))
        {
            SetTargetPos();
        }

        // Holds in the last frame of a scare: with 0.01 seconds left and a frame of 0.02, Walk
        // resumes here and the subtraction below ends the scare. A caught fish keeps its Hit
        // animation.
        if (IsScared && scareTime <= Clock.Delta && !IsCaught)
        {
            skeletonGraphic?.Restart("Walk");
        }

        scareTime -= Clock.Delta;
        stayTime -= Clock.Delta;
    }

    public void TriggerEntered(Contact2D contact)
    {
        if (contact.Other.Node.Tag == UIOneNet.Tag)
        {
            BeAttack(contact.Other);
        }
    }

    public void BeAttack(Shape2D net)
    {
        if (!IsCaught)
        {
            TaskCatch().Forget();
            // Left in the pond, the net would go on touching other fish.
            net.DestroyNow();
        }
    }

    public void CatchSucceed()
    {
        // This stops SwimTo and makes IsCaught true, so further nets pass without effect.
        speedRate = 0;
        skeletonGraphic?.Restart("Hit");
        SoundManager.Instance.PlayEffectMusic(CaughtSound, volume: SoundVolume);
        Wait.Seconds(SecondsUntilDrop).Then(TurnIntoDrop);
    }

    public void CatchFail()
    {
        scareTime = fishConfig.scareTime;
        skeletonGraphic?.Restart("Scare");
        SoundManager.Instance.PlayEffectMusic(MissedSound, volume: SoundVolume);
    }

    protected override void Updated() => Move();

    protected override void Destroyed() => onDestroy?.Invoke(this);

    /// <summary>
    /// The picture faces left, so a target to the right needs the mirrored scale of -1.
    /// </summary>
    private void Face(Vector3 point) => Node.LocalScale = Node.LocalScale.WithX(point.X > Node.LocalPosition.X ? -1 : 1);

    private bool SwimTo(Vector3 point)
    {
        Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, point, speed * speedRate * Clock.Delta);
        return Vector3.Distance(Node.LocalPosition, point) < Arrived;
    }

    private async Task TaskCatch()
    {
        var reply = await ActivityService.FishFire(new Activity_FishFire { fishId = id });
        // Several nets may hit before the first reply comes. Once one has caught the fish, later
        // replies are dropped; they would otherwise scare it or schedule a second drop.
        if (reply.code != 0 || !this.Exists() || IsCaught)
        {
            return;
        }

        if (reply.GetData() is { success: true })
        {
            CatchSucceed();
        }
        else
        {
            CatchFail();
        }
    }

    private void TurnIntoDrop()
    {
        // The fish may have been destroyed during the delay, for instance when the game ended.
        if (this.Exists())
        {
            // The drop takes over the fish's position, so it is made before the fish is destroyed.
            UIWaterDrop.Create(fishConfig.waterDrop, dropContent, particleWater, Node.LocalPosition);
            Node.Destroy();
        }
    }
}
