namespace BattleField;

/// <summary>The speedometer of the ring of knives.</summary>
public sealed class FormationInfoXiaoDaoLianHua : Component
{
    public required Image imageSpeedBar;
    public required Image imageSpeedNumber1;
    public required Image imageSpeedNumber2;
    public required Image imageSpeedNumber3;

    private const float MinAmount = 0.05f;
    private const float MaxAmount = 0.94f;
    private const int MostShown = 999;
    private const string DigitPath = "Assets/GameRes/UI/BattleField/Textures/Enemy/E{0}.png";

    private readonly Dictionary<int, Sprite?> numberSpriteMap = [];
    private WeaponFormationXiaoDaoLianHua? weapon;

    public int showSpeed { get; private set; } = -1;

    public void SetWeapon(WeaponFormationXiaoDaoLianHua? weapon)
    {
        this.weapon = weapon;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (weapon is not null)
        {
            imageSpeedBar.FillAmount =
                Maths.Lerp(MinAmount, MaxAmount, Maths.InverseLerp(weapon.minSpeed, weapon.maxSpeed, weapon.currentSpeed));
            ShowSpeedText((int)((weapon.currentSpeed - weapon.minSpeed) * 10));
        }
    }

    public void ShowSpeedText(int speed)
    {
        speed = Math.Clamp(speed, 0, MostShown);
        if (speed != showSpeed)
        {
            showSpeed = speed;
            (imageSpeedNumber1.Sprite, imageSpeedNumber1.Node.Active) = (GetNumerSprite(speed / 100), speed >= 100);
            (imageSpeedNumber2.Sprite, imageSpeedNumber2.Node.Active) = (GetNumerSprite(speed / 10 % 10), speed >= 10);
            imageSpeedNumber3.Sprite = GetNumerSprite(speed % 10);
        }
    }

    public Sprite? GetNumerSprite(int number) => numberSpriteMap.TryGetValue(number, out var sprite)
        ? sprite
        : numberSpriteMap[number] = ResourceManager.Instance.LoadSprite(string.Format(DigitPath, number));

    protected override void Updated() => UpdateInfo();
}
