namespace Engine;

/// <summary>Tweens of the UI's colours, rectangles and bars.</summary>
public static class UITweens
{
    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds, Ease ease = Tweens.Usual) =>
        Tweens.From(graphic, () => graphic.Alpha, (from, t) => graphic.Alpha = float.Lerp(from, to, t), seconds, ease);

    public static Tween TweenAlpha(this UIGroup group, float to, float seconds, Ease ease = Tweens.Usual) =>
        Tweens.From(group, () => group.Alpha, (from, t) => group.Alpha = float.Lerp(from, to, t), seconds, ease);

    /// <summary>Moves it to that offset from its anchor.</summary>
    public static Tween TweenPosition(this UIRect rect, Vector2 to, float seconds, Ease ease = Tweens.Usual) =>
        Tweens.From(rect, () => rect.Position, (from, t) => rect.Position = Vector2.Lerp(from, to, t), seconds, ease);
}
