/*
 * Clones a text template under its own node for each pop-up; the clone's UnitPopText then moves it
 * and ends it.
 */
namespace BattleField;

/// <summary>Shows rising numbers and texts over units, on the screen canvas that carries it.</summary>
public sealed class PopTextManager : Component
{
    private const string TemplatePath = "Blueprints/UI/PopText";
    private const int NormalSize = 30;
    private const int CriticalSize = 40;

    /// <summary>
    /// A critical hit of 25 gives a red "-25!" at size 40, a plain heal of 25 a green "+25" at size
    /// 30.
    /// </summary>
    public void PopUpNumberOnCharacter(Node? cha, int value, bool asHeal, bool asCritical) => PopUpStringOnCharacter(
        cha, $"<color={(asHeal ? "green>+" : "red>-")}{value}{(asCritical ? "!" : "")}</color>",
        asCritical ? CriticalSize : NormalSize);

    public void PopUpStringOnCharacter(Node? cha, string text, int size)
    {
        if (cha.Exists() && Assets.LoadBuiltIn<Node>(TemplatePath) is { } template)
        {
            // Starting at the unit's screen point avoids a jump at the first update.
            var pop = template.Clone(UnitPopText.ScreenPointOf(cha), Quaternion.Identity, Node);
            pop.Require<UnitPopText>().target = cha;
            var label = pop.Require<Label>();
            (label.Text, label.FontSize) = (text, size);
        }
    }
}
