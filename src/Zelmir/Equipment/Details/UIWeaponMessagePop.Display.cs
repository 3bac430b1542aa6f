/*
 * Fills the weapon window from data and its configuration rows. Refresh redraws the header, cost,
 * attributes and guide hints, but leaves the ability lines to RefreshBuff, which Init calls
 * separately. The ability, attribute and cost lists are rebuilt by destroying their earlier nodes
 * and cloning a seed for each entry, so a clone must be added to its list or it would outlive the
 * next redraw. After a level-up, RefershInfo and RefreshAttr are called with true to bump the
 * lines.
 */
namespace Zelmir;

// What the window shows of the weapon.
public sealed partial class UIWeaponMessagePop
{
    public void Refresh()
    {
        RefershInfo(false);
        RefreshAttr(false);
        RefreshGuide();
    }

    public void RefreshBuff()
    {
        buffItems.DestroyAll();
        foreach (var id in data.GetWeaponDataConfig()?.ablity ?? [])
        {
            // An ability for which the weapon has no level gets no line at all, not a locked one.
            if (data.abilityLevels.TryGetValue(id, out var level))
            {
                var (ability, line) = (Configs.WeaponQualityAblity.map[id], oneBuffSeed.Clone(contentBuff));
                // Levels count from 1, so level 2 reads desc[1]; a level outside the list gives an
                // empty text.
                var text = ability.desc.ElementAtOrDefault(level - 1) ?? "";
                // An ability of quality 4 stays locked while the weapon's step has quality 3, and
                // opens at 4.
                line.InitBuff(ability.quality, text, Step.quality < ability.quality, 0);
                buffItems.Add(line.Node);
            }
        }
    }

    public void RefershInfo(bool lvUp)
    {
        var grade = (EQuality)Step.quality;
        ShowHeader(Row.name, Row.desc1, grade);
        texLevel.Text = $"等级:{data.lv}/{Step.maxLevel}";
        if (lvUp)
        {
            Feedback.Bump(texLevel.Node.Parent);
        }

        slot.InitQuality(Step.quality);
        slot.InitSlot(data.key, data.id, Row.iconPath, null);
        qualityTitle.Color = UIUtils.GetQualityColor(grade, isTex: false);
        RefreshCost();
        (redDotLvUp.Active, redDotPoint.Active) = (data.CanLevelUp(), data.HaveUsablePoint());
        RefreshRmbParam();
    }

    public void RefreshAttr(bool lvUp)
    {
        attrItems.DestroyAll();
        // Two lookups: level 5 takes weaponlevel[4], and that value is the key of the level row.
        var level = Configs.WeaponLevelUp.map[Configs.WeaponData.map[data.id].weaponlevel[data.lv - 1]];
        foreach (var type in level.attackMain)
        {
            var attribute = Configs.AttributeConfig.map[(int)type];
            Costs.ExplainAttribute(AddLine(attribute.uiName, level.attributeMap[type], attribute.icon), attribute);
        }

        foreach (var parameter in level.mainParams.Select(id => Configs.WeaponParam.map[id]))
        {
            AddLine(parameter.name, level.extraParam[parameter.id], parameter.icon);
        }

        if (lvUp)
        {
            attrItems.ForEach(Feedback.Bump);
        }
    }

    public void RefreshGuide()
    {
        guideLvlUp.Active = !DataManager.Instance.IsGuideComplete((int)GuideType.lvlUpWeapon) && data.CanLevelUp();
        guideGm.Active = !DataManager.Instance.IsGuideComplete((int)GuideType.gmPoint) && IsPremium;
    }

    public void RefreshRmbParam()
    {
        btnRmbParam.Node.Active = IsPremium;
        Array.ForEach(gmObjs, decoration => decoration.Active = IsPremium);
        btnRmbParam.Clicked.Set(IsPremium ? OpenDevelopment : null);
        texRmbParam.Text = $"{data.point}";
    }

    private void RefreshCost()
    {
        // The row is keyed by the current level, so it holds the price of leaving that level. This
        // also runs at the top level, which therefore needs a row too.
        var cost = Configs.WeaponLvlUpCost.map[data.lv];
        var (coins, items) = IsPremium ? (cost.coinRMB, cost.itemRMB) : (cost.coin, cost.item);
        texCoin.Text = Costs.Text(DataManager.root.role.coin.ToGMK(), coins.ToGMK(), DataManager.Instance.IsCoinEnough(coins));
        Costs.ExplainCoins(coinBtn);
        listItems.DestroyAll();
        foreach (var (itemId, count) in items)
        {
            var cell = oneItem.Clone(contentCost);
            Costs.ShowItem(cell, itemId, count);
            listItems.Add(cell.Node);
        }
    }

    /// <summary>
    /// Returns the line so that the caller can attach an explanation to it.
    /// </summary>
    private OneEquipAttr AddLine(string name, float value, string icon)
    {
        var line = oneAttritube.Clone(contentAttr);
        line.Init($"{name}：{value}", icon);
        attrItems.Add(line.Node);
        return line;
    }
}
