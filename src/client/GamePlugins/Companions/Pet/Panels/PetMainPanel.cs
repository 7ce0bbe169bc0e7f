/*
 * Shows the player's pets and draws the chosen one as a picture or a model. The embedded list
 * finds this panel through its two interfaces: it takes its pets from GetPetList, asks
 * DefaultSelectId what to select first and reports each selection to UpdatePet. That stores the
 * pet in _pet, fills in the texts and calls ShowPet, which btn_switch also calls after changing
 * the view. The buttons and red dots work from _pet, which is null until the list has reported a
 * pet.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The entry of the pets: the list by element, the chosen pet drawn or as a model, and the ways to grow it.</summary>
public class PetMainPanel : MyPanel, IPetListHandler, IPetListData
{
    /// <summary>
    /// Names the saved preference, so a changed key would lose the view that players have chosen.
    /// </summary>
    private const string DrawingKey = "PetMainPanel._is_lihui";

    // The keeper of the pet shop.
    private const int PetShopNpc = 10000;

    /// <summary>0 none, 1 the first pet that can advance, 2 the first that can level up.</summary>
    public int default_select;

    private bool _is_lihui = true;
    private SimpleChPet _pet;
    private GuiAppearRoom _room;

    public PetMainPanel() : base("pet/pet_enter_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnInit()
    {
        AddLogic<PetListLogic>("pet_card_list");
        AddLogic<MoneyBar>("top/money_bar");
        // Name and quality stay blank until UpdatePet has a pet to fill them with.
        SetActive("left_info/bottom_info/pet_name", false);
        SetText("left_info/bottom_info/pet_pz", "");
        _room = PetUtils.CreatePetRoom(FindChild("left_info/pet_model/rawimage"), 0.31f, 0, -2.5f, 0, 0);
    }

    protected override void OnShow()
    {
        // Gives the picture view when nothing has been saved. No pet is drawn here: the list makes
        // its selection about 100 ms after it shows, and that leads to ShowPet.
        _is_lihui = MyPlayerPrefs.GetBoolean(DrawingKey, true);
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        // Only a drag that starts on the model's image turns the model.
        if (from.name == "rawimage")
            RoomUtils.RotateY(_room, from, ti);
    }

    public List<SimpleChPet> GetPetList(int sort) => PluginMM.pet.model.GetPetList(sort, true);

    public int DefaultSelectId(List<SimpleChPet> list)
    {
        PetModel pets = PluginMM.pet.model;
        // A result of 0 leaves the choice to the list, which takes the first pet in the team or
        // else its first card. So with 1 and no pet able to advance, the usual default applies.
        return default_select switch
        {
            _ when list.Count == 0 => 0,
            1 => list.Find(sp => pets.CanJinjie(sp.id, true))?.id ?? 0,
            2 => list.Find(sp => pets.CanUpgrade(sp.id, true))?.id ?? 0,
            _ => 0,
        };
    }

    public void UpdatePet(SimpleChPet cp)
    {
        // Stored before the null test, so that losing the selection also turns off the buttons
        // that need a pet.
        _pet = cp;
        if (cp == null)
            return;

        PetBase pb = DB.PetBase[cp.pet_id];
        PetQualityBase qb = DB.PetQualityBase[cp.quality];
        UINode bottom = FindChild("left_info/bottom_info");
        UINodeHelper.SetActive(bottom, "pet_name", true);
        UINodeHelper.SetText(bottom, "pet_name/Text", pb.nick);
        UINodeHelper.SetText(bottom, "pet_name/Text2", "Lv." + cp.level);
        UINodeHelper.SetText(bottom, "pet_pz", ColorDefs.AddColor(qb.title, qb.color2));
        UINodeHelper.SetSprite(bottom, "pet_name/icon_attris", PetUtils.GetPetAttrSort(pb.attr_sort_id));
        ShowPet();
    }

    public void ShowPet()
    {
        if (_pet == null)
            return;
        PetBase pb = DB.PetBase[_pet.pet_id];
        // A pet with a res_id of 0 has no model and is drawn as a picture whatever the preference
        // says; _is_lihui itself stays as it was for the next pet.
        bool drawing = _is_lihui || pb.res_id == 0;
        SetActive("left_info/img", pb.res_id > 0);
        SetActive("left_info/btn_switch", pb.res_id > 0);
        SetSprite("left_info/btn_switch", drawing ? "pet/btm_visual_switch" : "pet/btn_switch");
        SetActive("left_info/pet_draw/img", drawing);
        SetActive("left_info/pet_model", !drawing);
        SetText("left_info/btn_switch/text", Lang.GetString(drawing ? "pet_mx" : "pet_lh"));
        SetImage("pet_draw/bg", pb.draw_bg);
        if (drawing)
        {
            SetImage("pet_draw/img", pb.draw_res1);
            // Plays only where the node has a ClipPlayer; the return then keeps the picture view
            // from loading anything into the model room.
            FindChild("left_info/pet_draw").GetComponent<ClipPlayer>()?.Play("show");
            return;
        }

        RoomUtils.SetAppear(_room, pb.res_id);
        RoomUtils.PlayIdle(_room);
    }

    protected override void OnClick(string id)
    {
        PetControl pets = PluginMM.pet;
        switch (id)
        {
            case "btn_info" when _pet != null: pets.ShowUpgradePanel(_pet.id); break;
            // Opens without a chosen pet too, passing 0 as the id to select.
            case "btn_advance": pets.ShowJinjiePanel(_pet?.id ?? 0); break;
            case "btn_pet_team": pets.ShowTeamPanel(); break;
            case "btn_summon": PluginMM.pet_lottery.ShowMainPanel(); break;
            case "btn_tujian": PluginMM.tujian.ShowPetPanel(0); break;
            case "btn_switch": SwitchDrawing(); break;
            // Passes the pet_id, the key into DB.PetBase, where btn_info passes the id of the
            // player's own record.
            case "img" when _pet != null: pets.ShowCardPanel(_pet.pet_id); break;
            case "btn_shop": PluginMM.npc.ShowNpcDialog(PetShopNpc); break;
            case "btn_manage": pets.ShowMgrPanel(); break;
            case "btn_story" when _pet != null: PluginMM.tujian.ShowPetPanel(_pet.pet_id); break;
        }
    }

    private void SwitchDrawing()
    {
        _is_lihui = !_is_lihui;
        // Saved at once, because OnShow reads the preference again each time the panel shows.
        MyPlayerPrefs.SetBoolean(DrawingKey, _is_lihui);
        ShowPet();
    }

    protected override void OnRedFlag(UINode node)
    {
        PetModel pets = PluginMM.pet.model;
        // The dot is told apart by the name of the button it sits on. The null test comes first,
        // so the cases can read _pet.id, and without a chosen pet no dot shows, the team button's
        // included.
        node.SetActive(_pet != null && node.parent.name switch
        {
            "btn_info" => pets.CanUpgrade(_pet.id, true) || pets.CanTupo(_pet.id, true),
            "btn_advance" => pets.CanJinjie(_pet.id, true),
            "btn_pet_team" => pets.HasFightPet(),
            _ => false,
        });
    }
}
