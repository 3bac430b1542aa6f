namespace Zelmir;

/// <summary>A tombstone as the map sees it: a spot inside a territory that is selected in the territory's place.</summary>
public interface IGrave
{
    bool CheckPlayerIn(Vector3 playerPos);

    void SetSelected();

    void SetDeselected();
}
