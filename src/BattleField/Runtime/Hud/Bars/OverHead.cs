namespace BattleField;

/// <summary>Places widgets of the HUD above characters.</summary>
internal static class OverHead
{
    /// <summary>Above the body's bind point by as much as the head's is, so that it does not swing with the head.</summary>
    public static Vector3 PointOf(CharState character)
    {
        var body = character.GetBindPointByKey(BattleGlobal.CharBindPointBody) ?? character.Node;
        var head = character.GetBindPointByKey(BattleGlobal.CharBindPointHead) ?? body;
        return body.Position.WithY(head.Position.Y);
    }

    /// <summary>Puts the widget where the point is seen in the layer, raised by some pixels.</summary>
    public static void Place(Node widget, Vector3 point, UIRect layer, float raise = 0) =>
        widget.LocalPosition = Project(point, layer) + (Vector3.UnitY * raise);

    /// <summary>Where the point is seen, on the globe too.</summary>
    public static Vector3 Project(Vector3 point, UIRect layer) =>
        UIUtils.GetScreenPosition(
            BendingManager.Instance.OrNull()?.ConvertWoldPositionToBendingRoundPosition(point) ?? point, layer).WithZ(0);
}
