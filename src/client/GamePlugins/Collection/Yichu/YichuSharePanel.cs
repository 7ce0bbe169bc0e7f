using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// A look on a turning model. For the player's own look it has buttons that post it to world or team chat, each with its own
/// cooldown; a look opened from a chat link shows without them.
/// </summary>
public class YichuSharePanel : MyPanel
{
    private const string UpdateRate = "YichuSharePanel.OnUpdate";
    private const int UpdateEveryMs = 1000;
    private const int ShareTip = 681;
    private const int WorldButton = 1;
    private const int TeamButton = 2;
    private const int GuildButton = 3;

    /// <summary>How much wider the frame is than the room inside it.</summary>
    private const float FrameMargin = 64;

    public RoleAppearData rad;
    public bool btn_visible;

    /// <summary>Seconds between two shares from each button.</summary>
    public readonly int[] cds = [30, 10, 10];

    private GuiAppearRoom _room;

    public YichuSharePanel() : base("yichu/share_tips")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    private static TujianModel Model => PluginMM.tujian.model;

    protected override void OnInit()
    {
        SetActive("right_btn", btn_visible);
        SetText("left_info/tittle/text", Lang.GetString("tujian_xx", PlayerText.Plain(rad?.nick ?? "")));
        _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild<RawImage>("left_info/model"));
        if (!btn_visible)
            FitToModel();
    }

    /// <summary>
    /// Someone else's look has no buttons beside it: the frame closes round the model, which would otherwise stand in the left
    /// half of an empty box, and the title says what it is rather than offering to share.
    /// </summary>
    private void FitToModel()
    {
        RectTransform frame = FindChild("window").rt;
        frame.SizeDelta = frame.SizeDelta with { X = FindChild("left_info").rt.Size.X + FrameMargin };
        SetText("window_name", Lang.GetString("yichu_shared"));
    }

    protected override void OnShow()
    {
        if (rad != null)
        {
            RoomUtils.SetAppear(_room, rad);
            RoomUtils.PlayLoop(_room, "Stand_Idle");
        }
        UpdateBtnText();
    }

    protected override void OnUpdate()
    {
        if (btn_visible && TimeUtils.CheckFreq(UpdateRate, UpdateEveryMs))
            UpdateBtnText();
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "model")
            RoomUtils.RotateY(_room, from, ti);
    }

    /// <summary>Seconds left of a button's cooldown; 0 when it may share.</summary>
    public int Remaining(int idx)
    {
        int t = Model.GetShareTime(idx);
        int now = TimeUtils.GetServerTimeSec();
        return t > 0 && now - t < cds[idx] ? cds[idx] + t - now : 0;
    }

    public void UpdateBtnText()
    {
        for (int idx = 0; idx < cds.Length; idx++)
        {
            string text = Lang.GetString("tujian_fx" + idx);
            if (Remaining(idx) > 0)
                text += ValueText.Format("({0})", Remaining(idx));
            SetText(ValueText.Format("right_btn/btn_{0}/Text", idx + 1), text);
        }
    }

    protected override void OnClick(string id)
    {
        if (!id.StartsWith("btn_") || !int.TryParse(id[4..], out int n) || n < WorldButton || n > GuildButton || rad == null)
            return;
        int idx = n - 1;
        if (Remaining(idx) > 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("tujian_cd"));
            return;
        }
        if (n == TeamButton && PluginMM.team.model.team_id == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("team_bzdw"));
            return;
        }
        if (n == GuildButton)
        {
            BaseMM.notice.ShowTip(Lang.GetString("team_bzgh"));
            return;
        }
        Model.SetShareTime(idx);
        UpdateBtnText();
        PluginMM.chat.model.RequestChat(n == WorldButton ? ChatDefs.CHAT_TYPE_WORLD : ChatDefs.CHAT_TYPE_TEAM, Message(rad));
    }

    /// <summary>Tip 681 with the look's name and the look itself, which the chat shows as a link.</summary>
    public static SendMessage Message(RoleAppearData rad) => new()
    {
        bubble_id = PluginMM.chat.model.current_bubble,
        lang_tips = new LangTips
        {
            tips_id = ShareTip,
            tips_params =
            [
                new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = rad.nick },
                new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_SHARE, param_value = myjson.JsonEncoder.Encode(rad, true) },
            ],
        },
    };
}
