using System.Collections;
using entity;
using fast_ui;
using mygui;
using obj;
using room;
using vorl_anim;

/// <summary>
/// Dyeing one colour part of a worn look or of the mount with a dye from the bag: a dye of one colour at once, one of random
/// colours by five swatches of which the server picks one, shown with a short roulette, and a preview of the candidate.
/// </summary>
public partial class DyePanel : MyPanel
{
    private const int Swatches = 5;
    private const int Cells = 20;
    private const int StepMs = 200;
    private const int MountEntry = 12;
    private const int WingEntry = 11;
    private const string RouletteTask = "DyePanel.PlayRand";

    public int select_idx;

    private GuiAppearRoom _room;
    private string[] _rand_colors;
    private string _selected_color;
    private readonly int _default_goods_id = 90010001;
    private readonly int _default_horse_goods_id = 90020001;
    private int _cur_idx;

    // The part that the last dyeing was asked for, which its result names.
    private int _dyed_part;

    public DyePanel() : base("colour/colour_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Model.GetColorSeedEvent.AddLisenter(OnGetColors);
        Model.DyeEvent.AddLisenter(OnDye);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateGoods);
    }

    /// <summary>The preview: the character or the mount with the candidate colour.</summary>
    public GuiAppearRoom Room => _room;

    private static DyeModel Model => PluginMM.dye.model;

    private ToggleGroup Entries => FindChild<ToggleGroup>("equip_panel/list");

    private ToggleGroup Parts => FindChild<ToggleGroup>("part_panel/scroll_rect/parts");

    private ToggleGroup Dyes => FindChild<ToggleGroup>("color_panel/scroll_rect_color/content_dye");

    /// <summary>The chosen part, counted from 1.</summary>
    private int Part => Math.Max(0, Parts.GetSelectedIndex()) + 1;

    private object Chosen => Entries.GetSelectedData();

    private EquipItem ChosenDye => Dyes.GetSelectedData<EquipItem>() is { ch_equip_id: > 0 } dye ? dye : null;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        SetActive("color_group", false);
        _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild<RawImage>("middle_info/role_img"));
    }

    protected override void OnShow()
    {
        UpdateEntries();
        UpdateTmpAppear(null);
    }

    /// <summary>The number in an entry's name: 12 the mount, 11 the wings, any other a fashion slot.</summary>
    private static int EntryNumber(UINode entry) => int.TryParse(entry.name.Split('_').ElementAtOrDefault(1), out int n) ? n : 0;

    private void UpdateEntries()
    {
        UINode list = FindChild("equip_panel/list");
        for (int i = 0; i < list.ChildCount; i++)
            FillEntry(list.GetChild(i));
        UINode chosen = list.ChildCount > select_idx && list.GetChild(select_idx).data != null ? list.GetChild(select_idx)
            : Enumerable.Range(0, list.ChildCount).Select(list.GetChild).FirstOrDefault(entry => entry.data != null);
        if (chosen != null)
            chosen.Set(true, false);
        UpdateParts(false);
        UpdateGoods();
    }

    private static void FillEntry(UINode entry)
    {
        for (int i = 0; i < entry.ChildCount; i++)
            entry.GetChild(i).SetActive(false);
        UINodeHelper.SetActive(entry, "select", true);
        entry.data = null;
        int n = EntryNumber(entry);
        if (n == MountEntry)
        {
            int horse = PluginMM.horse.model.horse_info?.horse_id ?? 0;
            if (horse != 0 && DB.HorseBase.HasKey(horse))
            {
                UINodeHelper.SetActive(entry, "img", true);
                UINodeHelper.SetTexture(entry, "img/icon", DB.HorseBase[horse].horse_pic);
                entry.data = DB.HorseBase[horse];
                return;
            }
            UINodeHelper.SetActive(entry, "no_equip", true);
            return;
        }
        if (n == WingEntry || PluginMM.tujian.model.GetEquipedAvatar(n) is not { } look)
        {
            UINodeHelper.SetActive(entry, "no_equip", true);
            return;
        }
        entry.data = look;
        UINodeHelper.SetActive(entry, "icon", true);
        EquipUtils.SetEquipItem(entry.FindChild("icon/cell"), look.equip_id);
        DrawInItsDye(entry, look);
    }

    // The cell shows the look in the player's own dye, as the wardrobe draws it: the item's picture kept the colours the look was
    // made in, beside a figure already wearing the new dye. Listed in docs/departures.md.
    private static void DrawInItsDye(UINode entry, ChAvatarBook look)
    {
        if (!DB.EquipBase.HasKey(look.equip_id))
            return;
        EquipBase item = DB.EquipBase[look.equip_id];
        string own = PluginMM.tujian.model.GetAvatarBook(look.id)?.res_color;
        string colours = string.IsNullOrEmpty(own) ? item.res_color : own;
        EquipUtils.SetPartPicture(entry.FindChild("icon/cell/icon"), AnimUtils.SplitGender(Gender, item.res_id ?? ""), AnimUtils.SplitGender(Gender, colours ?? ""), 0);
    }

    /// <summary>Draws the worn looks again in their dyes, once a dyeing has changed one.</summary>
    private void RedrawLooks()
    {
        UINode list = FindChild("equip_panel/list");
        for (int i = 0; i < list.ChildCount; i++)
            if (list.GetChild(i).data is ChAvatarBook look)
                DrawInItsDye(list.GetChild(i), look);
    }

    // The player's own mount, once dyed, has colours of its own, and its swatches show them rather than the kind's.
    private static string MountColours(HorseBase horse) =>
        PluginMM.horse.model.horse_info?.ch_horses?.GetValueOrDefault(horse.id)?.res_color is { Length: > 0 } own ? own : horse.res_color;

    /// <summary>The colour parts of the chosen look or mount; an empty colour string leaves the list as it was.</summary>
    private void UpdateParts(bool restore_select)
    {
        string colors = Chosen switch
        {
            ChAvatarBook look => PluginMM.tujian.model.GetAvatarBook(look.id)?.res_color is { Length: > 0 } own ? own : ItemColors(look),
            HorseBase horse => MountColours(horse),
            _ => "",
        };
        if (string.IsNullOrEmpty(colors))
            return;
        int before = Parts.GetSelectedIndex();
        string[] parts = AnimUtils.SplitGender(Gender, colors).Split('+');
        FindChild<List>("part_panel/scroll_rect/parts").UpdateItems(Enumerable.Range(0, parts.Length), (cell, i) =>
        {
            UINodeHelper.SetText(cell, "num/text", (i + 1).ToString());
            cell.FindChild("icon").graphic.SetColor(AnimUtils.DecodeColor(parts[i]));
            UINodeHelper.SetText(cell, "Text", "");
        });
        Parts.SelectItemByIndex(restore_select && before >= 0 ? before : 0);
    }

    private static string ItemColors(ChAvatarBook look) => DB.EquipBase.HasKey(look.equip_id) ? DB.EquipBase[look.equip_id].res_color : "";

    private static int Gender => PluginMM.mainRole.GetMainRoleAppear()?.gender ?? 1;

    public void UpdateGoods()
    {
        if (!has_show)
            return;
        int sort = Chosen is HorseBase ? EquipDefs.DYE_SORT_ID_HORSE : EquipDefs.DYE_SORT_ID_AVATAR;
        List<EquipItem> dyes = [.. PluginMM.equip.model.GetEquipsBySortId(sort)];
        if (dyes.Count is > 0 and < Cells)
            dyes.AddRange(Enumerable.Range(0, Cells - dyes.Count).Select(_ => new EquipItem()));
        int kept = Dyes.GetSelectedIndex();
        FindChild<List>("color_panel/scroll_rect_color/content_dye").UpdateItems(dyes, (cell, dye) => EquipUtils.SetEquipItem(cell.FindChild("cell"), dye));
        if (kept >= 0 && kept < dyes.Count)
            Dyes.SelectItemByIndex(kept);
        bool none = dyes.Count == 0;
        SetActive("color_panel/Text", none);
        if (none)
        {
            UINode cell = FindChild("color_panel/Text/icon/cell");
            EquipUtils.SetEquipItem(cell, sort == EquipDefs.DYE_SORT_ID_HORSE ? _default_horse_goods_id : _default_goods_id);
            cell.FindChild("icon").graphic.SetShowType(GraphicShowType.Gray);
            cell.FindChild("pzk", raise_error: false)?.graphic?.SetShowType(GraphicShowType.Gray);
            SetActive("color_panel/Text/icon/add", true);
        }
        SetActive("color_panel/btn_coloring", !none);
    }
}
