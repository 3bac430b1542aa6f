namespace BattleField;

/// <summary>A fighting character. The battle ticks it, or the world map while it patrols there; the engine does not.</summary>
public partial class CharState : Component
{
    /// <summary>The control layer of the AI and of whatever holds the character.</summary>
    [Transient] public ChaControlState controlState = ChaControlState.origin;
    [Transient] public ChaControlState timelineControlState = ChaControlState.origin;
    [Transient] public ChaControlState buffControlState = ChaControlState.origin;

    /// <summary>Closed until the character has made its entrance.</summary>
    [Transient] public ChaControlState prepareControlState;

    [Transient] public ChaResource resource = new(hp: 1);
    [Transient] public ChaProperty property = ChaProperty.Zero();
    [Transient] public ForceMoveInfo forceMoveInfo;

    private const float ControllerHeight = 6;

    private float _immuneTime;
    private float _wishToMoveDegree;
    private float _wishToFaceDegree;

    public int uid { get; private set; }

    public CharType charType { get; protected set; }

    public int side { get; set; }

    public string[] tags { get; set; } = [];

    /// <summary>The battle passes over a character that is not active.</summary>
    public bool active { get; set; } = true;

    public bool dead { get; private set; }

    public bool useCollision { get; protected set; }

    /// <summary>Whether contact damage may involve this character.</summary>
    public bool canTouch { get; set; } = true;

    /// <summary>While true, the caster's timelines jump back at their charge point.</summary>
    public bool charging { get; set; }

    /// <summary>A pet's player, or the rider of a cooking stand.</summary>
    public CharState? ownerChar { get; private set; }

    public DamageType lastDamageType { get; set; }

    /// <summary>Seconds to the next patrol move; kept by the world map.</summary>
    public float zelmirTickTimer { get; set; }

    /// <summary>Seconds during which weapons prefer another target.</summary>
    public float targetCD { get; set; }

    /// <summary>Seconds of invulnerability. Setting never shortens it; <see cref="SetImmuneTime"/> can.</summary>
    public float immuneTime { get => _immuneTime; set => _immuneTime = MathF.Max(_immuneTime, value); }

    /// <summary>Seconds of inverted input.</summary>
    public float ChaosTime { get; set; }

    /// <summary>Seconds of ignored input.</summary>
    public float FearTime { get; set; }

    public float moveDegree => _wishToMoveDegree;

    public float faceDegree => _wishToFaceDegree;

    /// <summary>What all four layers allow.</summary>
    public ChaControlState totalControlState => controlState + timelineControlState + buffControlState + prepareControlState;

    public float moveSpeed => property.pkg[AttributeType.moveSpeed];

    /// <summary>The pace of clips and timelines: 1 at an action speed of 100.</summary>
    public float actionSpeed => property.actionSpeed * 4.9f / (property.actionSpeed + 390);

    /// <summary>The way the body points, from 0 to 360 degrees.</summary>
    public float Yaw => Node.Euler.Y;

    public CharacterMover? charController { get; private set; }

    /// <summary>Rises along the battle's list, and still tells its place after it has left.</summary>
    internal int JoinOrder { get; set; }

    public virtual void InitData(
        string blueprint, int side, Vector3 pos, float degree, ChaProperty chaProperty, string unitAnimInfo, bool moveCurve,
        MoveType moveType)
    {
        uid = BattleGlobal.GenerateUniqueID();
        this.side = side;
        this.moveCurve = moveCurve;
        Node.Position = pos;
        Node.Rotation = Quaternion.Euler(0, degree, 0);
        SetDegree(degree);
        InitBaseProp(chaProperty);
        UpdateCharSceneNode(blueprint);
        shadowObj = TakeGroundMark(charType == CharType.SelfPlayer ? PlayerShadowPath : ShadowPath, property.hitRadius + hitOff);
        unitAnim!.animInfo = UnitAnimInfo.ProfileOf(unitAnimInfo);
        InitMove();
        SetMoveType(moveType);
        InitHook();
    }

    public void InitBaseProp(ChaProperty cProp)
    {
        property = cProp;
        resource = resource with
        {
            hp = MaxHp,
            vigour = 0,
            combo = 0,
            shield = MaxShield,
            shieldRecoverPoint = (int)cProp.pkg[AttributeType.shieldRecoverPoint],
        };
    }

    public virtual void AddOwner(CharState owner) => ownerChar = owner;

    public virtual void ReleaseOwner() => ownerChar = null;

    /// <summary>Gives back what was borrowed and destroys the node. Bears a second call.</summary>
    public void Dispose()
    {
        AttributePackage.Return(property.pkg);
        property.pkg = null!;
        active = false;
        ForceRemoveDialogue();
        GiveBackShadow();
        GiveBackUnderSign();
        StopAllSightEffects();

        // At once, so that nothing finds a character without attributes later in the frame.
        Node.DestroyNow();
    }

    public void SetImmuneTime(float time) => _immuneTime = time;

    public void SetDegree(float degree) => _wishToMoveDegree = _wishToFaceDegree = degree;

    public void ResetTargetCD()
    {
        if (side == BattleGlobal.EnemySide)
        {
            targetCD = BattleGlobal.TargetCD;
        }
    }

    public bool HasTag(string tag) => Array.IndexOf(tags, tag) >= 0;

    /// <summary>One of the relation bits; an absent target counts as an enemy.</summary>
    public int GetRelation(CharState? target) =>
        !target.Exists() ? BattleGlobal.RelationEnemy
        : target.uid == uid ? BattleGlobal.RelationSelf
        : target.side == side ? BattleGlobal.RelationFriend
        : BattleGlobal.RelationEnemy;

    public int GetEnemyCountInDistance(float dis)
    {
        var (characters, place, count) = (ActiveBattle.Characters, Node.Position, 0);
        for (var i = 0; i < characters.Count; i++)
        {
            count += characters[i].side != side && Vector3.Distance(characters[i].Node.Position, place) <= dis ? 1 : 0;
        }

        return count;
    }

    /// <summary>Along the ground; the largest float when there is no enemy.</summary>
    public float GetNearestEnemyDistance()
    {
        var (characters, nearest) = (ActiveBattle.Characters, float.MaxValue);
        for (var i = 0; i < characters.Count; i++)
        {
            if (characters[i].side != side)
            {
                nearest = MathF.Min(nearest, GroundDistanceTo(characters[i].Node.Position));
            }
        }

        return nearest;
    }

    public float GroundDistanceTo(Vector3 point) => Vector2.Distance(Node.Position.XZ, point.XZ);

    /// <summary>Chooses the hit sound together with the bullet's kind.</summary>
    public virtual int GetDefHitAudioType() => 0;

    protected virtual void InitHook()
    {
    }

    private void InitMove()
    {
        if (useCollision)
        {
            charController =
                Node.Add<CharacterMover>(mover => (mover.Radius, mover.Height) = (property.hitRadius, ControllerHeight));
        }

        Node.Tag = side == BattleGlobal.SelfSide ? BattleGlobal.TagPlayer : BattleGlobal.TagCharacter;
        charMove = new CharMove(this, charController, Node, charType);

        // Or the first step would forget the way it was made to face.
        charMove.ForceSetDegree(faceDegree);
    }
}
