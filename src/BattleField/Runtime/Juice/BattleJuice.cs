/*
 * Collects juice from kills and pays out a drop once the recipe's bars are full. SetRecipeId has
 * to come before Started, because Init reads the recipe there and builds a bar for each of its
 * colours. AddJuice then sends out a blob for each matching colour, and a landing blob calls Pour,
 * which fills the bar. The landing that completes the cup sets cd and schedules PayOut, which
 * empties the bars again, while Tick counts cd down.
 */
namespace BattleField;

/// <summary>The juice cup: kills fill the colours of its recipe, and a full cup drops a reward.</summary>
public sealed class BattleJuice : Component
{
    private const int RewardMilliseconds = 500;
    private const float EmptyWaterHeight = 13;
    private const float WaterRise = 27;

    private static readonly string[] juiceColor = ["#ff424f", "#4cb02f", "#3f9de9", "#ffe31c", "#ff7018", "#773bd1"];

    public required Node content;
    public required OneJuiceColor oneJuiceColor;
    public required OneJuiceEffect oneJuiceEffect;
    public required Label texCd;
    public required Image water;
    public required Image waterFront;
    public required Animator animator;

    private readonly Dictionary<RecipeColor, OneJuiceColor> dicRecipeColors = [];
    private readonly Queue<OneJuiceEffect> effectQueue = new();
    private Recipe? config;
    private int curRecipe;
    /// <summary>
    /// Seconds until the cup takes juice again; above 0 it stops both new blobs and the counting of
    /// those already in flight.
    /// </summary>
    private float cd;

    public void SetRecipeId(int recipe) => (curRecipe, Node.Active) = (recipe, true);

    public void AddJuice(Monster monster, Vector3 pos)
    {
        if (cd > 0 || curRecipe == 0)
        {
            return;
        }

        foreach (var (colour, amount) in monster.viewInfo?.juice ?? [])
        {
            if (dicRecipeColors.ContainsKey(colour))
            {
                var blob = effectQueue.TryDequeue(out var idle) ? idle : oneJuiceEffect.Clone(Node);
                blob.Node.LocalPosition = UIUtils.GetScreenPosition(pos, Node.Rect).WithZ(0);
                blob.Init(blob.Node.Position, colour, amount, (arrived, kind, share) => Pour(arrived, kind, share, pos));
            }
        }
    }

    /// <summary>Once in each step of the battle.</summary>
    public void Tick()
    {
        texCd.Node.Active = cd > 0;
        if (cd > 0)
        {
            texCd.Text = $"cd中:{cd:F1}s";
            cd -= Clock.Delta;
        }
    }

    protected override void Created() => Node.Active = curRecipe != 0;

    protected override void Started() => Init();

    private void Init()
    {
        config = Configs.Recipe.GetById(curRecipe);
        foreach (var (colour, amount) in config?.info ?? [])
        {
            var bar = dicRecipeColors[colour] = oneJuiceColor.Clone(content);
            bar.Node.Active = true;
            // Colours count from 1 and the array from 0, so colour 1 takes the first entry.
            bar.Init(Color.Parse(juiceColor[(int)colour - 1]), amount);
        }

        if (config?.waterColor is [var back, var front, ..])
        {
            (water.Color, waterFront.Color) = (Color.Parse(back), Color.Parse(front));
        }
    }

    private void Pour(OneJuiceEffect blob, RecipeColor colour, int amount, Vector3 killedAt)
    {
        // The blob goes back to the queue before the checks, so that one landing during the
        // cooldown can still be reused.
        blob.Node.Active = false;
        effectQueue.Enqueue(blob);
        if (cd > 0 || config is null)
        {
            return;
        }

        dicRecipeColors[colour].AddJuice(amount);
        // Bars clamp at their max, so the ratio comes to exactly 1 when all are full. With maxima
        // 10 and 20 holding 10 and 5, it is 0.5 and the water stands at 0.5 * 27 + 13 = 26.5.
        var ratio = (float)dicRecipeColors.Values.Sum(bar => bar.curAmount) / dicRecipeColors.Values.Sum(bar => bar.max);
        animator.Play(ratio switch { 0 => "Juice_1", 1 => "Juice_3", _ => "Juice_2" });
        water.Node.Rect.Height = (ratio * WaterRise) + EmptyWaterHeight;
        if (ratio == 1)
        {
            var (battle, recipe) = (new BattleTicket(), config);
            cd = recipe.cd;
            TimerScheduler.Instance.DelayCall(RewardMilliseconds, () => PayOut(battle, recipe, killedAt));
        }
    }

    private void PayOut(BattleTicket battle, Recipe recipe, Vector3 position)
    {
        // The ticket was taken when the cup filled, so a battle that is no longer valid gets no
        // drop; the bars are emptied either way.
        if (battle.IsValid && recipe.juice.Count > 0)
        {
            BattleManager.Instance.CreateDrop(Rng.Pick(recipe.juice), 1, position, 0);
        }

        foreach (var bar in dicRecipeColors.Values)
        {
            bar.Reset();
        }
    }
}
