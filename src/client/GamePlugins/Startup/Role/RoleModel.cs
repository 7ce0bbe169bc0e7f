/*
 * Applies the server's updates to the one Character record and tells the rest of the client what
 * changed. Both update messages go through ApplyUpdate, which writes the new values into role,
 * collects the changes by member name and hands them to the tips, to the general event and then to
 * DealRoleHt, which raises the events of single members. SetInitRole has to supply the record
 * before an update or a method that reads it can work. OnRestart drops the open states and
 * counters, which the next log-in receives anew.
 */
using System.Collections;
using entity;

/// <summary>The client's copy of the player's own character, and the events into which its changes are turned.</summary>
public partial class RoleModel : Model
{
    /// <summary>The members whose change concerns the displayed model.</summary>
    public static readonly string[] role_anim_attrs = [nameof(Character.fight_capacity)];

    /// <summary>Any change of the record.</summary>
    public readonly MyEvent OnRoleAttrUpdateEvent = new();

    /// <summary>One update's changes (a number's difference, or the new reference, by name), and whether tips are wanted.</summary>
    public readonly MyEvent<Hashtable, bool> RoleAttrDataUpdateEvent = new();

    public readonly MyEvent RoleSkillDatasChangeEvent = new();
    public readonly MyEvent LevelUpdateEvent = new();
    public readonly MyEvent RoleGuildInfoChangeEvent = new();
    public readonly MyEvent RoleSettingInfoChangeEvent = new();
    public readonly MyEvent RoleCareerChangeEvent = new();
    public readonly MyEvent RoleWeaponChangeEvent = new();
    public readonly MyEvent PetExpChangeEvent = new();
    public readonly MyEvent RoleSilverChangeEvent = new();

    /// <summary>Carries the change of fight capacity.</summary>
    public readonly MyEvent<int> RoleFightChangeEvent = new();

    /// <summary>Raised at log-in, when the record is there.</summary>
    public readonly MyEvent RoleGuideInitInfoChangeEvent = new();

    public readonly MyEvent RoleGuideInfoChangeEvent = new();

    public RoleControl control;

