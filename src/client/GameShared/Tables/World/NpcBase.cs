/*
 * Holds one NPC row as plain public fields, plus a parsed view of its appearance text. An NPC can
 * lead to a scene in two steps: npcevent_id names an NpcEventBase row, whose scene_id names a
 * SceneBase row.
 */
using System.Collections;

namespace entity;

/// <summary>A non-player character.</summary>
public sealed class NpcBase
{
    public int id;
    public int pic_id;
    public string nick;
    public string function_title;
    public string function_abbr;
    public int res_id;
    public int res_cfg_id;
    public int ch_level;
    public string func_titles;
    public string func_titles2;
    public string default_dialogs;
    public int is_turn_to;
    public string intro;
    public string role_appear;
    public string dyn_appear;
    public float high;
    public float model_times;
    public ArrayList func_ids;
    public string instruction;
    public int shop_sort_id;
    public int bgm;
    public string face;
    public int bubble_id;
    public int[] sound_ids;
    public int no_show_interbtn;
    public int is_no_react;
    public string inter_pic;
    public string map_icon;
    [RefersTo(typeof(NpcEventBase))] public int npcevent_id;
    public int wanfa_id;
    public string task_bubbles;
    public int no_show_map;
    public float panel_rot;

    /// <summary>
    /// Lends its own backing field by reference, so that Helper.Convert has a place to keep the
    /// table between reads.
    /// </summary>
    public Hashtable role_appear_val => Helper.Convert(role_appear, ref field);

    public override string ToString() => $"NpcBase:{id}/{nick}";
}
