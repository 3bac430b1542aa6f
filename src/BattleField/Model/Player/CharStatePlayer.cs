/*
 * Runs the player's rules in battle: vigour and shield that change over time, the cost of a dash,
 * contacts reported by colliders, and pets. InitData makes the touch handler, so it must come
 * before UpdateLogic and the trigger callbacks. UpdateVigour earns vigour and CheckSkillCondition
 * spends it, both through ModResource, which also announces the change. SummonPet and RemovePet
 * keep the pets dictionary in step with the battle.
 */
namespace BattleField;

/// <summary>The player's character: it gathers vigour for the dash, takes contact damage and keeps pets.</summary>
public sealed partial class CharStatePlayer : CharState, ITriggerListener
{
    private const float HurtVibration = 0.1f;

    /// <summary>
    /// Directions in which new pets are placed around the player, used in turn.
    /// </summary>
    private static readonly Vector3[] constPos = [-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ];

    /// <summary>
    /// Seconds gathered towards the next vigour recovery; shieldTime does the same for the shield.
    /// </summary>
    private float vigourTime;
    private float shieldTime;

    /// <summary>Made by the set-up.</summary>
    public ChaTouchHandler touchHandler { get; private set; } = null!;

    /// <summary>The level reached in this battle.</summary>
    public int level { get; set; }

    public int dushSkillId { get; set; } = BattleGlobal.SkillDash;

    /// <summary>Extra draw probability of level-up buffs by their id, in ten-thousandths.</summary>
    public OrderedDictionary<int, int> LvUpBuffAddProbability { get; } = [];

    /// <summary>The living pets by their uid.</summary>
    public OrderedDictionary<int, CharStatePet> pets { get; } = [];

    private bool CanDash => resource.vigour >= Global.PlayerChargeVigour;

    public void InitData(int side, Vector3 pos, float degree, ChaProperty chaProperty, string unitAnimInfo, bool moveCurve)
    {
        (level, charType) = (1, CharType.SelfPlayer);
        InitData(PlayerAvatar.BlueprintPath, side, pos, degree, chaProperty, unitAnimInfo, moveCurve, MoveType.ground);
        touchHandler = new ChaTouchHandler(this);
        prepareControlState.Origin();
    }

    public override void UpdateLogic(float deltaTime)
    {
        base.UpdateLogic(deltaTime);
        touchHandler.UpdateLogic(deltaTime);
        TurnWeaponContainer(deltaTime);
        UpdateVigour(deltaTime);
        UpdateShield(deltaTime);
    }

    public override void UpdateMoveLogic(float deltaTime)
    {
        base.UpdateMoveLogic(deltaTime);
        if (charMove.moveType == MoveType.fly)
        {
            PlayRaise();
        }
    }

    public override void ModResource(ChaResource value)
    {
        base.ModResource(value);
        // Only a loss of hit points reaches the weapons, as a negative number, and makes the
        // device vibrate; healing and other resources do not.
        if (value.hp < 0)
        {
            for (var i = 0; i < weapons.Count; i++)
            {
                weapons[i].OnHurt(value.hp);
            }

            PlatformManager.Instance.bridge?.Vibrate(HurtVibration, HurtVibration);
        }

        // Sent for each change of resources, so listeners also hear of vigour and shield ticks
        // that leave the hit points alone.
        EventDispatcher.Instance.DispatchEvent(EventType.PlayerHpChanged, uid);
    }

    /// <summary>Also takes the cost of a dash that it allows.</summary>
    public override bool CheckSkillCondition(SkillObj skillObj)
    {
        var isDash = skillObj.model.id == dushSkillId;
        // The base check and the vigour check both come before the payment, so a refused dash
        // costs nothing.
        if (!base.CheckSkillCondition(skillObj) || (isDash && !CanDash))
        {
            return false;
        }

        // A true answer for a dash has already spent the vigour, so this method must not be called
        // merely to ask whether a dash is possible.
        if (isDash)
        {
            ModResource(new(vigour: -Global.PlayerChargeVigour));
            // The effect may stay on after a dash: with a cost of 50, going from 120 to 70 still
            // leaves enough for another.
            playerAvatar?.ShowEffectVigour(CanDash);
        }

        return true;
    }