    /// <summary>Null until the log-in's answer; then changed in place.</summary>
    public Character role;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        // With the map null, the next configuration builds it whole; if it were kept, the new
        // states would be compared with the earlier log-in's and each difference announced as a
        // feature opening or closing. The counters need clearing because their messages only add
        // or overwrite entries.
        certain_func_map = null;
        _counter.Clear();
        _counter2.Clear();
    }

    public override void OnDayZeroChange() => PluginApp.network.SendProto(new C2M_CHARACTERS_NEW_DAY_0DIAN());

    public override void OnDayFiveChange() => PluginApp.network.SendProto(new C2M_CHARACTERS_NEW_DAY_5DIAN());

    public void SetInitRole(Character cht)
    {
        role = cht;
        OnRoleAttrUpdateEvent.Invoke();
        RoleGuideInitInfoChangeEvent.Invoke();
    }

    /// <summary>
    /// For code that has changed the record directly, as ClearTmpBag does: it raises the general
    /// event alone, with no tips and no events of single members.
    /// </summary>
    public void DataChange() => OnRoleAttrUpdateEvent.Invoke();

    public void ClearTmpBag()
    {
        role.has_tmppackage_equip = 0;
        DataChange();
    }

    public bool HasAnimAttri(Hashtable ht) => role_anim_attrs.Any(ht.ContainsKey);

    /// <summary>Settings count from 1.</summary>
    public int GetCharacterSettingState(int idx) => role.settings[idx - 1];

    /// <summary>
    /// Experience that is not yet in the record can be tried out through add_exp: with 80 held and
    /// 100 needed, 20 gives true and 19 false.
    /// </summary>
    public bool CanUpgrade(long add_exp) => role.exp + add_exp >= role.upgrade_exp;

    public void CheckUpgrade()
    {
        // The level is not changed here, only asked for. Each later update of experience or level
        // comes back through DealRoleHt, so experience enough for several levels leads to one
        // request after another, until it falls short or the highest level is reached.
        if (CanUpgrade(0) && role.level < CharacterDefs.MAX_CUMULATE_LEVEL)
            RequestUpgrade();
    }

    public void UpdateBuyInfo(ChShopUpdate update)
    {
        // An update for a shop that the record does not hold is dropped.
        if (role.ch_shops?.GetValueOrDefault(update.shop_sort_id) is { } shop)
            ConvertUtils.SetProperty(shop, update);
    }

    public void UpdateBuyInfoItem(int shop_sort_id, int shop_item_id, object obj)
    {
        if (role.ch_shops?.GetValueOrDefault(shop_sort_id) is not { } shop)
            return;

        ChShopItem held = shop.ch_shop_items?.GetValueOrDefault(shop_item_id);
        var item = (ChShopItem)ConvertUtils.SetProperty(held ?? new ChShopItem(), obj);
        // A new item is filed under the id copied into it from obj, not under the argument, so obj
        // has to carry shop_item_id. An item already held was changed in place and needs no
        // filing.
        if (held == null)
            (shop.ch_shop_items ??= [])[item.shop_item_id] = item;
    }

    public void RecvUpdateRole(M2C_CHARACTER_SEND_UPDATE data)
    {
        ApplyUpdate(data, with_tips: true);
        PluginLoaderModel login = PluginMM.plugin_loader.model;
        // A message with a name clears is_crate_nick, after which RecvAttrData no longer puts the
        // default name over an empty one.
        if (string.IsNullOrEmpty(data.nick))
            login.ApplyDefaultNick(role);
        else
            login.is_crate_nick = false;
    }

    public void RecvUpdateRole2(M2C_CHARACTER_SEND_UPDATE2 data) => ApplyUpdate(data, with_tips: false);

    /// <summary>
    /// The presence of a member's name in the table decides, not its value, and one update can
    /// raise several events. The order matters where a listener relies on an earlier step.
    /// </summary>
    public void DealRoleHt(Hashtable ht)
    {
        void RaiseFor(string member, MyEvent changed)
        {
            if (ht.ContainsKey(member))
                changed.Invoke();
        }

        if (ht.ContainsKey(nameof(role.career)))
        {
            RoleCareerChangeEvent.Invoke();
            RoleSkillDatasChangeEvent.Invoke();
            PluginMM.skill.model.ClearCache();
        }

        RaiseFor(nameof(role.weapon_idx), RoleWeaponChangeEvent);
        if (ht.ContainsKey(nameof(role.exp)) || ht.ContainsKey(nameof(role.upgrade_exp)) || ht.ContainsKey(nameof(role.level)))
            CheckUpgrade();
        // Comes before the fight capacity's event below: RoleControl notes the new level first,
        // and so counts a change of might in the same update as the level's.
        RaiseFor(nameof(role.level), LevelUpdateEvent);
        RaiseFor(nameof(role.ch_guild_info), RoleGuildInfoChangeEvent);
        // The states are worked out first, so listeners of OpenFuncChangeEvent find the new ones
        // in the map.
        if (ht.ContainsKey(nameof(role.open_funcs)))
            UpdateOpenStates();
        RaiseFor(nameof(role.open_funcs), OpenFuncChangeEvent);
        RaiseFor(nameof(role.guides), RoleGuideInfoChangeEvent);
        RaiseFor(nameof(role.settings), RoleSettingInfoChangeEvent);
        RaiseFor(nameof(role.pet_exp), PetExpChangeEvent);
        RaiseFor(nameof(role.silver), RoleSilverChangeEvent);
        // Carries the difference, not the total: a rise from 1000 to 1200 passes 200. A missing
        // entry reads as null and raises nothing.
        if (ht[nameof(role.fight_capacity)] is { } change)
            RoleFightChangeEvent.Invoke(Convert.ToInt32(change));
    }

    private void ApplyUpdate(object update, bool with_tips)
    {
        Hashtable changes = HashtableUtils.Create();
        ConvertUtils.SetProperty(role, update, changes);
        // Listeners get the same table that DealRoleHt reads afterwards, so one that altered it
        // would alter which events follow. The record already has its new values by now.
        RoleAttrDataUpdateEvent.Invoke(changes, with_tips);
        OnRoleAttrUpdateEvent.Invoke();
        DealRoleHt(changes);
    }
}
