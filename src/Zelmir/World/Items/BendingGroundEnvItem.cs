namespace Zelmir;

/// <summary>Something that stands on the map. By itself it is a decoration; the other kinds build on it.</summary>
public class BendingGroundEnvItem
{
    protected const string SelectTrigger = "selectTrigger";

    private Animator? animator;
    private Node? fogObj;

    /// <summary>Whether the player has reached the item's chapter.</summary>
    public enum ItemState
    {
        none = 0,

        /// <summary>Still locked, under its fog cloud.</summary>
        unloked = 1,
        active = 2,
        closed = 3,
    }

    public BendingGround ground { get; private set; } = null!;

    public ZelmirMapItemConfig config { get; private set; } = null!;

    /// <summary>The item's root on the map, which is made at first sight.</summary>
    public Node viewContainer { get; private set; } = null!;

    public Node? itemView { get; protected set; }

    public Vector3 position { get; private set; }

    public ItemState state { get; private set; }

    public bool isVisible { get; private set; }

    public bool viewInited { get; private set; }

    public bool isPlayerIn { get; private set; }

    public bool hasFog => fogObj is not null;

    public MapItemType Kind => (MapItemType)config.type;

    /// <summary>How near its middle the walking player may come; 0 for what can be walked over.</summary>
    public virtual float solidRadius => 0;

    /// <summary>In sight and unlocked: only then is it updated, and can be selected.</summary>
    public bool IsLive => isVisible && state == ItemState.active;

    /// <summary>The world's HUD, or null during a battle and the opening.</summary>
    protected static MainUIZelmir? Hud => MainUIZelmir.Instance.OrNull();

    private bool IsReached => DataManager.Instance.GetCurChapterId() >= config.chapterId;

    /// <returns>Null for a row of no known kind.</returns>
    public static BendingGroundEnvItem? CreateItem(BendingGround ground, ZelmirMapItemConfig config)
    {
        var item = (MapItemType)config.type switch
        {
            MapItemType.levelSite => new BendingGroundEnvItemLevel(),
            MapItemType.decoration => new BendingGroundEnvItem(),
            MapItemType.territory => new BendingGroundEnvItemMonster(),
            MapItemType.pond => new BendingGroundEnvItemFish(),
            MapItemType.coinOre or MapItemType.diamondOre => new BendingGroundEnvOre(),
            MapItemType.jumpGate => new BendingGroundEnvItemJump(),
            _ => null,
        };
        item?.SetData(ground, config);
        return item;
    }

    public virtual void SetData(BendingGround ground, ZelmirMapItemConfig config)
    {
        (this.ground, this.config, isPlayerIn) = (ground, config, false);
        position = new Vector3(config.posX, 0, config.posZ);
        state = IsReached ? ItemState.active : ItemState.unloked;
    }

    public void CheckVisible(Vector3 playerPos, float visibleDistance)
    {
        var isNear = state != ItemState.closed && Vector3.Distance(playerPos, position) < visibleDistance;
        if (isNear == isVisible)
        {
            return;
        }

        isVisible = isNear;
        if (isNear)
        {
            OnBecomeVisible();
        }
        else if (viewInited)
        {
            viewContainer.Active = false;
        }
    }

    public bool CheckPlayerIn(Vector3 playerPos) =>
        config.distance > 0 && Vector3.Distance(playerPos, position) < config.distance;

    /// <summary>True while a selected item still holds the player, who is not yet out of its wider radius.</summary>
    public bool CheckPlayerOut(Vector3 playerPos) =>
        config.distance > 0 && Vector3.Distance(playerPos, position) < config.leaveDistance;

    /// <summary>The tombstone that the player stands at. Only a territory has any.</summary>
    public virtual IGrave? CheckGraveSelect(Vector3 playerPos) => null;

    public virtual void OnBecomeVisible()
    {
        if (viewInited)
        {
            viewContainer.Active = true;
        }
        else
        {
            BuildView();
        }

        UpdateInfo();
    }

    /// <summary>Adds the kind's own parts to a view that has just been built.</summary>
    public virtual void LoadOtherView()
    {
    }

    /// <summary>Runs at every new sight, and for an item in sight after every battle.</summary>
    public virtual void UpdateInfo()
    {
        if (state == ItemState.unloked && IsReached)
        {
            state = ItemState.active;
            Util.DestroySceneNode(fogObj);
            fogObj = null;
        }
    }

    public virtual void SetSelected()
    {
        isPlayerIn = true;
        UpdateSelectedView(true);
    }

    public virtual void SetDeselected()
    {
        isPlayerIn = false;
        UpdateSelectedView(false);
    }

    /// <summary>Runs on the selected item when the world is back, with a new HUD.</summary>
    public virtual void UpdateSelectedStateAfterBattle()
    {
    }

    public virtual void UpdateSelectedView(bool isSelected)
    {
        if (isSelected)
        {
            animator.OrNull()?.SetTrigger(SelectTrigger);
        }
    }

    public virtual void Update(float deltaTime)
    {
    }

    /// <summary>Lets a model's animator run only while the item is selected.</summary>
    protected static void AnimateWhileSelected(Animator? animator, bool isSelected)
    {
        animator.OrNull()?.IsEnabled = isSelected;
        if (isSelected)
        {
            animator.OrNull()?.SetTrigger(SelectTrigger);
        }
    }

    /// <summary>Loads a part of the view at its parent's origin.</summary>
    protected static Node? LoadPart(string path, Node parent)
    {
        var part = ResourceManager.Instance.LoadSceneNode(path, parent);
        part?.LocalPosition = Vector3.Zero;
        return part;
    }

    /// <summary>Loads a panel into the HUD, if there is one.</summary>
    protected static Node? LoadPanel(string path) =>
        Hud is { } hud ? ResourceManager.Instance.LoadSceneNode(path, hud.underPagePanel) : null;

    private void BuildView()
    {
        viewInited = true;
        viewContainer = new Node($"{config.id}", ground.groundEnv);
        (viewContainer.LocalPosition, viewContainer.LocalEuler) = (position, new Vector3(0, config.degree, 0));
        if (config.path.Length > 0 && Kind is not (MapItemType.coinOre or MapItemType.diamondOre))
        {
            itemView = ResourceManager.Instance.LoadSceneNode(config.path, viewContainer);
            itemView?.LocalScale = new Vector3(config.scale);
        }

        if (Kind == MapItemType.decoration)
        {
            animator = viewContainer.GetInChildren<Animator>(includeInactive: true);
        }
        else if (state == ItemState.unloked)
        {
            fogObj = ResourceManager.Instance.LoadSceneNode(UIDef.ZelmirFog, viewContainer);
        }

        LoadOtherView();
        UpdateSelectedView(isPlayerIn);
    }
}
