namespace BattleField;

/// <summary>Whether a speech bubble follows a character or stands in an interface.</summary>
public enum EDialogueType { character, ui }

/// <summary>A speech bubble that types out its lines.</summary>
public sealed class UIDialogue : Component
{
    public required Label tex;

    private const float offset = 70;

    // The bubble hangs low, so that a territory's label stays in sight. In a battle a monster's bar, and its name above
    // that, stand over its head: the bubble then rises until its tail clears them.
    private const float overBar = 78;
    private const float overName = 106;

    /// <summary>How near the layer's sides a bubble may come, and its tail to the bubble's rounded corners.</summary>
    private const float sideMargin = 24;
    private const float tailInset = 32;
    private const string TailName = "Tail";

    private UIRect? rectDialogue;
    private CharState? target;
    private float time;
    private string curSound = "";
    private string line = "";
    private float typingTime;

    public EDialogueType type { get; private set; }

    public void SetCharText(CharState target, UIRect rectDialogue, int id)
    {
        (this.target, this.rectDialogue, type, Node.Active) = (target, rectDialogue, EDialogueType.character, true);
        target.dialogue = this;
        SetText(id);
    }

    public void SetUIText(int id)
    {
        (type, Node.Active) = (EDialogueType.ui, true);
        SetText(id);
    }

    /// <summary>An id without a row is logged, and its turn passes at once.</summary>
    public void SetText(int id)
    {
        StopVoice();
        if (Configs.Dialogue.GetById(id) is not { } row)
        {
            LogUtil.LogError($"There is no dialogue {id}.");
            time = 0;
            return;
        }

        if ((curSound = row.sound).Length > 0)
        {
            SoundManager.Instance.PlayEffectMusic(curSound);
        }

        TypeText(row.text);
        tex.Color = ColorOf(row.color, "对话文本颜色配置有问题，id = {0}", id) ?? tex.Color;
        tex.OutlineColor = ColorOf(row.outLineColor, "对话文本描边颜色配置有问题，id = {0}", id) ?? Color.Clear;
        (tex.OutlineWidth, tex.FontSize, time) = (row.outLineWidth, row.fontSize, row.duration);
        SetPostion();
    }

    /// <summary>Replaces whatever is still being typed.</summary>
    public void TypeText(string text)
    {
        (line, typingTime, tex.Text) = (text, 0, "");
        Type();
    }

    public void SetPostion()
    {
        if (type == EDialogueType.character && target.Exists() && rectDialogue is not null)
        {
            OverHead.Place(Node, OverHead.PointOf(target), rectDialogue, offset + Clearance(target));
            KeepInside(rectDialogue);
        }
    }

    public void RemoveDialogue(int uid)
    {
        if (uid == target?.uid)
        {
            StopVoice();
            Leave();
        }
    }

    protected override void Started() => EventDispatcher.Instance.AddListener<int>(EventType.RemoveCharState, RemoveDialogue);

    protected override void LateUpdated()
    {
        typingTime += Clock.Delta;
        if ((time -= Clock.Delta) > 0)
        {
            Type();
            SetPostion();
        }
        else if (type == EDialogueType.ui)
        {
            Node.Active = false;
        }
        else if (target.Exists() && target.queueDialogue.TryDequeue(out _) && target.queueDialogue.TryPeek(out var next))
        {
            SetText(next);
        }
        else
        {
            Leave();
        }
    }

    protected override void Destroyed()
    {
        LetGo();
        EventDispatcher.Instance.RemoveListener<int>(EventType.RemoveCharState, RemoveDialogue);
    }

    private static float Clearance(CharState speaker) =>
        speaker is CharStateMonster monster && monster.ShowBloodBarUI() && BattleManager.Instance.OrNull()?.mainUI is not null
            ? monster.showName ? overName : overBar
            : 0;

    // A speaker near a side of the screen would have half of its line cut off: the bubble slides in, and its tail
    // slides back along it so that it still points at the speaker.
    private void KeepInside(UIRect layer)
    {
        if (tex.Node.Parent?.Get<UIRect>() is not { } body || body.Node.Find(TailName)?.Get<UIRect>() is not { } tail)
        {
            return;
        }

        body.LayoutNow();
        var (room, box) = (layer.ScreenBounds, body.ScreenBounds);
        float left = room.Min.X + sideMargin - box.Min.X, right = room.Max.X - sideMargin - box.Max.X;
        float shift = left > 0 ? left : Math.Min(right, 0);
        float drop = Math.Min(Ceiling(room) - box.Max.Y, 0);
        Vector2 start = layer.ScreenToLocal(box.Min);
        Vector2 local = layer.ScreenToLocal(box.Min + new Vector2(shift, drop)) - start;
        Node.LocalPosition += new Vector3(local.X, local.Y, 0);
        float reach = Math.Max((body.Width / 2) - tailInset, 0);
        tail.Position = tail.Position.WithX(Math.Clamp(-local.X, -reach, reach));
    }

    // A speaker high on the screen, or still coming down onto the field, would have its line run past the screen's top, or
    // under the battle's clock and boss bar there: the bubble comes down below them.
    private static float Ceiling(Rect room)
    {
        var top = room.Max.Y - sideMargin;
        return BattleManager.Instance.OrNull()?.mainUI is { } hud && hud.Node.ActiveInTree
            ? Math.Min(top, hud.TopItemsBottom() - sideMargin)
            : top;
    }

    private static Color? ColorOf(string text, string complaint, int id)
    {
        if (Color.TryParse(text, out var color))
        {
            return color;
        }

        LogUtil.LogError(string.Format(complaint, id));
        return null;
    }

    private void Type()
    {
        var typed = Math.Min((int)(typingTime / Global.DialogueInterval) + 1, line.Length);
        if (typed != tex.Text.Length)
        {
            tex.Text = line[..typed];
        }
    }

    private void StopVoice()
    {
        if (curSound.Length > 0)
        {
            SoundManager.Instance.StopEffectMusic(curSound);
            curSound = "";
        }
    }

    private void Leave()
    {
        LetGo();
        Node.Destroy();
    }

    // A character whose queue outlived its bubble would never speak again.
    private void LetGo()
    {
        if (target?.dialogue == this)
        {
            target.dialogue = null;
            target.queueDialogue.Clear();
        }

        target = null;
    }
}
