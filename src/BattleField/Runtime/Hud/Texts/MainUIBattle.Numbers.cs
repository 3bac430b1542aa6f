/*
 * Pops damage numbers and attribute tips up over a target, lets them rise, and reuses their
 * widgets. A widget comes from its pool or is cloned, gets its content and position, and then
 * joins the pops list through StartPop. AnimatePops advances that list by the seconds it is given
 * and hands finished widgets to Recycle, which puts them back into the pool they came from.
 */
namespace BattleField;

public sealed partial class MainUIBattle
{
    /// <summary>The templates of a number and of an attribute's tip, and the layer of both.</summary>
    public required OneDamageNum damageNum;

    public required UITipsPower tipsPower;
    public required UIRect rectDamage;

    private const int NumberScatter = 30;
    private const float TipRaise = 80;

    private static readonly Color HealColor = Color.Parse("#60ff35");
    private static readonly Color CritColor = Color.Parse("#ff3c3c");
    private static readonly PopMotion DamageAni = new("OutQuad 0:0 0.2:1.5", "OutQuad 0.2:0 0.6:90", 0.6f);
    private static readonly PopMotion CritDamageAni = new("OutQuad 0:0 0.2:3 0.4:1.5", "OutQuad 0.4:0 1:180", 1);
    private static readonly PopMotion TipsPowerAni = new("OutQuad 0:0 0.2:1", "OutQuad 0.2:0 0.6:90", 0.6f);

    private readonly Queue<OneDamageNum> damageNumPool = [];
    private readonly Queue<UITipsPower> tipsPowerPool = [];

    // Hundreds come a second, so they are stepped here and not by a tween each.
    private readonly List<(Component Widget, PopMotion Motion, Vector3 Start, float Age)> pops = [];

    public void ShowDamage(bool isHeal, int damage, Node target, bool isCrit, bool isRmbWeapon)
    {
        var number = GetDamageNum();
        // Healing takes precedence over a critical hit for the colour only: a critical heal is
        // green but still gets the critical badge and the longer motion.
        var color = isHeal ? HealColor : isCrit ? CritColor : Color.White;
        number.Init(damage, color, isCrit, isRmbWeapon, isHeal ? ESymbol.positive : ESymbol.none);
        // The offset goes to either side but only upwards, so numbers landing together spread out
        // without dropping below the projected point.
        var scatter = new Vector3(Rng.Range(-NumberScatter, NumberScatter), Rng.Range(0, NumberScatter), 0);
        number.Node.LocalPosition = OverHead.Project(target.Position, rectDamage) + scatter;
        PlayDamageAni(number, isCrit);
    }

    /// <summary>Shows what an attribute has saved the target from.</summary>
    public void RefreshHpByPower(AttributeType attributeType, int value, Node target)
    {
        var tips = GetUITipsPower(attributeType, value, ESymbol.negative);
        OverHead.Place(tips.Node, target.Position, rectDamage, TipRaise);
        PlayTipsPower(tips);
    }

    /// <summary>
    /// A reused number keeps its old place and scale, so the caller has to call Init and set the
    /// position before PlayDamageAni.
    /// </summary>
    public OneDamageNum GetDamageNum() => damageNumPool.TryDequeue(out var idle) ? idle : damageNum.Clone(rectDamage.Node);

    public UITipsPower GetUITipsPower(AttributeType attributeType, int value, ESymbol symbol)
    {
        var tips = tipsPowerPool.TryDequeue(out var idle) ? idle : tipsPower.Clone(rectDamage.Node);
        tips.Init(attributeType, value, symbol);
        return tips;
    }

    public void PlayDamageAni(OneDamageNum num, bool isCrit) => StartPop(num, isCrit ? CritDamageAni : DamageAni);

    public void PlayTipsPower(UITipsPower tips) => StartPop(tips, TipsPowerAni);

    private void StartPop(Component widget, PopMotion motion)
    {
        (widget.Node.Active, widget.Node.LocalScale) = (true, Vector3.Zero);
        // The current local position becomes the base of the rise, so the widget must be placed
        // before this call; moving it later is undone by the next step. The zero scale set above
        // hides it until that step.
        pops.Add((widget, motion, widget.Node.LocalPosition, 0));
    }

    private void AnimatePops(float seconds)
    {
        // Survivors are packed to the front in their order while the list is read. As kept never
        // exceeds i, no unread entry is overwritten. With three pops and the middle one finished,
        // the third moves to index 1, kept ends at 2 and RemoveRange drops the one left over.
        var kept = 0;
        for (var i = 0; i < pops.Count; i++)
        {
            var (widget, motion, start, age) = pops[i];
            if ((age += seconds) >= motion.Length)
            {
                Recycle(widget);
                continue;
            }

            widget.Node.LocalScale = new Vector3(motion.Scale.At(age));
            widget.Node.LocalPosition = start + (Vector3.UnitY * motion.Rise.At(age));
            pops[kept++] = (widget, motion, start, age);
        }

        pops.RemoveRange(kept, pops.Count - kept);
    }

    private void Recycle(Component widget)
    {
        if (widget is OneDamageNum number)
        {
            // Reset comes before Enqueue so that the pool holds only numbers whose badges are
            // already off.
            number.Reset();
            damageNumPool.Enqueue(number);
        }
        else if (widget is UITipsPower tips)
        {
            tips.Reset();
            tipsPowerPool.Enqueue(tips);
        }
    }

    /// <summary>How something pops up and rises, by the seconds since it appeared.</summary>
    private sealed class PopMotion(string scale, string rise, float length)
    {
        public Curve Scale { get; } = Curve.Parse(scale);

        public Curve Rise { get; } = Curve.Parse(rise);

        public float Length { get; } = length;
    }
}
