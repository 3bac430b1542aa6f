/*
 * Clones one row per entry of the settings table, in table order, when the window is created.
 */
namespace Zelmir;

/// <summary>The settings, a row for each.</summary>
public sealed class UISettingPop : UIPopWindow
{
    public required UIOneSetting oneSetting;
    public required Node content;

    protected override void Created()
    {
        base.Created();
        Configs.Setting.list.ForEach(row => oneSetting.Clone(content).Init(row.id));
    }
}
