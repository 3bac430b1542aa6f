namespace BattleField;

/// <summary>The row of wave markers: those passed, the current one, and those to come.</summary>
public sealed class UIWaveList : Component
{
    public required Node content;
    public required Node objLight;
    public required Node objGray;
    public required Node objCurNormal;
    public required Node objCurBoss;
    public required Node objGrayBoss;

    public List<Node> objList { get; } = [];

    /// <summary>While a hidden wave runs, the last one shown before it stays current.</summary>
    public void Refresh(int index, List<LevelWaveConfig> infos)
    {
        objList.ForEach(marker => marker.DestroyNow());
        objList.Clear();
        var current = infos.FindLastIndex(index, IsShown);
        foreach (var (i, wave) in infos.Index().Where(entry => IsShown(entry.Item)))
        {
            var isBoss = (WaveType)wave.waveType == WaveType.Boss;
            var template =
                i < current ? objLight : i == current ? (isBoss ? objCurBoss : objCurNormal) : (isBoss ? objGrayBoss : objGray);
            var marker = template.Clone(content);
            marker.Active = true;
            objList.Add(marker);
        }
    }

    private static bool IsShown(LevelWaveConfig wave) => (WaveType)wave.waveType != WaveType.Hidden;
}
