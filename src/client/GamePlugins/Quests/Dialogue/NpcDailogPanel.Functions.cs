using entity;
using fast_ui;
using mygui;

// The NPC's buttons: its functions, and the quests it has to offer.
public sealed partial class NpcDailogPanel
{
    private const string FunctionsNode = "dialog_select_panel";

    private List _btns_lt;
    private object _click_obj;

    /// <summary>The data of the last function button that was clicked.</summary>
    public object GetClickedObj
    {
        get => _click_obj;
        set => _click_obj = value;
    }

    public void UpdateNoneTriggerBtnsInfo()
    {
        if (!has_show || _is_in_trigger)
            return;

        SetActive("notice_tip", true);
        List<object> funcs = [.. NpcModel.GetFuncTitles(_npc_base).Select(title => (object)int.Parse(title))];
        SetActive(FunctionsNode, funcs.Count > 0);
        if (funcs.Count > 0)
            _btns_lt.UpdateItems(funcs, SetBtnText);
    }

    public void ShowFuncList(List<object> list, bool is_show_icons)
    {
        if (!has_show || (list is not { Count: > 0 } && string.IsNullOrEmpty(_npc_base?.func_titles2)))
            return;

        SetActive(FunctionsNode, true);
        _btns_lt.UpdateItems(list ?? [], SetBtnText);
        SetActive("dialog_select_panel/btn_list_ico", false);
    }

    /// <param name="index">A function id, as a number or as text, or a quest.</param>
    public void SetBtnText(UINode item, object index)
    {
        item.data = index;

        // The talk routines tell a button's click from a plain one by "btn" in its id.
        item.SetName("btn_func");
        if (index is ChTask task)
        {
            UINodeHelper.SetText(item, "Text", GetTaskLabel(task));
            return;
        }

        if (ReadFunc(index) is not { } func || (func == NpcFunc.Event && _npc_base.npcevent_id < 1))
            return;

        UINodeHelper.SetText(item, "Text", GetFuncLabel(func));
        UINodeHelper.SetSprite(item, func == NpcFunc.Event ? "common/btn_blue2" : "common/btn_yellow2");
    }

    public void HideFunctionBtns() => SetActive(FunctionsNode, false);

    public int GetShopSortId() => NpcModel.HasFunc(_npc_base, NpcFunc.Shop) ? _npc_base.shop_sort_id : 0;

    /// <summary>The shop's button, for a guide to point at.</summary>
    public UINode GetFuncBtn() => _btns_lt?.ItemList.Find(item => ReadFunc(item.data) == NpcFunc.Shop);

    /// <summary>The shop and the server list open over the conversation, which waits for them.</summary>
    public bool IsCloseDialog(int idx) => idx is not (NpcFunc.Shop or NpcFunc.Servers);

    private static int? ReadFunc(object data) => int.TryParse(data?.ToString(), out int func) ? func : null;

    private static string GetTaskLabel(ChTask task)
    {
        if (task.status is not (TaskDefs.STATUS_CAN_DELIVER or TaskDefs.STATUS_CAN_ACCEPT))
            return "";

        string opening = task.status == TaskDefs.STATUS_CAN_DELIVER ? "#580[" : "#579[";
        return opening + Lang.GetString("task_other_line") + "]" + task.task_base.title;
    }

    private string GetFuncLabel(int func) => func switch
    {
        NpcFunc.Event => DB.NpcEventBase[_npc_base.npcevent_id].title,
        NpcFunc.Shop => DB.ShopBase[_npc_base.shop_sort_id].title,
        _ => Lang.GetString("npc_btn_" + func),
    };

    /// <summary>True when the click needs no more handling.</summary>
    private bool ClickFunction(string id, object data)
    {
        _click_obj = data;
        if (data is ChTask)
        {
            _click = id;
            return true;
        }

        if (ReadFunc(data) is not { } func || id.Contains("btn_func_icon"))
            return false;

        // This click only starts the script: it must not also dismiss the first line.
        if (func == NpcFunc.Event)
        {
            _click = null;
            EnterDailMode(DB.NpcEventBase[_npc_base.npcevent_id]?.intro);
            return true;
        }

        if (IsCloseDialog(func))
            _click = ButtonClick;
        PluginMM.npc.ShowNpcTalkPanel(func, _npc_base, _npc_sceneaoi_id);
        return false;
    }
}
