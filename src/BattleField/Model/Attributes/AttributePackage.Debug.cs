/*
 * Offers two debugging aids that read attributes through Linked, so both see values with the links
 * in force rather than only the package's own records.
 */
using System.Text;

namespace BattleField;

public sealed partial class AttributePackage
{
    /// <summary>Whether a clone of the package equals it, record by record.</summary>
    public static bool PackageCloneTest(AttributePackage srcPkg)
    {
        var copy = srcPkg.clone();
        var isEqual = Enumerable.Range(0, Length).All(type => copy.Linked(type).ValueEquals(srcPkg.Linked(type)));
        // The comparison has already run to its end here, so the copy is no longer needed when it
        // is handed to Return.
        Return(copy);
        return isEqual;
    }

    /// <summary>A listing of every attribute, for debugging.</summary>
    public string showInfo(string info)
    {
        var text = new StringBuilder().AppendLine($"全部属性信息:{tag}（点击查看详情） {info}");
        foreach (var row in Configs.AttributeConfig.list.OrderBy(row => row.id))
        {
            // A merged copy, so nothing done to it reaches the package.
            var record = Linked(row.id);
            var actions = record.getActionsInfo() is { Length: > 0 } listing ? listing : "无";
            text.AppendFormat(
                "<color=#ff0000>{0}</color> 当前值: <color=#00ff00>{1}</color> "
                + "原始值:<color=#ffff00>{2}</color> 修改记录:[ {3} ]\n",
                row.desc, record.value, record.originalValue, actions);
        }

        return text.ToString();
    }
}
