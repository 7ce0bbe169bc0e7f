/*
 * Holds one shop as plain fields; reading unlock_equip_ids_val hands the id text and the
 * property's own backing field to Helper.Convert.
 */
using System.Collections;

namespace entity;

/// <summary>A shop.</summary>
public sealed class ShopBase
{
    public int id;
    public string title;
    public int lock_type;
    public int lock_value;
    [RefersTo(typeof(EquipBase))] public string unlock_equip_ids;
    public int refresh_type;
    public int is_db_shop;
    public int is_rand_item;
    public int buy_limit;

    public Hashtable unlock_equip_ids_val => Helper.Convert(unlock_equip_ids, ref field);
}
