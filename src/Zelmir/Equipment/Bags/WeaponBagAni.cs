namespace Zelmir;

/// <summary>The model of the current bag on the equipment page. It opens to show its holes, one after another.</summary>
public sealed class WeaponBagAni : Component
{
    private const float MoveSeconds = 1;
    private const int FirstHoleOpensMs = 800;
    private const int NextHoleOpensMs = 200;
    private const int NextHoleClosesMs = 50;

    private static readonly Vector3 OpenPosition = new(-2.8f, -1.3f, 0);

    public required Animator aniBag;

    /// <summary>One for each of the bag's slots, in their order.</summary>
    public required WeaponBagSlot[] weaponContent;
    public required Node bagContent;

    private bool isOpen;

    public GDWeaponBag data { get; private set; } = new();

    private List<int> Holes => Configs.WeaponBag.map[data.id].slots;

    public void Init()
    {
        data = DataManager.Instance.CurWeaponBag();
        Node.LocalPosition = Vector3.Zero;
    }

    public bool IsOpen() => isOpen;

    public void Open()
    {
        isOpen = true;
        aniBag.Play("Open");
        Refresh();
        MoveTo(OpenPosition);
    }

    public void Refresh()
    {
        for (var i = 0; isOpen && i < Holes.Count; i++)
        {
            var weapon = DataManager.Instance.GetWeapon(data.hole[Holes[i]]);
            weaponContent[i].Show(weapon, Holes[i], FirstHoleOpensMs + (NextHoleOpensMs * i));
        }
    }

    public void Close()
    {
        isOpen = false;
        aniBag.Play("Close");
        for (var i = 0; i < Holes.Count; i++)
        {
            weaponContent[i].Close(NextHoleClosesMs * (i + 1));
        }

        MoveTo(Vector3.Zero);
    }

    /// <summary>A cell may still be on its way when the bag opens, and must not cut that short.</summary>
    public void Eat()
    {
        if (!isOpen)
        {
            aniBag.Play("Eat");
        }
    }

    private void MoveTo(Vector3 position)
    {
        Tweens.Stop(bagContent);
        bagContent.TweenLocalPosition(position, MoveSeconds);
    }
}
