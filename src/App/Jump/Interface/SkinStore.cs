/*
 * Keeps the scene's skins, calls Init on each when created, and finds one by id, or null if none
 * has it.
 */
namespace Jump;

/// <summary>The scene's skins.</summary>
public sealed class SkinStore : Component
{
    public List<StoreProduct> products = [];

    public StoreProduct? GetProduct(int id) => products.Find(product => product.ID == id);

    protected override void Created() => products.ForEach(product => product.Init());
}