    /// <param name="attackRatio">The pet's attack as a share of the player's weapons'.</param>
    public CharStatePet? SummonPet(int petId, float attackRatio)
    {
        if (Configs.Pet.GetById(petId) is not { } row)
        {
            LogUtil.LogError($"pet {petId} not exists");
            return null;
        }

        var settings = new PetCfgInfo();
        // Each attack kind from attack0 to attack7 gets the same value: a weapon attack of 40 and
        // a ratio of 0.5 give 20.
        for (var kind = AttributeType.attack0; kind <= AttributeType.attack7; kind++)
        {
            settings.attributeOverride[kind] = GetWeaponAttack(0) * attackRatio;
        }

        settings.attributeOverride[AttributeType.hp] = property.pkg[AttributeType.hp] * Global.PetInheritHpRatio;
        // The remainder picks the side: pets present 0 to 3 take the four directions, and with 4
        // present the first is used again. The pet starts at its follow radius from the player.
        var place = Node.Position + (constPos[pets.Count % constPos.Length] * row.followRadius);
        if (ActiveBattle.Running?.CreatePet(petId, side, place, settings, 0) is not { } pet)
        {
            return null;
        }

        // From here on the pet measures its distances from the player rather than from itself.
        pet.AddOwner(this);
        return pets[pet.uid] = pet;
    }

    public void RemovePet(int uid)
    {
        // The pet leaves the dictionary first, so a second call with the same uid only logs an
        // error and disposes nothing twice.
        if (pets.Remove(uid, out var pet))
        {
            BattleManager.Instance.RemoveChar(pet);
            pet.Dispose();
        }
        else
        {
            LogUtil.LogError($"pet {uid} not exists");
        }
    }

    public void TriggerEntered(Collider other) => touchHandler.AddTouchedMonster(MonsterOf(other));

    public void TriggerExited(Collider other) => touchHandler.RemoveTouchedMonster(MonsterOf(other));

    protected override void OnKilled() => ActiveBattle.Manager?.PlayerDeath();

    protected override bool IsOwnStage(BuffStatus row) => row.isPlayer == 1;

    /// <summary>
    /// Gives null for anything that is not a character with a monster component, which the touch
    /// handler ignores. The player's own pets do pass, but the handler turns them away because they
    /// are on the same side.
    /// </summary>
    private static CharStateMonster? MonsterOf(Collider other) =>
        other.Node.Tag == BattleGlobal.TagCharacter ? other.Get<CharStateMonster>() : null;

    private void UpdateVigour(float deltaTime)
    {
        if ((vigourTime += deltaTime) <= 1)
        {
            return;
        }

        vigourTime = 0;
        // Remembered before the recovery, so that the effect is switched on only when this very
        // step makes a dash possible.
        var (couldDash, pkg) = (CanDash, property.pkg);
        ModResource(new(
            vigour: Maths.RoundToInt(pkg[AttributeType.vigourRecoverPoint] * (1 + pkg[AttributeType.vigourRecoverRate]))));
        if (CanDash && !couldDash)
        {
            playerAvatar?.ShowEffectVigour(true);
        }
    }

    // The size of the recovery value is the period in seconds, and its sign says whether the shield grows or wears off.
    private void UpdateShield(float deltaTime)
    {
        // A value of 2 adds one shield point every two seconds, and -3 takes one away every three.
        if ((shieldTime += deltaTime) >= Math.Abs(resource.shieldRecoverPoint))
        {
            shieldTime = 0;
            ModResource(new(shield: resource.shieldRecoverPoint > 0 ? 1 : -1));
        }
    }
}
