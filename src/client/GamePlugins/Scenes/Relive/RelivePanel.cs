/*
 * Fills the defeat panel and sends the player's choice to the server. OnShow writes the defeat
 * text and the offers, and each change of the role's counters writes the offers again.
 * UpdateReliveUI picks one of three offers: free by level, free by the daily counter, or paid. A
 * click only sends a request; the panel stays until ReliveControl.OnRelive hides it.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>Tells who defeated the player and offers the ways back. Only the server's relive closes it.</summary>
public class RelivePanel : MyPanel
{
    private const string ReturnButton = "btns_group/btn_1";
    private const string HereButton = "btns_group/btn_2";
    private const string FreeTip = "btns_group/tips2";
    private const string GoldIcon = "#573";
    private const int SecondMs = 1000;

    public RelivePanel() : base("common_ui2/common_lose_panel")
    {
        _show_mode = ShowMode.Modal;
        _dont_auto_close = true;
        // Subscribed from construction on, so the event can come while the panel is hidden;
        // has_show in UpdateReliveUI turns such calls away.
        PluginMM.role.model.CountsChangeEvent.AddLisenter(UpdateReliveUI);
    }

    private static int Level => PluginMM.role.model.role.level;

    /// <summary>In the shadow zone returning costs nothing but a wait.</summary>
    private static bool IsInShadowZone =>
        PluginMM.scene.model.scene_base.scene_sort_id is SceneDefs.SCENE_SORT_ID_ANYING_BOSS or SceneDefs.SCENE_SORT_ID_ANYING_ZONE;

    public override bool OnPressBack() => false;

    public int GetLoseExp() => ReliveRules.ExpLostAt(Level);

    public void UpdateDeadTipUI()
    {
        SetText("title", Lang.GetString("relive_dead"));
        SetText("text", DescribeDefeat(PluginMM.mainRole.GetMainRole()?.DeadFight?.att));
    }

    public void UpdateReliveUI()
    {
        if (!has_show)
            return;

        // Up to and including LastFreeLevel, reviving on the spot is the one choice, and neither
        // the counter nor the shadow zone's wait is looked at.
        bool is_always_free = Level <= ReliveRules.LastFreeLevel;
        SetActive(ReturnButton, !is_always_free);
        SetActive(HereButton, true);
        if (is_always_free)
        {
            SetText(HereButton + "/Text", Lang.GetString("relive_conform_btn"));
            SetText(HereButton + "/Text1", Lang.GetString("relive_free_yuandi_tips", ReliveRules.LastFreeLevel));
            return;
        }

        SetText("tips", Lang.GetString("relive_tip"));
        SetActive(FreeTip, false);
        // Without the counter it is unknown whether a free relive is left, so no offer is written.
        if (PluginMM.role.model.GetCounts(ReliveRules.FreeReliveCounter) is not { } free)
            return;

        if (free.left_cnt < 1)
            OfferPaidRelive();
        else
            OfferFreeRelive(free);

        // Follows the offers because the countdown takes over the return button's text, which
        // OfferPaidRelive has just set. Outside the shadow zone the button works at once.
        EnableButton(FindChild(ReturnButton), !IsInShadowZone);
        if (IsInShadowZone)
            StartTask("RelievePanel.Time", TimeSecond(FindChild(ReturnButton + "/Text").text, FindChild(ReturnButton)));
    }

    /// <summary>
    /// Keeps the return button grey until the wait is over. The rest is worked out anew from the
    /// server's clock on each pass, so late ticks don't add up: with a deadline of 100, second 97
    /// shows 3, and second 100 enables the button.
    /// </summary>
    public IEnumerator TimeSecond(Text txt, UINode btn)
    {
        txt.node.SetActive(true);
        int deadline = TimeUtils.GetServerTimeSec() + CharacterDefs.HOME_RELIVE_WAIT_SECOND;
        while (true)
        {
            int left = deadline - TimeUtils.GetServerTimeSec();
            EnableButton(btn, left < 1);
            txt.text = left < 1 ? Lang.GetString("relive_return_btn") : Lang.GetString("relive_return_btn2", left);
            yield return SecondMs;
        }
    }

    protected override void OnShow()
    {
        UpdateDeadTipUI();
        UpdateReliveUI();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_1" or "btn_2":
                // Both buttons send the same message; "btn_2" revives on the spot, "btn_1"
                // returns.
                PluginMM.relive.model.RequestRelive(is_here: id == "btn_2");
                break;
            case "btn_strong":
                PluginMM.stronger.ShowMainPanel();
                break;
            case "btn_help":
                PluginMM.chat.ShowMainPanel(true);
                break;
        }
    }

    /// <summary>
    /// Picks the sentence by the kind of attacker. An attacker without a name, or none at all,
    /// gives the general one. A pet is named together with its master, and the master decides
    /// between the monster's and the other wording. If the master can't be found, the pet is
    /// described like any other attacker.
    /// </summary>
    private static string DescribeDefeat(ObjBehaviour attacker)
    {
        if (attacker == null || attacker.Data?.appear?.nick is not { } name)
            return Lang.GetString("relive_defeat_tip5");

        if (attacker.Data.IsPet && PluginMM.obj.GetObject(attacker.Data.master_aoi_id, false)?.Data is { } master)
            return Lang.GetString(master.IsMonster ? "relive_defeat_tip3" : "relive_defeat_tip4", PlayerText.Plain(master.appear?.nick), PlayerText.Plain(name));
        return Lang.GetString(attacker.Data.IsMonster ? "relive_defeat_tip1" : "relive_defeat_tip2", PlayerText.Plain(name));
    }

    private static void EnableButton(UINode button, bool enabled)
    {
        button.interactable = enabled;
        button.graphic.show_type = enabled ? GraphicShowType.Default : GraphicShowType.Gray;
    }

    private void OfferPaidRelive()
    {
        EquipBase item = DB.EquipBase[ReliveRules.ReliveItemId];
        // One item is enough to pay; only without it is the gold price shown.
        bool has_item = PluginMM.equip.model.GetEquipNumByTableId(item.id) > 0;
        string cost = has_item ? SomeUtils.GetEquipIconRichTxt(item) + "1" : GoldIcon + item.price_gold;
        SetText(HereButton + "/Text", Lang.GetString("relive_alert_tip", cost));
        SetText(HereButton + "/Text1", IsInShadowZone ? "" : Lang.GetString("relive_gold_nolose"));
        SetActive(ReturnButton + "/Text1", true);
        SetText(ReturnButton + "/Text1", IsInShadowZone ? "" : Lang.GetString("relive_returnback_loseexp", GetLoseExp() + "%"));
        SetText(ReturnButton + "/Text", Lang.GetString("relive_return_btn"));
    }

    private void OfferFreeRelive(Ch_Counter free)
    {
        SetText(HereButton + "/Text", Lang.GetString("relive_conform_btn"));
        SetActive(HereButton + "/Text1", false);
        SetActive(FreeTip, true);
        SetText(FreeTip, Lang.GetString("relive_free_daily_tips", free.left_cnt, free.total_cnt));
        // Overrides the activation at the top of UpdateReliveUI: with a free relive left,
        // returning is offered only in the shadow zone.
        SetActive(ReturnButton, IsInShadowZone);
        SetActive(ReturnButton + "/Text1", false);
    }
}
