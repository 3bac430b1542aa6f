using Veltra.Dree;

namespace Config;

/// <summary>One full set of the design tables. Once decoded it is only read, so threads can share it.</summary>
public sealed partial class ConfigTables
{
    /// <summary>Where the encoded tables lie in their bundle.</summary>
    public const string AssetPath = "Assets/Config/Config.bytes";

    private static Func<DreeDocument, int> ById { get; } = By("id");

    public static ConfigTables FromBytes(byte[] file)
    {
        var tables = new ConfigTables();
        tables.Decode(DreeUtils.D2Q(file).AsDocument ?? throw new FormatException("The design tables are not a document."));
        return tables;
    }

    /// <summary>Fills the tables that the document names, ignores unknown names, and then links rows to rows.</summary>
    public void Decode(DreeDocument document, bool skipClear = false)
    {
        foreach (var (key, table) in document)
        {
            TableInfo.WithKey(key)?.In(this).Decode(table.AsDocument, skipClear);
        }

        LinkLevelInfoConfig();
        LinkLevelWaveConfig();
        LinkLevelWaveMonsterGroupConfig();
        LinkLevelChapterConfig();
        LinkZelmirMonsterItemConfig();
        LinkMonster();
        LinkSkillConfig();
        LinkWeapon();
        LinkWeaponDevelopParams();
    }

    private static Func<DreeDocument, int> By(string keyMember) =>
        row => row[keyMember]?.AsInt ?? throw new FormatException($"A row has no '{keyMember}'.");

    // An id that leads nowhere keeps its place as an empty entry. A file may write Null for a list, hence the test.
    private static List<TRow?> RowsOf<TRow>(List<int>? ids, ConfigCollection<int, TRow> table)
        where TRow : class, new() => ids?.ConvertAll(table.GetById) ?? [];

    private void LinkLevelInfoConfig() =>
        LevelInfoConfig.list.ForEach(row => row.waves = RowsOf(row.c_item_waves, LevelWaveConfig));

    private void LinkLevelWaveConfig() =>
        LevelWaveConfig.list.ForEach(row => row.monsterInfos = RowsOf(row.c_item_monsterInfos, LevelWaveMonsterInfoConfig));

    private void LinkLevelWaveMonsterGroupConfig() => LevelWaveMonsterGroupConfig.list.ForEach(
        row => row.monsterInfos = RowsOf(row.c_item_monsterInfos, LevelWaveMonsterInfoConfig));

    private void LinkLevelChapterConfig() =>
        LevelChapterConfig.list.ForEach(row => row.levels = RowsOf(row.c_item_levels, LevelInfoConfig));

    private void LinkZelmirMonsterItemConfig() =>
        ZelmirMonsterItemConfig.list.ForEach(row => row.infos = RowsOf(row.c_item_infos, ZelmirMonsterInfoConfig));

    private void LinkMonster() => Monster.list.ForEach(row => row.viewInfo = MonsterView.GetById(row.c_item_viewInfo));

    private void LinkSkillConfig() => SkillConfig.list.ForEach(row => row.timeline = TimelineConfig.GetById(row.c_item_timeline));

    private void LinkWeapon() => Weapon.list.ForEach(row => row.bullet = BulletConfig.GetById(row.c_item_bullet));

    private void LinkWeaponDevelopParams() =>
        WeaponDevelopParams.list.ForEach(row => row.paramConfig = WeaponParam.GetById(row.c_item_paramConfig));
}
