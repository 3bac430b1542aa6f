/*
 * Ties a set of area services to one ISender, so that callers can reach the services through a
 * single object. The constructor settles the sender first, then passes itself to each service it
 * creates. Default is the shared instance, and another can be built around a sender of its own.
 */
namespace Protocol;

/// <summary>One service of each area, all sending through the same sender.</summary>
public sealed class Isolate
{
    /// <summary>
    /// Null makes the constructor take Sender.Current, which is read once, when this type is
    /// initialised; a later change of Current does not reach this instance.
    /// </summary>
    public static readonly Isolate Default = new(null);

    public readonly ISender sender;
    public readonly IsolateActivityService ActivityService;
    public readonly IsolateBattlefieldService BattlefieldService;
    public readonly IsolateCardService CardService;
    public readonly IsolateEquipService EquipService;
    public readonly IsolateFightService FightService;
    public readonly IsolateGameService GameService;
    public readonly IsolateItemService ItemService;
    public readonly IsolateLoginService LoginService;
    public readonly IsolateMailService MailService;
    public readonly IsolateOIMService OIMService;
    public readonly IsolatePayService PayService;
    public readonly IsolateRoleService RoleService;
    public readonly IsolateRoomService RoomService;
    public readonly IsolateShopService ShopService;
    public readonly IsolateTaskService TaskService;
    public readonly IsolateWeaponBagService WeaponBagService;
    public readonly IsolateWeaponService WeaponService;

    public Isolate(ISender? sender)
    {
        // Must stay ahead of the services, because each receives this instance while it is still
        // being built.
        this.sender = sender ?? Sender.Current;
        ActivityService = new(this);
        BattlefieldService = new(this);
        CardService = new(this);
        EquipService = new(this);
        FightService = new(this);
        GameService = new(this);
        ItemService = new(this);
        LoginService = new(this);
        MailService = new(this);
        OIMService = new(this);
        PayService = new(this);
        RoleService = new(this);
        RoomService = new(this);
        ShopService = new(this);
        TaskService = new(this);
        WeaponBagService = new(this);
        WeaponService = new(this);
    }
}
