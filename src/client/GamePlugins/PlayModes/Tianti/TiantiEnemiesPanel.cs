/*
 * Lists the offered opponents and sends the challenge for the one that is clicked. OnShow only
 * sends a request; the reply replaces the model's pk_chs and raises GetPkChsEvent, which fills the
 * rows through SetPkInfo. How much a row reveals depends on the player's own rank, not the
 * opponent's. The ticket count is also redrawn when the bag changes. The static helpers for heads,
 * cost and fight capacity serve the fight records as well.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The opponents that the server offers, masked the more the higher the player stands, each with its challenge button.</summary>
public class TiantiEnemiesPanel : MyPanel
{
    /// <summary>
    /// Stands in for a missing record; it lies above HalfMaskedUpTo, so a player without a record
    /// sees the opponents unmasked.
    /// </summary>
    private const int NoRecordRank = 200;
    private const int MaskedUpTo = 50;
    private const int HalfMaskedUpTo = 150;
    private const int MaskedHeads = 1000;

    private List _enemy_lt;
    private ScrollRect _srt;

    public TiantiEnemiesPanel() : base("high_ladder_war/high_ladder_tiaozhan")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        Model.GetPkChsEvent.AddLisenter(OnGetPkChs);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateCnts);
    }

    private static TiantiModel Model => PluginMM.tianti.model;

    protected override void OnInit()
    {
        SetText("value_info/Text", "");
        _enemy_lt = FindChild<List>("scroll_rect/content");
        _srt = FindChild<ScrollRect>("scroll_rect");
    }

    protected override void OnShow() => Model.RequestGetPkChs(0);

    private void OnGetPkChs()
    {
        // The subscriptions from the constructor stay while the panel is hidden, so a late reply
        // has to be dropped here.
        if (!has_show)
            return;
        UpdateCnts();
        _enemy_lt.UpdateItems(Model.pk_chs, SetPkInfo);
    }

    private void UpdateCnts()
    {
        if (has_show)
            SetText("value_info/Text", TiantiModel.Tickets.ToString());
    }

    /// <summary>The challenge button's label: the fight's cost, one ticket, or free.</summary>
    public static string FightCost() => TiantiRes.mp + (TiantiModel.FreeFights == 0 ? "X1" : Lang.GetString("tianti_mf"));

    public static void SetPkInfo(UINode go, TiantiChPK ch)
    {
        // Three tiers follow from this rank. Up to 50, all details are masked; from 51 to 150,
        // head, name and career show but level, fight capacity and score do not; from 151 on,
        // everything shows.
        int rank = Model.info?.ch_tian_ti?.rank ?? NoRecordRank;
        go.data = ch;
        // OnClick reads this key back from the button and ignores the click unless it is a long.
        UINodeHelper.SetData(go, "btn_free", ch.unique_key);
        SetElement(go, ch.kz_attrib_type);
        UINodeHelper.SetText(go, "btn_free/Text", FightCost());
        UINodeHelper.SetActive(go, "level", true);
        UINodeHelper.SetActive(go, "score", true);
        if (rank <= MaskedUpTo)
        {
            SetHead(go, RandomMaskedHead());
            UINodeHelper.SetText(go, "level/Text", "???");
            UINodeHelper.SetText(go, "player_name", Lang.GetString("tianti_default_nick"));
            UINodeHelper.SetText(go, "gang_name", Lang.GetString("tianti_fight_no"));
            // Both branches set both icons, so a row that was filled under the other tier keeps no
            // leftover icon.
            UINodeHelper.SetActive(go, "icon_job", false);
            UINodeHelper.SetActive(go, "icon_no", true);
            UINodeHelper.SetText(go, "score/text", "???");
            return;
        }

        SetHead(go, ch.social_picture);
        UINodeHelper.SetText(go, "player_name", PlayerText.Plain(ch.nick));
        UINodeHelper.SetActive(go, "icon_job", true);
        UINodeHelper.SetSprite(go, "icon_job", SomeUtils.GetCareerStr(ch.career));
        UINodeHelper.SetActive(go, "icon_no", false);
        bool half = rank <= HalfMaskedUpTo;
        UINodeHelper.SetText(go, "level/Text", half ? "???" : ch.level.ToString());
        UINodeHelper.SetText(go, "gang_name", half ? Lang.GetString("tianti_fight_no") : ch.fight_capacity.ToString());
        UINodeHelper.SetText(go, "score/text", half ? "???" : ch.score.ToString());
    }

    public static void SetElement(UINode go, int kz_attrib_type)
    {
        // Type 0 means no element: the icon is hidden and no sprite is looked up.
        UINodeHelper.SetActive(go, "element_icon", kz_attrib_type != 0);
        if (kz_attrib_type != 0)
            UINodeHelper.SetSprite(go, "element_icon", PetUtils.GetPetAttrSort(kz_attrib_type));
    }

    /// <summary>
    /// Without a logic object for the row, nothing is loaded and the head stays as it was.
    /// </summary>
    public static void SetHead(UINode go, int head) =>
        UILogic.FindLogic(go)?.LoadTexture(go.FindChild("head/icon"), DBUtils.GetHeadResId(head));

    /// <summary>A head of the masked ones that follow the game master's, chosen at random.</summary>
    private static int RandomMaskedHead()
    {
        // The masked heads are numbered on from the game master's; an id that the table lacks would show no head.
        int[] ids = [.. DB.HeadPictureBase.Values.Select(row => row.id).Where(id => id > MaskedHeads && id < MaskedHeads + DB.HeadPictureBase.TotalCount)];
        // The upper bound is exclusive, as the indexing needs. The fallback applies when no row
        // matches; Max keeps its range from being empty, so a table count of 0 or 1 still yields
        // 1001.
        return ids.Length == 0 ? MaskedHeads + Dice.Range(1, Math.Max(2, DB.HeadPictureBase.TotalCount)) : ids[Dice.Range(0, ids.Length)];
    }

    /// <summary>A fight capacity in at most four digits: thousands as K, millions as M.</summary>
    public static string FormatFight(int fight_capacity) => fight_capacity switch
    {
        <= 9999 => fight_capacity.ToString(),
        > 9999999 => fight_capacity / 1000000 + "M",
        _ => fight_capacity / 1000 + "K",
    };

    /// <summary>The weakest opponent's challenge button, scrolled into view; null when none is listed.</summary>
    public UINode GetEnemyObj()
    {
        // An empty list must stop here, since the search below starts by taking index 0 as the
        // weakest.
        if (!has_show || _enemy_lt == null || Model.pk_chs.Count == 0)
            return null;
        int weakest = 0;
        for (int i = 1; i < Model.pk_chs.Count; i++)
        {
            // The strict comparison keeps the first of equals: capacities 900, 700, 700 pick index
            // 1.
            if (Model.pk_chs[i].fight_capacity < Model.pk_chs[weakest].fight_capacity)
                weakest = i;
        }
        UINode item = _enemy_lt.FindItem(Model.pk_chs[weakest]);
        // The model's list can hold an opponent for which no row has been drawn; then there is
        // nothing to scroll to.
        if (item == null)
            return null;
        _srt.MoveToTarget(item.SceneObject);
        return item.FindChild("btn_free", false);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_free" when cur_event_data.sender.data is long key:
                Model.SendPk(key);
                break;
            case "btn_render":
                // 1 asks the server for a refresh, while OnShow passes 0.
                Model.RequestGetPkChs(1);
                break;
            case "value_info":
                // Key 0 buys the ticket for the bag instead of for a certain opponent's fight.
                Model.RequestBuyTicket(0, 0);
                break;
        }
    }
}
