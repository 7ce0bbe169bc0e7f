namespace entity;

/// <summary>
/// A player character: identity, money, bag, equipment, skills, shops, guild and mount, on top of its fight attributes.
/// </summary>
public class Character : ObjFightData
{
    /// <summary>The global character id: the area id shifted left by 36 bits, plus <see cref="id"/>.</summary>
    public long gcid { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public int id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public long unique_key { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int career { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int gender { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int age { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public string shape;
    public int social_picture { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int pic_box_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int res_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public string signature;
    public int mood { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int bubble { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public Dictionary<int, bool> bubble_owned;
    public long exp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public long upgrade_exp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int pet_exp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>Bound gold.</summary>
    public int game_gold { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public int region_gold { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int deal_region_gold { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public long silver { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float model_times { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float speed { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int fight_capacity { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>One flag per feature, at feature id - 1.</summary>
    public int[] open_funcs;

    /// <summary>Setting n is element n - 1.</summary>
    public int[] settings;

    /// <summary>Guide n is element n - 1; 1 means completed.</summary>
    public int[] guides;

    public ChPackageItem[] packages;
    public int buy_package_item_num { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public EquipItem[] weapon_items;

    /// <summary>The weapon slot in use, 1 to 3.</summary>
    public int weapon_idx { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public EquipItem[] armor_items;
    public EquipItem[] ornament_items;
    public int[] ornament_ids;
    public SkillsSimple active_skills;
    public LifeSkills life_skills;

    /// <summary>Keyed by the shop's sort id.</summary>
    public Dictionary<int, ChShop> ch_shops;

    public RoleItemAppearData item_appear_data;

    /// <summary>A top-up item present as a key has been bought.</summary>
    public Dictionary<int, int> recharges;

    /// <summary>Satiety.</summary>
    public int full_val { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public int guild_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int leave_guild_time { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int exit_guild_times { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public ChGuildInfo ch_guild_info;
    public int[] smelts;

    /// <summary>Above 0 while the temporary bag holds items.</summary>
    public int has_tmppackage_equip { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public HorseInfo horse_info;
    public HorseAppearData horse_appear_data;
    public MonthCard month_card;

    /// <summary>The gold that counts as the region-gold item.</summary>
    public int deal_gold => region_gold + deal_region_gold;

    /// <summary>All gold, bound or not.</summary>
    public int gold => game_gold + deal_gold;
}
