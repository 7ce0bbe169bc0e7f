using System.Collections;
using entity;
using mygui;

/// <summary>A monster book not met yet, or chosen from elsewhere: who the monster is, the bonus it brings, and a way there.</summary>
public class TjMonsterTipsPanel : MyPanel
{
    // Rewards from this id on are attribute bonuses; those below are the shape and the placement unlock.
    private const int FirstAttributeReward = 1101;

    public int baseId;

    public TjMonsterTipsPanel() : base("tujian/monster_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
    }

    protected override void OnShow()
    {
        if (!DB.MonsterBookBase.HasKey(baseId))
            return;
        MonsterBookBase row = DB.MonsterBookBase[baseId];
        SetText("monester/text", TjMonsterLogic.MonsterName(row.monster_id));
        SetText("text2", Lang.GetString("tujian_tj"));
        SetText("text1", FirstAttribute(row) is { } attr ? Lang.GetString("tujian_jl2", Lang.GetString(attr)) : "");
    }

    /// <summary>The first attribute of the first reward, level by level, that is an attribute bonus.</summary>
    public static string FirstAttribute(MonsterBookBase row)
    {
        foreach (object level in row.reward_ids ?? [])
        {
            foreach (object id in level as IList ?? Array.Empty<object>())
            {
                int rid = Convert.ToInt32(id);
                if (rid < FirstAttributeReward || !DB.MonsterBookRewardBase.HasKey(rid))
                    continue;
                foreach (DictionaryEntry effect in DB.MonsterBookRewardBase[rid].effects_val ?? [])
                    return ValueText.Of(effect.Key);
            }
        }
        return null;
    }

    protected override void OnClick(string id)
    {
        if (id != "btn_1")
            return;
        TjMonsterLogic.GoToMonster(baseId);
        PlayHide();
        UIManager.HidePanel<TujianPanel>();
    }
}
