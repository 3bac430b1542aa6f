/*
 * Handles the requests that use or flag items, and the food that they leave in effect. Use spends
 * each stack, then either adds battles to the role's food or grants what the gift boxes hold, and
 * pushes the collected rewards once at the end. Digest later counts that food down and drops what
 * has run out.
 */
namespace Server;

/// <summary>Eating food, opening gift boxes and calling pets.</summary>
public sealed class ItemRules : Rules
{
    public static void Use(RoleContext c, Item_Use request)
    {
        Require(request.items is { Count: > 0 }, "请选择道具");
        foreach (var (id, count) in request.items)
        {
            var row = Found(c.Tables.Item.GetById(id), "道具不存在");
            Require(row.itemType is ItemType.food or ItemType.giftBox, "道具无法使用");
            Require(count > 0, "数量错误");
            c.Spend.Item(id, count);
            if (row.itemType == ItemType.food)
            {
                Eat(c, Found(c.Tables.Food.GetById(id), "道具无法使用"), count);
            }
            else
            {
                row.extraParams.ForEach(reward => c.Grant.Reward(reward, count));
            }
        }

        c.PushRewards(c.Granted);
    }

    public static void Flag(RoleContext c, Item_Flag request) =>
        Found(c.Role.items.GetValueOrDefault(request.itemId), "道具不存在").flag = request.flag;

    /// <summary>A level battle is over: each food in use lasts for one battle less.</summary>
    internal static void Digest(RoleContext c) => c.Role.usingFood.RemoveAll(food => --food.round <= 0);

    /// <summary>More of the same food lasts longer.</summary>
    private static void Eat(RoleContext c, Food row, int count)
    {
        var food = c.Role.usingFood.Find(eaten => eaten.id == row.id);
        if (food is null)
        {
            c.Role.usingFood.Add(food = new GDFood { id = row.id });
        }

        // Two foods of 3 battles on top of 1 battle left make 1 + 3 * 2 = 7. The sum is done in
        // long and capped at the int maximum, so a huge count can't wrap to a negative.
        food.round = int.CreateSaturating(food.round + ((long)row.battleTime * count));
    }
}
