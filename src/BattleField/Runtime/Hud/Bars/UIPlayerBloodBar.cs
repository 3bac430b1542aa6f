namespace BattleField;

/// <summary>The player's hit points and shield. Its frame grows with his maximum.</summary>
public sealed class UIPlayerBloodBar : Component
{
    public required Node contentLine;

    /// <summary>The template of a tick mark.</summary>
    public required UIRect objLine;

    public required UIRect imgGround;
    public required UIRect imgBg;
    public required UIRect imgBlood;
    public required UIRect imgShield;
    public required Label texHp;

    private readonly List<UIRect> lines = [];
    private CharStatePlayer? target;
    private TrailingBar trail;
    private float bgWidth;
    private float bloodWidth;
    private float stepWidth;
    private int curMaxHp;

    public void Init(CharStatePlayer target)
    {
        if (this.target is null)
        {
            (bgWidth, bloodWidth, stepWidth) = (imgBg.Width, imgBlood.Width, (imgGround.Width / 3) + 0.1f);
            EventDispatcher.Instance.AddListener<int>(EventType.PlayerHpChanged, SetHP);
        }

        (this.target, Node.Active, trail, curMaxHp) = (target, true, new(), target.MaxHp);
        RefreshHp();
        RefreshLineList();
    }

    public int GetMaxHp() => target?.MaxHp ?? 0;

    public int GetCurHp() => target?.resource.hp ?? 0;

    public int GetShield() => target?.resource.shield ?? 0;

    public void SetHP(int uid)
    {
        if (uid == target?.uid && GetCurHp() > 0)
        {
            RefreshHp();
        }
    }

    public void RefreshHp()
    {
        var (hp, shield, max) = (GetCurHp(), GetShield(), GetMaxHp());
        if (max != curMaxHp && max > 0)
        {
            var growth = (float)max / curMaxHp;
            (imgGround.Width, bgWidth, bloodWidth, curMaxHp) =
                (imgGround.Width * growth, bgWidth * growth, bloodWidth * growth, max);
            RefreshLineList();
        }

        trail.Follow((float)hp / max);
        imgBlood.Width = bloodWidth * trail.curRatio;
        imgShield.Size = new Vector2(bloodWidth * shield / max, imgBlood.Height);
        imgShield.Node.Active = shield > 0;
        texHp.Text = shield < 1 ? $"{hp}" : $"{hp}<color=#ffcc00>+{shield}</color>";
    }

    public void RefreshLineList() => lines.ShowCopies(objLine, (int)(imgGround.Width / stepWidth), contentLine);

    protected override void Updated()
    {
        // A buff that raises the maximum announces nothing.
        if (target.Exists() && GetMaxHp() != curMaxHp)
        {
            RefreshHp();
        }

        if (trail.Advance(Clock.Delta))
        {
            imgBg.Width = bgWidth * trail.Shown;
        }
    }

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener<int>(EventType.PlayerHpChanged, SetHP);
}
