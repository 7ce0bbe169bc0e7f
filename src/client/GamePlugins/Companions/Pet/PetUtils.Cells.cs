/*
 * Fills existing UI nodes from the static tables; nothing is kept between calls, so a node can be
 * filled again for another pet or skill. The pet overloads end in the one SetPetItem that takes an
 * id, quality and level, which hides the cell's children first and then turns on those it draws.
 * Callers that add marks of their own, or hide some of these, must do so after it.
 */
using entity;
using fast_ui;
using room;

// Pet and skill cells, coloured names, and the preview room of a pet panel.
public static partial class PetUtils
{
    public static void SetPetItem(UINode node, SimpleChPet sp) => SetPetItem(node, sp.pet_id, sp.quality, sp.level, is_small: true);

    public static void SetPetItem2(UINode node, SimpleChPet sp) => SetPetItem(node, sp.pet_id, sp.quality, sp.level, is_small: false);

    /// <summary>Draws a cell with the children "icon", "icon_arrtri", "pzk", "pet_lv" and "star".</summary>
    public static void SetPetItem(UINode node, int pet_id, int quality, int level, bool is_small)
    {
        PetBase pb = DB.PetBase[pet_id];
        PetQualityBase qb = DB.PetQualityBase[quality];
        // Clears what a previous pet left, such as its stars: a quality with star 0 does not turn
        // that child on again below.
        node.SetActiveChildren(false);

        UINode icon = Show(node, "icon");
        UINodeHelper.SetTexture(node, "icon", is_small ? pb.pic_id.ToString() : pb.handbook_pic);
        icon.graphic.SetColor(Color.White);

        Show(node, "icon_arrtri");
        UINodeHelper.SetSprite(node, "icon_arrtri", GetPetAttrSort(pb.attr_sort_id));
        Show(node, "pzk");
        UINodeHelper.SetSprite(node, "pzk", "pet/" + qb.pzk);
        Show(node, "pet_lv");
        UINodeHelper.SetText(node, "pet_lv/lv", "Lv." + level);

        if (qb.star >= 1)
            Show(node, "star").SetActiveChildren(true, others: true, count: qb.star);
    }

    private static UINode Show(UINode node, string path)
    {
        UINode child = node.FindChild(path);
        child.SetActive(true);
        return child;
    }

    /// <summary>A cell in "box" at level 1, with the kind's name below it.</summary>
    public static void SetPetItemWithName(UINode node, SimpleChPet sp, bool is_small)
    {
        UINode box = node.FindChild("box");
        SetPetItem(box, sp.pet_id, sp.quality, 1, is_small);
        UINodeHelper.SetText(node, "text", DB.PetBase[sp.pet_id].nick);
        // Must follow SetPetItem, which turns the level plate on; the level 1 passed above is
        // therefore not seen.
        UINodeHelper.SetActive(box, "pet_lv", false);
    }

    /// <summary>Draws a cell with "icon", "lv", "lock" and perhaps "pet_pz1/pz1"; level 0 shows the level at which it is learnt.</summary>
    public static void SetSkillItem(UINode node, int skill_id, int level)
    {
        SkillBase sb = DB.SkillBase[skill_id];
        UINodeHelper.SetTexture(node, "icon", sb.picture.ToString());
        node.FindChild("icon").graphic.SetShowType(level > 0 ? GraphicShowType.Default : GraphicShowType.Gray);

        UINodeHelper.SetActive(node, "lv", level > 0);
        if (level > 0)
            UINodeHelper.SetText(node, "lv/Text", level.ToString());

        UINodeHelper.SetActive(node, "lock", level == 0);
        if (level == 0)
        {
            // The learning level comes from the detail of skill level 1; when that row is missing
            // the lock reads Lv.0.
            int learn_level = DBUtils.GetSkillDetail(skill_id, 1)?.pet_level ?? 0;
            UINodeHelper.SetText(node, "lock/Text", ColorDefs.AddColor("Lv." + learn_level, "red1"));
        }

        // A cell may lack the title child, so a missing one is passed over instead of raising an
        // error.
        if (node.FindChild("pet_pz1/pz1", raise_error: false) is { } title)
            title.SetText(sb.title);
    }

    public static void SetSkillItem(UINode node, SkillDetail sd) => SetSkillItem(node, sd.skill_id, sd.skill_level);

    /// <summary>The pet's level of the skill, 0 when its kind lacks the skill.</summary>
    public static int GetSkillLevel(CharacterPet cp, int skill_id)
    {
        // skill_levels runs parallel to the kind's skill_ids: with ids [11, 12, 13] and levels [3,
        // 1], skill 12 gives 1, while 13 gives 0 because the level array ends before it. An absent
        // array also gives 0.
        int k = Array.IndexOf(DB.PetBase[cp.pet_id].skill_ids ?? [], skill_id);
        return k >= 0 && cp.skill_levels != null && k < cp.skill_levels.Length ? cp.skill_levels[k] : 0;
    }

    public static string GetQualityNick(int pet_id, int quality) =>
        ColorDefs.AddColor(DB.PetBase[pet_id].nick, DB.PetQualityBase[quality].color);

    public static string GetQualityNick(SimpleChPet cp) => GetQualityNick(cp.pet_id, cp.quality);

    /// <summary>
    /// Takes the quality's color2, while GetQualityNick takes color, so title and name can differ
    /// in colour for one quality.
    /// </summary>
    public static string GetQualityTitle2(int quality) =>
        ColorDefs.AddColor(DB.PetQualityBase[quality].title, DB.PetQualityBase[quality].color2);

    /// <summary>The attribute kind's icon.</summary>
    public static string GetPetAttrSort(int sort_id) => "pet/icon_attris" + sort_id;

    /// <summary>
    /// Only sets up the view: no pet is placed here, so the caller fills the returned room itself.
    /// The node must carry a raw image for the room to draw on.
    /// </summary>
    public static GuiAppearRoom CreatePetRoom(UINode node, float distance, float angle_x, float angle_y, float offset_x, float offset_y)
    {
        GuiAppearRoom room = RoomUtils.AddRoom<GuiAppearRoom>(node.raw_image);
        (room.Adjust.distance, room.Adjust.angle_x, room.Adjust.angle_y) = (distance, angle_x, angle_y);
        (room.Adjust.offset_x, room.Adjust.offset_y) = (offset_x, offset_y);
        room.ViewType = AppearViewType.All;
        return room;
    }
}
