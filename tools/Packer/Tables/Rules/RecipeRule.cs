/*
 * Checks each recipe for usable colours and for drops that exist; a recipe can gather several
 * errors, as no check ends the others.
 */
namespace Packer;

/// <summary>The juice cup can show a recipe, fill it and pay it out.</summary>
public sealed class RecipeRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var recipe in tables.Recipe.list)
        {
            if (recipe.info.Count == 0 || recipe.info.ContainsKey(RecipeColor.any))
            {
                design.Report(recipe, nameof(recipe.info), "a recipe needs colours, and 'any' is not one");
            }

            if (recipe.juice.Count == 0)
            {
                design.Report(recipe, nameof(recipe.juice), "a recipe needs a reward");
            }

            // With no drops this does nothing, which is why the empty list is reported separately
            // above.
            recipe.juice.ForEach(drop => design.RequireRow<BattleDropConfig>(recipe, nameof(recipe.juice), drop));
        }
    }
}
