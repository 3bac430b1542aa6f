namespace Zelmir;

/// <summary>The panel that a jump gate opens. The animator on its root has the state "Exit".</summary>
public interface IJumpEntryPanel
{
    void Init(ZelmirMapItemConfig config, Node gate, Node player);
}
