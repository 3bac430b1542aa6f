/*
 * Shows the outcome of a merge in a pop window. OnOpened looks at the list it is given: two or
 * more results go to RenderMore, which clones one cell after another into content, and a single
 * result goes to RenderOne, which fills the detailed view under singleEquip. PieceOf and WeaponOf
 * look up the record behind a reward by its key, and give null for a reward of another type.
 * ShowPiece and ShowWeapon fill their part of the view and return the unlocked ability for
 * RenderOne to write.
 */
using UILogic.UIEquipment;

namespace Zelmir;

/// <summary>What a merge has made: one result with what it has gained, or several that appear in turn.</summary>
public sealed class UIShowMergeEquip : UIPopWindow
{
    private const int RevealIntervalMs = 170;

    public required Label titleText;
    public required UISlotEquipment slotEquipment;
    public required UISlotWeapons slotWeapon;
    public required Node content;
    public required Node moreEquip;
    public required Node singleEquip;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        titleText.Text = "合成成功";
        // An empty list or an argument of another type matches neither branch, so just the title
        // is set.
        if (arg is List<GDRewardItem> { Count: > 1 } results)
        {
            RenderMore(results).Forget();
        }
        else if (arg is List<GDRewardItem> and [var result])
        {
            RenderOne(result);
        }
    }

    public async Task RenderMore(List<GDRewardItem> list)
    {
        moreEquip.Active = true;
        // TakeWhile is lazy: its test runs before each item, and so after each wait, which ends
        // the reveal once the window is destroyed or hidden.
        foreach (var item in list.TakeWhile(_ => this.Exists() && Node.ActiveInTree))
        {
            if (PieceOf(item) is { } piece)
            {
                slotEquipment.Clone(content).Init(piece, null);
            }
            else if (WeaponOf(item) is { } weapon)
            {
                slotWeapon.Clone(content).Init(weapon, null);
            }

            await Wait.Milliseconds(RevealIntervalMs);
        }
    }

    public void RenderOne(GDRewardItem item)
    {
        singleEquip.Active = true;
        var ability = PieceOf(item) is { } piece ? ShowPiece(piece) : WeaponOf(item) is { } weapon ? ShowWeapon(weapon) : null;
        Part("textUnlockAbility").Active = ability is not null;
        if (ability is var (text, quality))
        {
            Write("textUnlockAbility/ability", text).Color = OneEquipInfo.TextColorOf(quality);
        }
    }

    private static GDEquipment? PieceOf(GDRewardItem item) =>
        item.itemType == (int)RewardType.equipment ? DataManager.Instance.GetEquipment(item.key) : null;

    private static GDWeapon? WeaponOf(GDRewardItem item) =>
        item.itemType == (int)RewardType.weapon ? DataManager.Instance.GetWeapon(item.key) : null;

    private static int GradeOf(int step) => (int)Configs.EquipQuality.map[step].quality;

    /// <returns>The ability that its new step unlocks, if any.</returns>
    private (string Text, int Quality)? ShowPiece(GDEquipment piece)
    {
        var row = Configs.Equipment.map[piece.id];
        Part("slotEquip").Require<UISlotEquipment>().Init(piece, null);
        Write("slotEquip/textEquipName", row.name).Color = OneEquipInfo.TextColorOf(GradeOf(piece.quality));
        Write("textAttr", Configs.AttributeConfig.map[(int)row.mainAttributeType[0]].desc);
        // The former figure comes from a temporary copy one step lower with the same mainAttrs: a
        // piece now at step 4 is compared with step 3.
        var before = new GDEquipment { id = piece.id, quality = piece.quality - 1, mainAttrs = piece.mainAttrs };
        Write("textAttr/fromAttr", $"+{before.GetMainAttribute()}");
        Write("textAttr/toAttr", $"+{piece.GetMainAttribute()}");
        // Where no ability row is found for the new step the result is null, and RenderOne then
        // hides the ability text.
        return Configs.Ability.GetById(row.abilityMap.GetValueOrDefault(piece.quality)) is { } ability
            ? (AbilityText.Of(ability, fault => LogUtil.LogError(fault)), GradeOf(ability.quality))
            : null;
    }

    private (string Text, int Quality)? ShowWeapon(GDWeapon weapon)
    {
        Part("textAttr").Active = false;
        Part("slotWeapon").Require<UISlotWeapons>().Init(weapon, null);
        var abilities = weapon.GetWeaponDataConfig()?.ablity.Select(id => Configs.WeaponQualityAblity.map[id]);
        var grade = weapon.GetQualityConfig()?.quality;
        // Takes the first ability of the weapon's own grade. The list pattern also demands at
        // least one description, so an empty desc gives null.
        return abilities?.FirstOrDefault(row => row.quality == grade) is { desc: [var text, ..] } ability
            ? (text, ability.quality)
            : null;
    }

    private Node Part(string path) => singleEquip.Find(path)!;

    /// <summary>
    /// Returns the label so that the caller can colour it in the same statement.
    /// </summary>
    private Label Write(string path, string text)
    {
        var label = Part(path).Require<Label>();
        label.Text = text;
        return label;
    }
}
