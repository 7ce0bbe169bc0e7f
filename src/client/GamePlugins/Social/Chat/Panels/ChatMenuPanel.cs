/*
 * Shows another player's card with buttons for what can be done with them, and carries out the
 * button tapped. SetInfo stores whom the menu is for, and UpdateInfo draws it; that also runs when
 * the panel opens and when the model reports changed menu info, so the details may arrive before
 * or after the panel is shown. The details live in Chat.menu_info, shared through the chat model,
 * and OnClick acts on that same record. The game master, known by gcid, has no card and gets a
 * record made here.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The menu of another player: the card, and friend, private chat, blacklist, team and view.</summary>
public class ChatMenuPanel : MyPanel
{
    private const int InviteToGuild = 2, ApplyToGuild = 1;

    /// <summary>Buttons hidden for a player of another server.</summary>
    private readonly string[] _pk_hide_btns = ["btn_invite_union", "btn_farm"];

    private long _uni_key, _gcid;
    private bool _is_guild;

    public ChatMenuPanel() : base("chat/player_list")
    {
        _hide_when_click_outside = true;
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
        Chat.ChatMenuInfoChangEvent.AddLisenter(UpdateInfo);
    }

    private static ChatModel Chat => PluginMM.chat.model;

    private bool IsGm => _gcid == ChatDefs.GM_UNIQUE_KEY;

    /// <summary>
    /// May be called before the panel is shown: UpdateInfo then returns at once and OnShow draws
    /// later.
    /// </summary>
    public void SetInfo(long uni_key, long gcid, bool is_guild)
    {
        (_uni_key, _gcid, _is_guild) = (uni_key, gcid, is_guild);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // A player's details may still be on their way; the model's change event calls this again.
        // The game master needs no wait, as the record is made below.
        if (!has_show || (Chat.menu_info == null && _gcid > ChatDefs.GM_UNIQUE_KEY))
            return;

        // The panel is reused, so buttons hidden for an earlier player from another server must
        // come back before ShowButtons decides anew.
        foreach (string id in _pk_hide_btns)
            SetActive(id, true);
        // Stored in the model rather than kept local, because OnClick reads it there: private chat
        // with the game master opens from these values. Being marked online keeps the picture from
        // turning gray.
        if (IsGm)
            Chat.menu_info = new Menu { social_picture = ChatDefs.GM_HEAD_PICTURE, gcid = 1, unique_key = 1, nick = Lang.GetString("npc_gm_nick2"), is_online = 1 };

        Menu menu = Chat.menu_info;
        SetText("text_name", PlayerText.Plain(menu.nick));
        SetActive("list_panel/top_panel/text_compet", false);
        ShowCard(menu);
        SetText("text_mood/text", IsGm ? Lang.GetString("npc_gm_sign") : string.IsNullOrEmpty(menu.signature) ? Lang.GetString("friend_mrqm") : PlayerText.Plain(menu.signature));
        SetActive("appoint_extend_panel", false);
        UINode head = FindChild("top_panel/role_box/icon_role");
        UINodeHelper.SetTexture(head, "", DBUtils.GetHeadResId(menu.social_picture).ToLowerInvariant());
        head.raw_image?.SetShowType(menu.is_online < 1 ? GraphicShowType.Gray : GraphicShowType.Default);
        ShowButtons(menu);
    }

    protected override void OnShow() => UpdateInfo();

    protected override void OnClick(string id)
    {
        // Without details there is no one to act on, so the tap does nothing and the menu stays
        // open.
        if (Chat.menu_info is not { } menu)
            return;

        FriendModel friends = PluginMM.friend.model;
        switch (id)
        {
            // The guarded case must stand before the plain one with the same id: a friend is
            // removed after a confirmation, anyone else gets a request. The blacklist pair works
            // alike, but there the adding is confirmed. The confirmations hold this menu record,
            // so they act on the same player even if the model's record is replaced meanwhile.
            case "btn_make_friend" when friends.IsFriend(menu.unique_key):
                SimpleAlert.ShowOkCancel(Lang.GetString("chat_del_tip", PlayerText.Plain(menu.nick)), () => friends.RequestDelFriend(menu.unique_key));
                break;
            case "btn_make_friend":
                friends.RequestApplyFriend(menu.unique_key, 1);
                break;
            case "btn_private_chat":
                PluginMM.chat.ShowSecretePanel(menu.unique_key, menu.nick, menu.gcid);
                break;
            case "btn_blacklist" when friends.IsBlack(menu.unique_key):
                friends.RequestDelBlack(menu.unique_key);
                break;
            case "btn_blacklist":
                SimpleAlert.ShowOkCancel(Lang.GetString("chat_addblack_tip", PlayerText.Plain(menu.nick)), () => friends.RequestAddBlack(menu.unique_key));
                break;
            case "btn_invite_team":
                PluginMM.team.InviteOtherByMenu(menu);
                break;
            case "btn_change":
                PluginMM.team.model.RequestTeamAppoint(menu.gcid);
                break;
            case "btn_View":
                PluginMM.role.ShowOtherPanel(menu.gcid);
                // Returns instead of breaking, so the menu stays open under the player's details;
                // the other buttons close it.
                return;
        }

        PlayHide();
    }

    private void ShowCard(Menu menu)
    {
        // Set both ways, since the fields hidden for the game master must return for the next
        // player.
        foreach (string id in (string[])["btn_View", "Text_id", "text_fight", "text_union", "job_item"])
            SetActive(id, !IsGm);
        if (IsGm)
            return;

        SetText("Text_id", "Lv." + menu.level);
        SetText("text_fight", Lang.GetString("chat_menu_fight") + menu.fight_capacity);
        SetText("text_union", string.IsNullOrEmpty(menu.guild_title) ? Lang.GetString("chat_zw") : Lang.GetString("chat_menu_guild") + menu.guild_title);
        SetSprite("job_item/icon_job", "common/icon_job" + menu.career);
    }

    private void ShowButtons(Menu menu)
    {
        UINode group = FindChild("list_panel/btn_group");
        // Starts from every button shown, or private chat alone for the game master; the steps
        // below only take away or relabel, so they rely on this coming first.
        foreach (UINode button in group.Children)
            button.SetActive(!IsGm || button.name == "btn_private_chat");
        if (IsGm)
            return;

        foreach (string id in (string[])["btn_invite_compet", "btn_check", "btn_farm"])
            SetActive(id, false);
        FriendModel friends = PluginMM.friend.model;
        SetText("btn_blacklist/Text", Lang.GetString(friends.IsBlack(menu.unique_key) ? "chat_del_black" : "chat_add_black"));
        // Brings the shared record in line with the friend list, so the label does not rest on an
        // older value in it.
        menu.is_friend = friends.IsFriend(menu.unique_key) ? 1 : 0;
        SetText("btn_make_friend/Text", Lang.GetString(menu.is_friend == 1 ? "chat_del_friend" : "chat_add_friend"));
        ShowGuildButton(menu);
        ShowTeamButton(menu);
        // Opened from outside the guild, the menu loses the button to expel; otherwise it stays as
        // the loop above left it.
        if (!_is_guild)
        {
            SetActive("btn_kickout", false);
            SetActive("appoint_extend_panel", false);
        }

        // Has to come last: ShowGuildButton may just have shown btn_invite_union, which is hidden
        // again for another server.
        if (!SomeUtils.IsSameServer(menu.gcid))
        {
            foreach (string id in _pk_hide_btns)
                SetActive(id, false);
        }
    }

    /// <summary>Only when exactly one of the two is in a guild: invite the other in, or ask to join theirs.</summary>
    private void ShowGuildButton(Menu menu)
    {
        // With a guild_id of 12 for the player and 0 for the other, the button invites; the other
        // way round it applies. Both at 0 or both above 0 hide it, even when the guilds differ.
        bool theirs = menu.guild_id > 0, mine = PluginMM.role.model.role.guild_id > 0;
        SetActive("btn_invite_union", theirs != mine);
        if (theirs == mine)
            return;

        SetText("btn_invite_union/Text", Lang.GetString(mine ? "guild_yqrh" : "guild_sqrh"));
        SetData("btn_invite_union", mine ? InviteToGuild : ApplyToGuild);
    }

    /// <summary>
    /// One button serves three labels: apply when the player has no team, kick when the player is
    /// captain and the other is a member, invite in the remaining cases. A tap calls
    /// InviteOtherByMenu whichever label is shown. The button btn_change appears only along with
    /// kick.
    /// </summary>
    private void ShowTeamButton(Menu menu)
    {
        TeamModel team = PluginMM.team.model;
        SetActive("btn_change", false);
        string text = "team_invite_btn";
        if (team.team == null)
        {
            text = "team_apply_btn";
        }
        else if (team.IsCaptain() && team.IsInTeam(menu.gcid))
        {
            text = "team_kick";
            SetActive("btn_change", true);
        }

        SetText("btn_invite_team/Text", Lang.GetString(text));
    }
}
