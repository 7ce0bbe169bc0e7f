using System.Collections;
using fast_ui;
using mygui;

namespace task_guide;

public delegate bool CheckValidFunc(PanelClick pc, UILogic p);

public delegate UINode GetCompFunc(PanelClick pc, UILogic p, ClickInfo info);

public delegate string GetCompIdFunc(PanelClick pc, UILogic p, ClickInfo info);

/// <summary>Called in every frame until it answers true.</summary>
public delegate bool CallFuncHandler(PanelClick pc, UILogic p, ClickInfo info);

public delegate IEnumerator CallFuncHandler2(PanelClick pc, UILogic p, ClickInfo info);

public delegate void UpdateHandler(ClickInfo click);

public delegate string GetTipContent();

public delegate SceneObject GetListItemHandler(List list);

public delegate void PanelClickEvent(string msg);

public enum SelectOption
{
    None,

    /// <summary>The toggle is first put into the wrong state, so that the player has to tap it.</summary>
    InitUnselectd,
}

/// <summary>One command of a <see cref="PanelClick"/>.</summary>
public sealed class ClickInfo
{
    public string cmd;

    /// <summary>The control's path below the panel.</summary>
    public string comp_id;

    /// <summary>Goes on by itself, without an arrow.</summary>
    public bool auto;

    public bool is_show_mainui;
    public string tip_id;

    /// <summary>Supplies the text in place of <see cref="tip_id"/>, anew in every frame.</summary>
    public GetTipContent getTipContent;

    public object[] tip_params;
    public ArrowType dir;
    public bool move_to_target;
    public bool lock_input;

    /// <summary>Looks locked without being so.</summary>
    public bool lock_effect_unlock;

    /// <summary>A press counts as the click.</summary>
    public bool is_down;

    public GetListItemHandler get_item_handler;
    public GetCompIdFunc get_comp_id;

    /// <summary>Finds the control in place of <see cref="comp_id"/>, anew in every frame.</summary>
    public GetCompFunc get_comp;

    /// <summary>Whether the command is needed. When the answer changes while an arrow shows, the guide starts over.</summary>
    public CheckValidFunc check_handler;

    public UpdateHandler update_handler;
    public CallFuncHandler call_func;
    public CallFuncHandler2 call_func3;
    public int select_obj_id;

    /// <summary>The path of an area in which any click counts.</summary>
    public string select_area_id;

    public Action call_func2;
    public bool selected;
    public SelectOption select_opt;

    /// <summary>A missing or unusable control skips the command, rather than failing the guide.</summary>
    public bool ignore_no_comp;

    public uint check_mask;

    /// <summary>For how many commands, counting itself, this one is watched; 0 for all.</summary>
    public int cover_count;

    public int wait_msc;

    /// <summary>The guide is reported done when this arrow goes, clicked or not, so that it shows only once.</summary>
    public bool is_complete;

    public Toggle toggle;
    public List list;
}
