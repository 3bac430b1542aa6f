/*
 * Fills a line with the icon and description from an upgrade's LvUpBuff row and tints it by
 * quality.
 */
namespace Zelmir;

/// <summary>One upgrade in the list of a battle box.</summary>
public sealed class OneBattleBoxBuff : Component
{
    private static readonly string[] colors = ["#b9cfd9", "#40f50f", "#00bfff", "#e600ff", "#ff6c00", "#FF0000"];

    public required Image icon;
    public required Label texDesc;
    public required Image imgQuality;

    public void Init(int id)
    {
        var row = Configs.LvUpBuff.map[id];
        Node.Active = true;
        icon.Sprite = ResourceManager.Instance.LoadSprite(row.icon);
        texDesc.Text = row.desc;
        // Quality 0 takes the first colour. Values outside the table go to the nearest end, so 7
        // takes colors[5].
        imgQuality.Color = Color.Parse(colors[Math.Clamp(row.quality, 0, colors.Length - 1)]);
    }
}
