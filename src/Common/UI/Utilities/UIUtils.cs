namespace Common;

/// <summary>Small operations that the screens share. This file: positions, the grey look and one-line setters.</summary>
public static partial class UIUtils
{
    /// <summary>The point of a rectangle over which the world camera shows a world position.</summary>
    public static Vector2 GetScreenPosition(Vector3 targetPos, UIRect rectTransform) =>
        rectTransform.ScreenToLocal(CameraManager.Instance.camera.WorldToScreen(targetPos).XY);

    /// <summary>Scrolls so that the target comes to lie where the content's anchor is.</summary>
    public static void ScrollRectFocusTo(ScrollView scorllRect, Node target)
    {
        UISystem.LayoutNow();
        var (view, content) = (scorllRect.Node, scorllRect.Content);
        var shift = (view.ToLocalPoint(content.Node.Position) - view.ToLocalPoint(target.Position)).XY;
        content.Position = scorllRect.Horizontal ? content.Position.WithX(shift.X)
            : scorllRect.Vertical ? content.Position.WithY(shift.Y)
            : shift;
    }

    /// <summary>Draws the images at and below a node in grey, but for those that serve as masks.</summary>
    public static void SetGray(Node uiObj, bool isGrey)
    {
        foreach (var image in uiObj.GetAllInChildren<Image>().Where(image => image.Get<Mask>() is null))
        {
            image.Grey = isGrey;
        }
    }

    public static void SetActive(Component? ui, bool value) => ui.OrNull()?.Node.Active = value;

    public static void SetText(Button? btn, string text) => SetChildText(btn, text);

    public static void SetText(Image? img, string text) => SetChildText(img, text);

    public static void SetButtonText(Button? btn, string text) => SetChildText(btn, text);

    public static void SetChildText(Component? ui, string text) => LabelUnder(ui)?.Text = text;

    public static string GetButtonText(Button? btn) => LabelUnder(btn)?.Text ?? "";

    public static void SetLocalPositionX(Node? t, float x) => t.OrNull()?.LocalPosition = t!.LocalPosition.WithX(x);

    public static void SetLocalPositionX(UIRect? t, float x) => SetLocalPositionX(t?.Node, x);

    public static void SetLocalPositionY(UIRect? t, float y) => t.OrNull()?.Node.LocalPosition = t!.Node.LocalPosition.WithY(y);

    public static void SetLocalPositionZ(UIRect? t, float z) => t.OrNull()?.Node.LocalPosition = t!.Node.LocalPosition.WithZ(z);

    public static void SetWidth(UIRect? t, float width) => t.OrNull()?.Size = t!.Size.WithX(width);

    public static void SetHeight(UIRect? t, float height) => t.OrNull()?.Size = t!.Size.WithY(height);

    public static void SetAlpha(Graphic? widget, float alpha) => widget.OrNull()?.Alpha = alpha;

    private static Label? LabelUnder(Component? ui) => ui.OrNull()?.Node.GetInChildren<Label>();
}
