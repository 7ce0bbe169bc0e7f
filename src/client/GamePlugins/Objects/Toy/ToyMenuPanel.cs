/*
 * Draws the choice made by ToyControl and acts on taps. SetInfo stores the list and redraws if the
 * panel is visible; otherwise OnShow draws it later. Each button carries its entry in data, which
 * is how OnClick knows what to use, and a button without an entry toggles the list. OnUpdate asks
 * ToyControl for a new choice as soon as an entry stops being usable. Hiding the panel also drops
 * the offers, so the next showing starts from nothing.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The buttons for what is near: one or two, or a button that opens a list of up to five.</summary>
public class ToyMenuPanel : MyPanel
{
    private const int ListButtons = 5;
    private const string TalkIcon = "btn_event_chat";

    private UINode _btn1;
    private UINode _btn2;
    private UINode _btns;
    private List<InteractionObj> _objs = [];

    public ToyMenuPanel() : base("mainui/mainui_interaction") => _depth = PanelDepth.MainUIDefault;

    public void SetInfo(List<InteractionObj> list)
    {
        _objs = list;
        if (has_show)
            UpdateInfo();
    }

    public void PlayHideAnim()
    {
        if (has_show)
            PlayHide();
    }

    public bool HasNpcId(int npc_id) => _objs.Exists(entry => entry.Type == InteractiveType.Npc && entry.obj.Data.base_id == npc_id);

    public bool IsNpcDialog() => _objs.Exists(entry => entry.Type == InteractiveType.Npc);

    public void UpdateInfo()
    {
        bool is_list = _objs.Count > 2;
        // Two entries fill both buttons. With three or more, the first button gets a null entry
        // and so becomes the one that opens the list, and the second is hidden.
        ShowButton(_btn1, is_list ? null : _objs.ElementAtOrDefault(0), _objs.Count > 0);
        ShowButton(_btn2, _objs.ElementAtOrDefault(1), _objs.Count == 2);

        // The menu is redrawn twice a second, which must not open a list that the player has closed.
        if (!is_list || _btns.data == null)
            _btns.SetActive(is_list);
        // Data that is not null marks a list that has been drawn before. Setting it back to null
        // at two entries or fewer lets the next long list open by itself.
        _btns.data = is_list ? this : null;
        // With three entries, rows four and five are hidden; entries past the fifth get no row.
        for (int i = 0; is_list && i < ListButtons; i++)
            ShowButton(_btns.FindChild("btn" + (i + 1)), _objs.ElementAtOrDefault(i), i < _objs.Count);
    }

    /// <summary>Without an entry, the button opens and closes the list.</summary>
    public void SetItemInfo(UINode button, InteractionObj entry)
    {
        (string icon, string label) = entry?.Type switch
        {
            null => (TalkIcon, Lang.GetString("toy_more")),
            InteractiveType.Npc => (IconOf((NpcBase)entry.obj.Data.xbase), entry.obj.Data.appear?.nick),
            InteractiveType.Trasmit => (TalkIcon, Lang.GetString("toy_transmit")),
            InteractiveType.Collect => (entry.Plant.icon, entry.Plant.intro),
            _ => ("btn_event_fishing", Lang.GetString("toy_finish")),
        };
        UINode face = button.FindChild("btn");
        // A face that is itself a raw image takes the texture directly, otherwise its icon child
        // does.
        UINodeHelper.SetTexture(face, face.raw_image != null ? null : "icon", icon);
        UINodeHelper.SetText(button, "Text", label);
        SetPlantOptions(button, face, entry);
        button.data = entry;
    }

    protected override void OnInit()
    {
        _btn1 = FindChild("btn_interact");
        _btn2 = FindChild("btn_interact1");
        _btns = FindChild("interaction_list");
    }

    protected override void OnShow() => UpdateInfo();

    // The watch offers what is near twice a second, but a plant that has just been picked must not keep its button until then:
    // a tap on it would walk to nothing, while the next plant of its kind stands beside it.
    protected override void OnUpdate()
    {
        // Each entry is tested against an empty list, so that two entries cannot rule each other
        // out. An empty menu passes too and is left alone.
        if (_objs.TrueForAll(entry => PluginMM.toy.CanBeShow(entry, [])))
            return;

        // The new choice may bring in an entry that was held back before, so the panel hides only
        // if nothing is left.
        SetInfo(PluginMM.toy.GetShowInteractionObjs());
        if (_objs.Count == 0)
            PlayHideAnim();
    }

    protected override void OnHide()
    {
        _objs = [];
        // Old offers would otherwise come back at the next showing with distances from where the
        // player used to be.
        PluginMM.toy.ClearInterObjs();
    }

    protected override void OnClick(string id)
    {
        if (id.Contains("auto_option"))
        {
            // The option belongs to the saved configuration and not to the entry, so it holds for
            // other plants too and outlasts the panel.
            BaseApp.config.is_auto_plant = !BaseApp.config.is_auto_plant;
            BaseApp.config.SetDirty();
            BaseApp.config.SaveConfig();
        }
        else if (id.Contains("btn"))
        {
            // Needs SetItemInfo to have set data on every redraw: a leftover entry would make the
            // list button act on an old object.
            if (cur_event_data.sender.FindData<InteractionObj>() is { } entry)
                Use(entry);
            else
                _btns.SetActive(!_btns.GetActive());
        }
    }

    /// <summary>
    /// An NPC without a picture of its own gets the talk icon.
    /// </summary>
    private static string IconOf(NpcBase npc) => npc.id >= 1 && !string.IsNullOrEmpty(npc.inter_pic) ? npc.inter_pic : TalkIcon;

    /// <summary>
    /// Buttons are reused for different entries, so the glow, effect and option are also switched
    /// off here when the entry is null or not a plant.
    /// </summary>
    private static void SetPlantOptions(UINode button, UINode face, InteractionObj entry)
    {
        PlantBase plant = entry?.Plant;
        bool is_for_quest = plant?.task_id > 0;
        button.FindChild("glow", raise_error: false)?.SetActive(is_for_quest);
        UIEffectManager.SetEffect(face, is_for_quest ? EffectDefs.ID_INTERACTIVE_EFFECT : null);

        // Repeating needs both a plant with a skill and the privilege that the plant names. A null
        // plant fails the pattern, so the privilege is not looked up.
        bool is_auto = plant is { skill_id: not 0 } && PluginMM.horse.model.HasPrivilege(plant.privilege_sort_id);
        // Kept on the entry because Use passes it to StartCollect at the tap.
        entry?.is_auto = is_auto;
        UINode option = button.FindChild("auto_option");
        option.SetActive(is_auto);
        option.data = entry;
        if (is_auto)
            option.SetDirect(true, false);
    }

    private static void Use(InteractionObj entry)
    {
        // Type is worked out again at the tap, so an object that has changed since it was drawn is
        // treated as what it is now.
        switch (entry.Type)
        {
            case InteractiveType.Npc:
                MainRoleControl.WalkToTalk(entry.obj);
                break;
            // A transfer run by the server is triggered from where the player stands, while the
            // case below walks there first. The guarded case has to come before the general one.
            case InteractiveType.Trasmit when entry.obj.Data.IsServerTransfer:
                PluginMM.mainRole.TouchSceneObject(entry.obj);
                break;
            case InteractiveType.Trasmit:
                MainRoleControl.WalkToTransfer(entry.obj);
                break;
            case InteractiveType.Collect:
                PluginMM.mainRole.GetMainRole()?.StartCollect(entry.obj, entry.is_auto);
                break;
        }
    }

    /// <summary>
    /// A null entry with is_shown true means the list button. A hidden button skips SetItemInfo, so
    /// its effect has to be removed here.
    /// </summary>
    private void ShowButton(UINode button, InteractionObj entry, bool is_shown)
    {
        UINodeHelper.SetActiveAnim(button, is_shown);
        if (is_shown)
            SetItemInfo(button, entry);
        else
            UIEffectManager.SetEffect(button.FindChild("btn"), null);
    }
}
