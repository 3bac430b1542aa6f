/*
 * Turns a character's state or the player's saved record into text for the debug console. Reports
 * on a character are sequences in which each string is printed separately, while Revenge joins its
 * lines into one string. Nothing here changes the state it reads.
 */
using System.Text;

namespace Zelmir;

/// <summary>The reports that GM commands print.</summary>
internal static class GmDumps
{
    /// <summary>
    /// Without buffs the sequence is empty and nothing is printed; otherwise all buffs share one
    /// string, a line for each.
    /// </summary>
    public static IEnumerable<string> Buffs(CharState player) => player.buffs.Count == 0
        ? []
        : [string.Concat(player.buffs.Select(buff => $"buffId : {buff.model.id},buffDesc : {buff.model.config.desc}\n"))];

    public static IEnumerable<string> Pets(CharStatePlayer player) => player.pets.Values.SelectMany(WeaponListings);

    /// <summary>
    /// The character's own attributes come first, followed by one block for each weapon.
    /// </summary>
    public static IEnumerable<string> Attributes(CharState player) =>
        WeaponListings(player).Prepend(player.property.pkg.showInfo("玩家属性"));

    public static IEnumerable<string> WeaponAttributes(CharState player)
    {
        var text = new StringBuilder("玩家武器属性：\n");
        foreach (var model in player.weapons.Select(weapon => weapon.model))
        {
            text.Append($"weaponId : {model.id},\"weaponName : {model.config.desc}\n");
            // The max member is filtered out, so the package is never indexed with it.
            foreach (var type in Enum.GetValues<AttributeType>().Where(type => type != AttributeType.max))
            {
                text.Append($"{type} : {model.pkg[type]}\n");
            }
        }

        return [text.ToString()];
    }

    public static string Revenge(int levelId) => string.Join('\n', RevengeLines(DataManager.root.role, levelId));

    private static IEnumerable<string> WeaponListings(CharState owner) =>
        owner.weapons.Select(weapon => weapon.model.pkg.showInfo($"武器{weapon.model.config.name}-{weapon.model.id}属性"));

    /// <summary>
    /// The level id selects only the graves. The accepted level, its target and the buffs come from
    /// the record whatever id is passed.
    /// </summary>
    private static List<string> RevengeLines(GDRole role, int levelId)
    {
        var record = role.zelmirLevel;
        var isAccepted = record.curRevengeLevelId > 0;
        List<string> lines =
        [
            $"当前角色Id: {role.id}",
            isAccepted ? $"当前接取的复仇关卡: {record.curRevengeLevelId}" : "当前没有接取复仇关卡",
        ];
        if (isAccepted && record.curRevengeInfo is { } target)
        {
            lines.Add($"当前接取的目标角色Id: {target.roleId}, 过期时间: {Util.GetTimeFormatString(target.expireTime)}");
        }

        // A level without an entry gives null, which picks the "none" heading and adds no lines.
        // An entry that is present but empty still gets the normal heading.
        var graves = record.revengeInfo.GetValueOrDefault(levelId);
        return
        [
            .. lines,
            "",
            "当前buff信息",
            .. record.buffInfo.Select(buff => $"buffId: {buff.buffId}, 过期时间: {Util.GetTimeFormatString(buff.expireMills)}"),
            "",
            graves is null ? "当前没有墓碑信息" : "当前墓碑信息",
            .. (graves ?? []).Values
                .Select(grave => $"墓碑角色Id: {grave.roleId}, 墓碑过期时间: {Util.GetTimeFormatString(grave.expireTime)}"),
        ];
    }
}
