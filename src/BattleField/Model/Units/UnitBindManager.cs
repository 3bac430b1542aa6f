/*
 * Passes effect requests on to the bind points below its node, which are searched for anew at each
 * call.
 */
namespace BattleField;

/// <summary>Reaches a unit's bind points by their keys.</summary>
public sealed class UnitBindManager : Component
{
    private List<UnitBindPoint> Points => Node.GetAllInChildren<UnitBindPoint>();

    /// <summary>
    /// The first point with the key wins; with no match, adding and removing do nothing.
    /// </summary>
    public UnitBindPoint? GetBindPointByKey(string key) => Points.Find(point => point.key == key);

    public void AddBindSceneNode(string bindPointKey, string go, string key, bool loop) =>
        GetBindPointByKey(bindPointKey)?.AddBindSceneNode(go, key, loop);

    public void RemoveBindSceneNode(string bindPointKey, string key) => GetBindPointByKey(bindPointKey)?.RemoveBindSceneNode(key);

    public void RemoveAllBindSceneNode(string key) => Points.ForEach(point => point.RemoveBindSceneNode(key));
}
