using Veltra.K9v.Rpc;

namespace Zelmir;

/// <summary>The changes to a weapon bag that several screens ask for.</summary>
internal static class BagRequests
{
    /// <summary>Into the first empty hole.</summary>
    public static Task<ReceiveMsg<RespSync>> PutIntoCurrentBag(long weaponKey)
    {
        var bag = DataManager.Instance.CurWeaponBag();
        var hole = Configs.WeaponBag.map[bag.id].slots.Find(slot => bag.hole[slot] == 0);
        return WeaponBagService.Put(new WeaponBag_Put { bagKey = bag.key, hole = hole, key = weaponKey });
    }

    /// <returns>Whether the server emptied the hole.</returns>
    public static async Task<bool> TakeOut(long bagKey, int hole)
    {
        if (await WeaponBagService.Take(new WeaponBag_Take { bagKey = bagKey, hole = hole }) is not { code: 0 })
        {
            return false;
        }

        Feedback.Raise(EventType.PlayerWeaponBagChanged);
        Feedback.Play(Feedback.Sounds.equipDown);
        return true;
    }
}
