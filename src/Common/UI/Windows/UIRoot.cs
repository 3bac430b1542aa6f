/*
 * Parents windows to their layers and moves one shared mask to stand behind them. Place raises
 * m_WindowShowCount and shows the mask. A window's OnClosed comes back through RemoveChild, which
 * lowers the count and either hides the mask at zero or steps it back to a window that is still
 * open.
 */
namespace Common;

/// <summary>Holds every window in its layers, across scene loads, and keeps the mask behind the window in front.</summary>
public sealed class UIRoot : Component
{
    public const string TemplatePath = "Assets/GameRes/UI/Common/Blueprints/UIRoot.blueprint";

    public required Node BottomLayer;
    public required Node LevelLayer;
    public required Node PopLayer;
    public required Node TopLayer;
    public required Node GuideLayer;
    public required Node LoadingLayer;
    public required Node MsgBoxLayer;
    public required Node EffectLayer;
    public required Node TipsLayer;
    public required UIRootMask UIMask;
    public required Node _touchBlocker;
    public required Camera UICamera;

    private static UIRoot? instance;
    private int m_WindowShowCount;

    /// <summary>The root in use, which is made from its template when there is none.</summary>
    public static UIRoot Instance => instance.Exists() ? instance : instance = Scenes.Find<UIRoot>() ?? Create();

    public static bool CheckNotNull() => instance.Exists();

    /// <summary>Draws the interface over the current scene's camera.</summary>
    public void ResetWorldCamera()
    {
        // The Contains check keeps repeated calls from adding the camera twice.
        if (Camera.Main is { } main && !main.Overlays.Contains(UICamera))
        {
            main.Overlays.Add(UICamera);
        }
    }

    public void AddChildToPopNode(Node node)
    {
        Place(node, PopLayer, UIRootMask.ShowPlace.PopUI);
        // Overrides the spot that Place has just chosen, so the mask stands behind all pop-ups on
        // the layer.
        UIMask.Node.MakeFirstSibling();
    }

    public void AddChildToMsgNode(Node node) => Place(node, MsgBoxLayer, UIRootMask.ShowPlace.MsgUI);

    public void AddChildToCurrentPopNode(UISubPopWindow window)
    {
        if (UIManager.Instance.GetTopPopWindow() is { } top)
        {
            top.AddSubWindow(window);
            Place(window.Node, PopLayer, UIRootMask.ShowPlace.PopUI);
        }
        else
        {
            AddChildToPopNode(window.Node);
        }
    }

    public void SetMaskToCurrentPopNode(UIPopWindow window)
    {
        // Needs at least one sub-window, which ShowSubWindows checks before it calls.
        PutMaskBehind(window.GetSubWinows()[^1].Node);
        UIMask.SetShowPlace(UIRootMask.ShowPlace.PopUI);
    }

    /// <summary>Hears that a window has gone, and hides the mask after the last one.</summary>
    public void RemoveChild(UIBase.UIType uitype)
    {
        if (uitype == UIBase.UIType.SubPopWindow)
        {
            StepBackFromSubWindow();
        }

        // Closes can outnumber placements, for instance after ResetMask. Left at -1, the count
        // would later reach zero with a window still open.
        if (--m_WindowShowCount <= 0)
        {
            m_WindowShowCount = 0;
            UIMask.Hide();
            UIMask.SetShowPlace(UIRootMask.ShowPlace.None);
        }
        else if (UIMask.m_ShowPlace == UIRootMask.ShowPlace.MsgUI)
        {
            StepBackFromMessage();
        }
    }

    public void ResetMask()
    {
        m_WindowShowCount = 0;
        UIMask.Node.SetParent(Node, keepWorldPose: false);
        UIMask.SetShowPlace(UIRootMask.ShowPlace.None);
    }

    public void ShowMask() => UIMask.Show();

    public void HideMask() => UIMask.Hide();

    public void SetTouchBlock(bool isBlock) => _touchBlocker.Active = isBlock;

    public bool IsTouchBlocked() => _touchBlocker.Active;

    protected override void Created()
    {
        // A second root destroys itself and leaves the first in use.
        if (instance.Exists())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        ResetWorldCamera();
    }

    private static UIRoot Create()
    {
        var root = ResourceManager.Instance.LoadSceneNode(TemplatePath)?.Get<UIRoot>()
            ?? throw new InvalidOperationException($"The UI root cannot be loaded from {TemplatePath}.");
        root.Node.KeepAcrossLoads();
        return root;
    }

    private void Place(Node node, Node layer, UIRootMask.ShowPlace place)
    {
        m_WindowShowCount++;
        UIMask.Show();
        node.SetParent(layer, keepWorldPose: false);
        node.MakeLastSibling();
        // Reads the window's parent and index, so it has to follow the two moves above.
        PutMaskBehind(node);
        UIMask.SetShowPlace(place);
    }

    private void PutMaskBehind(Node window)
    {
        var mask = UIMask.Node;
        mask.SetParent(window.Parent, keepWorldPose: false);
        // Taking the mask out from below the window shifts the window down by one: with the mask
        // at 0 and the window at 3, index 2 puts the mask right behind it. With the mask at 4 and
        // the window at 2, index 2 pushes the window up to 3.
        mask.SiblingIndex = mask.SiblingIndex < window.SiblingIndex ? window.SiblingIndex - 1 : window.SiblingIndex;
    }

    private void StepBackFromSubWindow()
    {
        // The closing sub-window is still in its parent's list here, so the last entry is skipped:
        // with A, B and C open, closing C puts the mask behind B.
        if (UIManager.Instance.GetTopPopWindow()?.GetSubWinows() is [.., var next, _])
        {
            PutMaskBehind(next.Node);
        }
        else
        {
            UIMask.Node.MakeFirstSibling();
        }
    }

    // Left on the message layer, the mask would cover the windows that are still open and take their taps.
    private void StepBackFromMessage()
    {
        // OnClosed runs before a closing message leaves the layer, so its m_IsClose mark rules it
        // out. Children without a UIBase are passed over too.
        if (MsgBoxLayer.Children.LastOrDefault(child => child.Get<UIBase>() is not (null or UIPopWindow { m_IsClose: true }))
            is { } message)
        {
            PutMaskBehind(message);
            return;
        }

        UIMask.Node.SetParent(PopLayer, keepWorldPose: false);
        UIMask.Node.MakeFirstSibling();
        UIMask.SetShowPlace(UIRootMask.ShowPlace.PopUI);
    }
}
