/*
 * Shows one newly unlocked look: its name, a preview of the part, its own bonus and that of its
 * suit. The caller sets tj_id, OnShow reads the tables by it, and the single room made in OnInit
 * is pointed at whichever of four pictures suits the look's sort. The confirm button closes the
 * pop-up and opens the wardrobe.
 */
using entity;
using mygui;
using room;
using vorl_anim;

/// <summary>The pop-up that celebrates a look just unlocked, with what it and its suit grant, and a way to the wardrobe.</summary>
public class TjAvatarUnlockPanel : MyPanel
{
    /// <summary>
    /// Key into AvatarBookBase, read in OnShow, so it must be set before the panel is shown.
    /// </summary>
    public int tj_id;

    private GuiPartAppearRoom _room;

    public TjAvatarUnlockPanel() : base("tujian/tujian_obtain_tips")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnInit() => _room = RoomUtils.AddRoom<GuiPartAppearRoom>(FindChild<fast_ui.RawImage>("model1"));

    protected override void OnShow()
    {
        // Both the book row and its equipment are needed; if either is missing, nothing on the
        // panel is filled.
        if (!DB.AvatarBookBase.HasKey(tj_id) || !DB.EquipBase.HasKey(DB.AvatarBookBase[tj_id].equip_id))
            return;
        AvatarBookBase abb = DB.AvatarBookBase[tj_id];
        EquipBase eb = DB.EquipBase[abb.equip_id];
        bool weapon = abb.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON;
        SetText("title_obtain/Text", Lang.GetString(weapon ? "tujian_jswq" : "tujian_jssz"));
        SetText("name_info/name_text", eb.title);

        // Picks which of model1 to model4 is used. Any sort not named here, not just one
        // particular part, lands on model3.
        int k = abb.sort_id switch
        {
            EquipDefs.AVATAR_SORT_ID_SHANGSHEN => 1,
            EquipDefs.AVATAR_SORT_ID_XIASHEN => 2,
            EquipDefs.AVATAR_SORT_ID_WEAPON => 4,
            _ => 3,
        };
        for (int i = 1; i <= 4; i++)
            SetActive("model" + i, i == k);
        // The room was attached to model1 in OnInit and has to follow the picture that has just
        // been made active.
        _room.ChangeTarget(FindChild<fast_ui.RawImage>("model" + k));
        // A weapon is previewed with gender 1 whatever Gender returns.
        int gender = weapon ? 1 : TjAvatarLogic.Gender();
        _room.SetPartAppear(TjAvatarLogic.PartText(eb, gender), gender);

        string own = SomeUtils.FormatAttrStr(eb.base_effect_values_val, 1, "", "+", "");
        SetText("name_info/attri_list/item1/text", own == "" ? "" : Lang.GetString("tujian_jl0") + " " + own);
        bool in_suit = abb.suits_id >= 1 && DB.AvatarSuitsBase.HasKey(abb.suits_id);
        SetActive("name_info/attri_list/item2", in_suit);
        // Item2 is hidden by now, so the suit's dot and text need no values.
        if (!in_suit)
            return;
        AvatarSuitsBase suit = DB.AvatarSuitsBase[abb.suits_id];
        // The look just gained counts only if the model already includes it. A suit with no look
        // list needs 0 and is therefore complete.
        bool complete = PluginMM.tujian.model.GetSuitCollectNum(suit.id) >= (suit.avatar_book_ids?.Length ?? 0);
        // The dot keeps one grey and shows completeness by opacity, full or half, matching the
        // plain or greyed text below.
        FindChild("name_info/attri_list/item2/dot").graphic.SetColor(new Color(76 / 255f, 76 / 255f, 76 / 255f, complete ? 1 : 0.5f));
        string text = Lang.GetString("tujian_jl1") + " " + SomeUtils.FormatAttrStr(suit.effects_val, 1, "", "+", "");
        SetText("name_info/attri_list/item2/text", complete ? text : ColorDefs.AddColor(text, "gray2"));
    }

    protected override void OnClick(string id)
    {
        if (id != "btn_determine")
            return;
        PlayHide();
        PluginMM.tujian.ShowYichuPanel();
    }
}
