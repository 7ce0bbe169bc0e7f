using entity;

/// <summary>
/// The player's life skills: gathering skills that grow by gathering, production skills such as cooking, and the recipes found so
/// far. It sends every life-skill request and passes the answers on through its events.
/// </summary>
public partial class LifeSkillModel : Model
{
    private const int RequestLimit = 4;

    public readonly MyEvent LifeSkillsChangeEvent = new();
    public readonly MyEvent LifeSkillsLevelLimit = new();
    public readonly MyEvent LifeSkillsUpEvent = new();
    public readonly MyEvent<M2C_LIFE_SKILL_MAKE_GOODS> LifeSkillsMakeEvent = new();
    public readonly MyEvent CookInfoChangeEvent = new();
    public readonly MyEvent<M2C_COOKING_BY_DIY> CookDiyResultChangeEvent = new();
    public readonly MyEvent<M2C_COOKING_BY_COOKBOOK> CookBookResultChangeEvent = new();
    public readonly MyEvent<M2C_COOKING_BOOK_UPDATE> CookBookUnLockChangeEvent = new();

    /// <summary>The character's life skills by skill id; null until the module starts.</summary>
    public Dictionary<int, LifeSkill> life_skills;

    /// <summary>The recipes found so far; null until the first answer. Its map is never null once stored.</summary>
    public M2C_COOKING_GET_INFO cook_info;

    public M2C_LIFE_SKILL_LEVEL_LIMIT life_limit;
    public M2C_LIFE_SKILL_UPGRADE life_up;

    public override void OnAppInit()
    {
        life_skills = [];
        OpcodeMap.AddCallback_Protobufs(this);
    }

    public override void OnRestart() => life_skills?.Clear();

    /// <summary>Takes the skills of the character's record as it arrives at log-in.</summary>
    public void InitData()
    {
        life_skills ??= [];
        foreach ((int id, LifeSkill skill) in PluginMM.role.model.role?.life_skills?.ch_skills ?? [])
            life_skills[id] = skill;
        LifeSkillsChangeEvent.Invoke();
    }

    public void RequestUp(int skill_id, int old_level) =>
        Send(new C2M_LIFE_SKILL_UPGRADE { skill_id = skill_id, old_level = old_level });

    public void RequestProduce(int skill_id, int item_id, int num) =>
        Send(new C2M_LIFE_SKILL_MAKE_GOODS { skill_id = skill_id, item_id = item_id, num = num });

    public void RequestCookInfo() => Send(new C2M_COOKING_GET_INFO());

    public void RequestCookByBook(int cookbook_id, int num) => Send(new C2M_COOKING_BY_COOKBOOK { cookbook_id = cookbook_id, num = num });

    /// <summary>
    /// Cooks what the slots hold. Two slots may hold stacks of one material, and the request has one count for each item, so
    /// those counts are added up.
    /// </summary>
    public void RequestDIY(List<EquipItem> itms) => Send(new C2M_COOKING_BY_DIY { equips = DiyEquips(itms) });

    public static Dictionary<int, int> DiyEquips(List<EquipItem> itms)
    {
        Dictionary<int, int> equips = [];
        foreach (EquipItem slot in itms ?? [])
        {
            if (slot != null && slot.equip_id != 0)
                equips[slot.equip_id] = equips.GetValueOrDefault(slot.equip_id) + slot.stack_num;
        }
        return equips;
    }

    /// <summary>Eats a dish or drinks a potion from the bag.</summary>
    public void EatCookFood(EquipItem itm) =>
        Send(new C2M_COOKING_EAT_FOOD { ch_equip_id = itm.ch_equip_id, equip_id = itm.equip_id, pos = itm.order_by });

    private static void Send(object message) => PluginApp.network.SendProto(message, RequestLimit);

    public void UpdateSkillData(M2C_LIFE_SKILL_UPDATE data)
    {
        if (life_skills == null)
            return;
        foreach ((int id, LifeSkill update) in data.update_skills ?? [])
        {
            if (update == null)
                continue;
            if (life_skills.TryGetValue(id, out LifeSkill known) && known != null)
                ConvertUtils.UpdateEntity(known, update);
            else
                life_skills[id] = update;
        }
        LifeSkillsChangeEvent.Invoke();
    }

    public void RecvSkillsLimit(M2C_LIFE_SKILL_LEVEL_LIMIT data)
    {
        life_limit = data;
        LifeSkillsLevelLimit.Invoke();
    }

    public void RecvUp(M2C_LIFE_SKILL_UPGRADE data)
    {
        life_up = data;
        LifeSkillsUpEvent.Invoke();
    }

    public void RecvProduce(M2C_LIFE_SKILL_MAKE_GOODS data) => LifeSkillsMakeEvent.Invoke(data);

    public void RecvCookInfo(M2C_COOKING_GET_INFO data)
    {
        data.cookbooks ??= [];
        cook_info = data;
        CookInfoChangeEvent.Invoke();
    }

    public void RecvDIY(M2C_COOKING_BY_DIY data) => CookDiyResultChangeEvent.Invoke(data);

    public void RecvCookByBook(M2C_COOKING_BY_COOKBOOK data) => CookBookResultChangeEvent.Invoke(data);

    /// <summary>Before the recipe state has come there is nothing to add the new recipes to.</summary>
    public void RecvUnLock(M2C_COOKING_BOOK_UPDATE data)
    {
        if (cook_info == null)
            return;
        foreach ((int id, CookBook book) in data.cook_books ?? [])
            cook_info.cookbooks[id] = book;
        CookInfoChangeEvent.Invoke();
        CookBookUnLockChangeEvent.Invoke(data);
    }
}
