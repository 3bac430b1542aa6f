namespace BattleField;

/// <summary>A monster's hit points, name and buffs: over its head, or fixed on the screen for a boss.</summary>
public sealed class UIBloodBar : Component
{
    /// <summary>The pale bar that trails behind.</summary>
    public required UIRect imgBg;

    public required Image imgBlood;
    public Label? texHp;
    public required Label texName;
    public UIRect? rectBlood;
    public bool followChar = true;
    public required Node contentBuff;
    public required Image imgBuff;
    public required Node objBlood;

    /// <summary>Shown while the bar stands for the monster's power items.</summary>
    public required Node underBlood;

    private const float offset = 40;

    private static readonly Color PowerColor = Color.Parse("#DFE425");
    private static readonly Color BodyColor = Color.Parse("#E42529");

    private readonly List<Image> buffs = [];
    private TrailingBar trail;
    private UIGroup? fade;
    private float bgWidth;
    private float bloodWidth;

    public CharStateMonster? target { get; private set; }

    public Action<UIBloodBar>? onDispose { get; set; }

    private bool ShowsPowers => target?.power.GetCurHp() > 0;

    public void Init(CharStateMonster target)
    {
        Dispose();
        this.target = target;
        (bgWidth, bloodWidth, trail) = (imgBg.Width, imgBlood.Node.Rect.Width, new());
        (Node.Active, objBlood.Active) = (true, target.showBloodBar);
        (texName.Node.Active, texName.Text) = (target.showName, target.monsterName);
        var events = EventDispatcher.Instance;
        events.AddListener<int>(EventType.MonsterHpChanged, SetHP);
        events.AddListener(EventType.ClearMonsterBlood, Dispose);
        events.AddListener<int>(EventType.RemoveCharState, RemoveBlood);
        events.AddListener<int>(EventType.PlayerStateBuff, RefreshPlayerBuffs);
        RefreshHp();
        RefreshPlayerBuffs(target.uid);
    }

    /// <summary>Lets go of its monster and is as new again.</summary>
    public void Dispose()
    {
        if (target is not null)
        {
            Unbind();
            (imgBg.Width, imgBlood.Node.Rect.Width) = (bgWidth, bloodWidth);
            buffs.ShowBuffIcons(imgBuff, contentBuff, null);
            onDispose?.Invoke(this);
        }
    }

    public int GetCurHp() => ShowsPowers ? target!.power.GetCurHp() : target?.resource.hp ?? 0;

    public int GetMaxHp() => ShowsPowers ? target!.power.GetMaxHp() : target?.MaxHp ?? 0;

    public void RefreshHp()
    {
        trail.Follow((float)GetCurHp() / GetMaxHp());
        imgBlood.Node.Rect.Width = bloodWidth * trail.curRatio;
        (underBlood.Active, imgBlood.Color) = (ShowsPowers, ShowsPowers ? PowerColor : BodyColor);
        texHp?.Text = $"{GetMaxHp()}";
        SetPos();
    }

    public void SetHP(int uid)
    {
        if (uid != target?.uid)
        {
            return;
        }

        if (GetCurHp() > 0)
        {
            RefreshHp();
        }
        else
        {
            Dispose();
        }
    }

    public void RemoveBlood(int uid)
    {
        if (uid == target?.uid)
        {
            Dispose();
        }
    }

    public void RefreshPlayerBuffs(int uid)
    {
        if (uid == target?.uid && target.showBuff)
        {
            buffs.ShowBuffIcons(imgBuff, contentBuff, target);
        }
    }

    public void SetPos()
    {
        if (followChar && rectBlood is not null && target.Exists())
        {
            OverHead.Place(Node, OverHead.PointOf(target), rectBlood, offset);

            // A tag that reaches out of its layer, into the band at the top, is left out whole instead of cut across.
            var layer = rectBlood.ScreenBounds;
            var whole = Within(imgBg, layer) && (!texName.Node.ActiveInTree || Within(texName.Node.Rect, layer));
            (fade ??= Node.GetOrAdd<UIGroup>()).Alpha = whole ? 1 : 0;
        }
    }

    private static bool Within(UIRect rect, Rect layer) =>
        rect.ScreenBounds is var bounds && bounds.Min.Y >= layer.Min.Y && bounds.Max.Y <= layer.Max.Y;

    protected override void LateUpdated()
    {
        SetPos();
        if (target is not null && trail.Advance(Clock.Delta))
        {
            imgBg.Width = bgWidth * trail.Shown;
        }
    }

    protected override void Destroyed() => Unbind();

    private void Unbind()
    {
        if (target is not null)
        {
            var events = EventDispatcher.Instance;
            events.RemoveListener<int>(EventType.MonsterHpChanged, SetHP);
            events.RemoveListener(EventType.ClearMonsterBlood, Dispose);
            events.RemoveListener<int>(EventType.RemoveCharState, RemoveBlood);
            events.RemoveListener<int>(EventType.PlayerStateBuff, RefreshPlayerBuffs);
            target = null;
        }
    }
}
