/*
 * The two buttons send a change of -1 or 1 through SendPoints. Once the server has taken it, the
 * panel redraws itself if it is still there, sets the highlight on the current level's line and
 * raises the events that refresh the rest. Refresh makes the lines again each time, so a highlight
 * lasts only until the next one.
 */
namespace Zelmir;

/// <summary>Spends points on a parameter and takes them back, beside the list of its levels.</summary>
public sealed class UIAddPointPop : UIDevelopPanel
{
    /// <summary>The list scrolls on from the level after these.</summary>
    private const int LinesInView = 4;

    public required Column content;

    /// <summary>The template of a level's line. Its first child is a highlight.</summary>
    public required Label texInfo;
    public required Button btnReduce;
    public required Label texReduce;
    public required Button btnPlus;
    public required Label texPlus;

    private readonly List<Node> objs = [];

    public override void Init(GDWeapon weaponData, int id)
    {
        btnReduce.Clicked.Set(() => ChangePoint(true));
        btnPlus.Clicked.Set(() => ChangePoint(false));
        base.Init(weaponData, id);
    }

    public override void Refresh()
    {
        var row = ShowParameter();
        // A row without a limit for its unlock quality gets a cap of 0: no lines, and no points
        // can be added. Otherwise levelEffect needs at least as many entries as the cap.
        var cap = row.qualityLimit.GetValueOrDefault(row.unlockQuality);
        objs.DestroyAll();
        for (var level = 1; level <= cap; level++)
        {
            var (line, color) = (texInfo.Clone(content.Node), Level < level ? "#aaadb2" : "#ffffff");
            var effect = $"{row.paramConfig?.levelUpDesc}:{row.levelEffect[level - 1]}";
            (line.Node.Active, line.Text) = (true, $"<color=#4fe8ff>[等级{level}]</color><color={color}> {effect}</color>");
            objs.Add(line.Node);
        }

        (btnReduce.Interactable, btnPlus.Interactable) = (Level > 0, Level < cap && weaponData.point > 0);
        texReduce.Color = OneWeaponParam.TintFor(btnReduce.Interactable);
        texPlus.Color = OneWeaponParam.TintFor(btnPlus.Interactable);
        // At level 6, passed is 2, so the list rises by two line heights, the one spacing between
        // them and the top padding. Up to level 4 it stays at the top.
        var passed = Level - LinesInView;
        var lift = passed > 0 ? (content.Spacing * (passed - 1)) + content.Padding.Top + (texInfo.Node.Rect.Height * passed) : 0;
        content.Node.Rect.Position = new Vector2(0, lift);
    }

    public void ChangePoint(bool reduce) => TaskChangePoint(reduce).Forget();

    public async Task TaskChangePoint(bool reduce)
    {
        if (!await SendPoints(reduce ? -1 : 1))
        {
            return;
        }

        // A tap on the mask can destroy the panel while the request is under way. The events and
        // the sound still follow, since the server has accepted the change.
        if (this.Exists())
        {
            Refresh();
            objs[Math.Max(Level - 1, 0)].Children[0].Active = !reduce;
        }

        Feedback.Raise(EventType.RefreshRMBWeapon, EventType.PlayerEquipmentChanged, EventType.PlayerWeaponRefresh);
        Feedback.Play(reduce ? Feedback.Sounds.gmReducePoint : Feedback.Sounds.gmAddPoint);
    }
}
