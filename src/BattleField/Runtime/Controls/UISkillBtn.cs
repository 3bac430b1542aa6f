/*
 * Init loads a skill's icons and shows the button. Refresh then runs at each update, and right
 * after a cast so that the new cool-down shows without delay, and sets the images from the
 * player's skill and the skill's conditions.
 */
namespace BattleField;

/// <summary>Casts one skill of the player's and shows its cool-down. Once the skill's conditions fail, it is gone.</summary>
public sealed class UISkillBtn : Component
{
    public required Button btnSkill;
    public required Image imgFillAmount;
    public required Image imgReady;
    public required Image imgCoolDown;
    public required Image imgDisabled;

    private SkillConfig? config;

    public void Init(int skillId)
    {
        config = Configs.SkillConfig.GetById(skillId);
        // An unknown id leaves the icons, the click handler and the visibility as they were.
        if (config is null)
        {
            return;
        }

        imgReady.Sprite = ResourceManager.Instance.LoadWithAssetPath<Sprite>(config.iconReady);
        imgCoolDown.Sprite = ResourceManager.Instance.LoadWithAssetPath<Sprite>(config.iconCoolDown);
        imgDisabled.Sprite = ResourceManager.Instance.LoadWithAssetPath<Sprite>(config.iconDisable);
        btnSkill.Clicked.Set(CastSkill);
        Node.Active = true;
    }

    protected override void Updated() => Refresh();

    private void CastSkill()
    {
        ActiveBattle.Player?.CastSkill(config!.id);
        Refresh();
    }

    private void Refresh()
    {
        if (config is null || ActiveBattle.Player is not { } player)
        {
            return;
        }

        var usable = player.SkillConditionParamsCheck(config.conditions);
        // The share of the cool-down still to run: 3 of 12 seconds gives 0.25. A skill without a
        // cool-down, or one the player lacks, counts as 0.
        var progress = config.cooldown > 0 ? (player.GetSkillById(config.id)?.cooldown ?? 0) / config.cooldown : 0;
        imgFillAmount.FillAmount = progress;
        (imgFillAmount.Node.Active, imgDisabled.Node.Active) = (usable, !usable);
        (imgReady.Node.Active, imgCoolDown.Node.Active) = (usable && progress <= 0, usable && progress > 0);
        Node.Active = usable;
    }
}
