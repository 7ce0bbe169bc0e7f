/*
 * Lists gatherable goods by kind and walks the character to where one is found. SetInfo may name a
 * good beforehand; UpdateUI then fills the menu, selects the kind, fills the goods and scrolls to
 * that good, in this order because each step needs the entries of the one before. Picking another
 * kind reaches UpdateCollectDetailUI through OnChanged. SetPlantInfo stores table rows on the
 * nodes, and OnClick reads them back. FindPlace serves both the place shown and the walk, so the
 * two agree.
 */
using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;
using static entity.PlantDefs;

/// <summary>The map's list of what can be gathered, kind by kind, and where.</summary>
public sealed class MapCollectLogic : UILogic
{
    private const float ArrivalDistance = 1;

    private int _sel_plant_showtype;
    private int _sel_plant_id;

    private UINode Menu => FindChild("select_panle/scroll_rect/content");

    private List Goods => FindChild<List>("right_panle/scroll_rect/content");

    private ScrollRect GoodsView => FindChild<ScrollRect>("right_panle/scroll_rect");

    public void SetInfo(int sel_plant_id)
    {
        // An id below 1, or one missing from the table, gives kind 0, which UpdateUI replaces with
        // the first kind.
        _sel_plant_showtype = sel_plant_id >= 1 ? DB.PlantBase[sel_plant_id]?.show_type ?? 0 : 0;
        _sel_plant_id = sel_plant_id;
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;

        UpdateMenusUI();
        // A kind picked earlier is kept when the view is updated again; only 0 falls back to the
        // first.
        if (_sel_plant_showtype < 1)
            _sel_plant_showtype = PLANT_SHOW_TYPE_LIST[0];
        Menu.ToggleGroup.SelectItemByData(_sel_plant_showtype);
        UpdateCollectDetailUI();
        // The entry is looked up by its table row, the same object that UpdateCollectDetailUI put
        // in the list.
        if (_sel_plant_id >= 1)
            GoodsView.MoveToTarget(Goods.FindItem(DB.PlantBase[_sel_plant_id]), MoveFlags.AlignCenter);
    }

    public void UpdateMenusUI() => Menu.list.UpdateItems(PLANT_SHOW_TYPE_LIST, SetMenuInfo);

    /// <summary>
    /// A good has to be of the selected kind and marked with is_show 1 to be listed.
    /// </summary>
    public void UpdateCollectDetailUI() => Goods.UpdateItems(
        DB.PlantBase.Values.Where(good => good.show_type == _sel_plant_showtype && good.is_show == 1).ToList(), SetPlantInfo);

    protected override void OnShow() => UpdateUI();

    protected override void OnChanged(string id)
    {
        // The goods on the right also sit in a node called content, so the parent is checked as
        // well as the id.
        if (id != "content" || !cur_event_data.sender.IsChildOf("select_panle"))
            return;

        _sel_plant_showtype = Menu.ToggleGroup.GetSelectedData<int>();
        UpdateCollectDetailUI();
    }

    protected override void OnClick(string id)
    {
        object data = cur_event_data.sender.data;
        // A good without a place starts no walk and leaves the panel open. The type of the data
        // tells the button, which holds a good, from the item's icon, which holds equipment.
        if (id == "buy_btn" && data is PlantBase good && FindPlace(good) is { } place)
        {
            PluginMM.autoPlay.StartAutoMoveToPos(place.scene_id, new Vector3(place.x, place.y, 0), ArrivalDistance, true, 0, null);
            UIManager.HidePanel<MapMainPanel>();
        }
        else if (data is EquipBase item)
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
        }
    }

    /// <summary>Eggs are where the monster that lays them is; fish have no place.</summary>
    private static SceneAoi FindPlace(PlantBase good)
    {
        // Leaving early gives these goods an empty place text and a button that does nothing.
        if (good.show_type == PLANT_SHOW_TYPE_YU)
            return null;

        (int type, int class_id) = good.show_type == PLANT_SHOW_TYPE_DAN
            ? (AOI_OBJECT_TYPE_ID_MONSTER, good.monster_id)
            : (AOI_OBJECT_TYPE_ID_PLANT, good.id);
        // The first match in the table decides, so a good that grows in several scenes is shown
        // and reached at only one of them.
        return DB.SceneAoi.Values.FirstOrDefault(aoi => aoi.type == type && aoi.class_id == class_id);
    }

    /// <summary>
    /// The kind's number is part of the text key: kind 3 uses collect_plant_type3.
    /// </summary>
    private static void SetMenuInfo(UINode node, int show_type) =>
        UINodeHelper.SetText(node, "title/Text", Lang.GetString("collect_plant_type" + show_type));

    private static void SetPlantInfo(UINode go, PlantBase plant_base)
    {
        EquipBase item = DB.EquipBase[plant_base.show_equip_id];
        // The whole good is stored on the button, because OnClick needs its kind and ids to find
        // the place.
        UINodeHelper.SetData(go, "buy_btn", plant_base);
        EquipUtils.SetEquipItem(go.FindChild("itembox"), plant_base.show_equip_id);
        UINodeHelper.SetData(go, "itembox/icon", item);
        UINodeHelper.SetText(go, "item_name", item?.title);
        UINodeHelper.SetText(go, "item_lvel", DescribeSkill(plant_base));

        SceneBase scene = FindPlace(plant_base) is { } place ? DB.SceneBase[place.scene_id] : null;
        UINodeHelper.SetText(go, "price_text", scene == null ? "" : Lang.GetString("collect_product_pos", scene.title));
    }

    /// <summary>The life skill that gathering takes, in red while the player falls short of it.</summary>
    private static string DescribeSkill(PlantBase good)
    {
        // A good that takes no skill gets an empty text.
        if (good.skill_id <= 0)
            return "";

        // For this kind the needed level is shown as it stands; for the others it is translated
        // through the skill's detail, and the text stays empty if there is none.
        int? level = good.show_type == PLANT_SHOW_TYPE_TAOJIN
            ? good.need_skill_level
            : DBUtils.GetSkillDetail(good.skill_id, good.need_skill_level, raise_error: true)?.skill_level;
        if (level == null)
            return "";

        string text = $"{DB.SkillBase[good.skill_id].title} Lv.{level}";
        // A skill that the player lacks gives null, which compares as false, so the text turns
        // red. With a need of 20, level 19 is red and level 20 is plain.
        bool is_enough = PluginMM.life_skill.model.GetSkillById(good.skill_id)?.level >= good.need_skill_level;
        return is_enough ? text : SomeUtils.SetColor(text, "red1");
    }
}
