namespace BattleField;

/// <summary>A drop that shows its row's icon.</summary>
public sealed class DropItem : DropNormal
{
    public required SpriteRenderer spriteRenderer;

    public override void InitByDropInfo(DropInfo dropInfo)
    {
        base.InitByDropInfo(dropInfo);
        spriteRenderer.Sprite = ResourceManager.Instance.LoadSprite(model.config.icon);
    }
}
