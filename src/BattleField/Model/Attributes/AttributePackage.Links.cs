namespace BattleField;

public sealed partial class AttributePackage
{
    // The opponent's links that are in force, in the order of their merging.
    private readonly List<(AttributePackage From, int Source, int Target, float Operand)> opposing = [];

    /// <summary>Runs <paramref name="mergeOver"/> while each package's opposing links act on the other.</summary>
    public static void handleOpposeMerge(
        AttributePackage pkg1, AttributePackage pkg2, Action mergeOver,
        EnumAttributeOpposeMargeType opposeType = EnumAttributeOpposeMargeType.all, bool[]? excludeFlags = null)
    {
        pkg1.poopseMergeTo(pkg2, false, opposeType, excludeFlags);
        try
        {
            mergeOver();
        }
        finally
        {
            pkg1.poopseMergeTo(pkg2, true, opposeType, excludeFlags);
        }
    }

    /// <summary>Puts the opposing links between the two packages in force, or takes them away, the last one first.</summary>
    public void poopseMergeTo(
        AttributePackage target, bool isReverseMerge,
        EnumAttributeOpposeMargeType opposeType = EnumAttributeOpposeMargeType.all, bool[]? excludeFlags = null)
    {
        if (isReverseMerge)
        {
            DropLinksOf(target);
            target.DropLinksOf(this);
            return;
        }

        foreach (var (source, targets) in otherLinkCfg)
        {
            if (excludeFlags?[source] == true || (current[source] == 0 && target.current[source] == 0))
            {
                continue;
            }

            foreach (var type in targets)
            {
                if ((opposeType & EnumAttributeOpposeMargeType.other) != 0)
                {
                    target.TakeLink(this, source, type);
                }

                if ((opposeType & EnumAttributeOpposeMargeType.own) != 0)
                {
                    TakeLink(target, source, type);
                }
            }
        }
    }

    private static void Merge(ref AttributeData record, int source, float operand)
    {
        // 0 is neutral for every handle, and by far the commonest value.
        if (operand != 0)
        {
            var link = new AttributeData(source);
            link.setBaseValue(operand);
            mergeHandle[attributeMergeTypeArr[source]]!.onMerge(ref record, ref link);
        }
    }

    private void TakeLink(AttributePackage from, int source, int type)
    {
        if (from.current[source] != 0)
        {
            opposing.Add((from, source, type, from.current[source]));
            Relink(type);
        }
    }

    private void DropLinksOf(AttributePackage from)
    {
        for (var i = opposing.Count - 1; i >= 0; i--)
        {
            if (opposing[i] is var link && link.From == from)
            {
                opposing.RemoveAt(i);
                Relink(link.Target);
            }
        }
    }

    /// <summary>The attribute's own value, then the opponent's links into it, then its own links in table order.</summary>
    private AttributeData Linked(int type)
    {
        var record = places[type] == 0 ? Untouched(type) : _values[places[type] - 1];
        foreach (var link in opposing)
        {
            if (link.Target == type)
            {
                Merge(ref record, link.Source, link.Operand);
            }
        }

        foreach (var source in ownReverseLinkCfg[type])
        {
            Merge(ref record, source, current[source]);
        }

        return record;
    }

    private void Relink(int type)
    {
        var value = Linked(type).value;
        if (value == current[type])
        {
            return;
        }

        current[type] = value;
        foreach (var target in ownLinkCfg[type])
        {
            Relink(target);
        }
    }
}
