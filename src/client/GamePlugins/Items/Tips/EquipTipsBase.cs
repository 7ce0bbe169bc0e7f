/*
 * Forms the base of the item tips: it looks up the item, lists where it can be had, counts down a
 * temporary item's time and sets up the buttons. The public fields must be filled before OnInit,
 * which derives the item, the expiry and the source list from them; OnShow then reveals what
 * applies. Subclasses build on the shared helpers and may supply a worn item through GetContrast.
 */
using System.Collections;
using entity;
using mygui;

/// <summary>What the tips of equipment and of other items share.</summary>
public abstract class EquipTipsBase : MyPanel
{
    private const int CountdownStepMs = 1000;

    /// <summary>Where the item was tapped: one of the FROM_ values of <see cref="EquipDefs"/>.</summary>
    public int from;
    /// <summary>
    /// OnInit uses this as the item if it is an EquipItem and otherwise makes a bare one from
    /// equip_id; only a TmpPackageItem brings an expiry.
    /// </summary>
    public object equip_data;
    public bool show_source;
    public int equip_id;
    public int compare_pos;

    protected EquipBase _equip_base;
    protected EquipItem _equip_item;

    /// <summary>
    /// Server time in seconds; 0 means no countdown.
    /// </summary>
    private int _expire_time;
    private EquipSourceLogic _source_logic;

    protected EquipTipsBase() : base("bag/equip_tips")
    {
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
        _bg_mode = BackgroundMode.SolidColor;
        _ignore_hide_ui = true;
    }

    public override bool OnPressBack() => false;

    public void HideSelf() => PlayHide();

    /// <summary>Shows "left" again, when there is a worn item to compare with.</summary>
    public void HideEquipSource()
    {
        SetActive("get_info", false);
        // OnClick hides this side when it opens the sources; without an item to compare with, it
        // stays hidden.
        if (GetContrast() is { ch_equip_id: > 0 })
            SetActive("left", true);
    }

    /// <summary>The item to compare with; none here.</summary>
    public virtual EquipItem GetContrast() => null;

    public static void SetAttrs(fast_ui.List list, IDictionary base_attrs, IDictionary add_attrs) =>
        EquipmentUtils.UpdateAttrList(list, base_attrs, (row, name) =>
        {
            // An attribute with an addition is shown in whole numbers by SumText, one without by
            // FormatAttrValue; add_attrs may be null.
            bool has_grown = add_attrs != null && add_attrs.Contains(name);
            string value = has_grown ? SumText(base_attrs[name], add_attrs[name]) : EquipmentUtils.FormatAttrValue(name, base_attrs[name]);
            UINodeHelper.SetText(row, "Text1", Lang.GetString(name));
            UINodeHelper.SetText(row, "Text2", value);
            EquipmentUtils.SetAttrIcon(row.FindChild("icon_arrtri"), name);
        });

    protected override void OnInit()
    {
        _equip_base = DB.EquipBase[equip_id];
        _equip_item = equip_data as EquipItem ?? new EquipItem { equip_id = equip_id };
        _expire_time = (equip_data as TmpPackageItem)?.expire ?? 0;

        bool has_sources = !SomeUtils.IsArrayListNone(_equip_base.equip_source_ids);
        SetActive("right/top/btn_get", has_sources);
        SetActive("get_info", false);
        SetActive("right/bottom/tips", false);
        if (has_sources)
        {
            _source_logic = AddLogic<EquipSourceLogic>("get_info");
            // The source logic looks its sources up by this id in its own OnShow, so it must be
            // set before that runs.
            _source_logic.equip_id = equip_id;
        }
    }

    protected override void OnShow()
    {
        if (show_source && _source_logic != null)
            SetActive("get_info", true);

        if (_expire_time > 0)
        {
            SetActive("right/bottom/tips", true);
            StartTask("EquipTipsBase.CountExpire", CountExpire());
        }
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_get")
        {
            SetActive("left", false);
            SetActive("get_info", true);
        }
        else if (id == "btn_use" && from == EquipDefs.FROM_TMP)
        {
            // FROM_TMP has to come with a TmpPackageItem in equip_data; an object of another type
            // would throw at this cast.
            PluginMM.equip.model.RequestFetchTmp((TmpPackageItem)equip_data);
            HideSelf();
        }
    }

    protected virtual void UpdateButtons()
    {
        SetActive("right/bottom", false);
        if (from != EquipDefs.FROM_TMP)
            return;

        // The group is emptied first, so that only the buttons shown afterwards appear.
        ShowEmptyButtonArea();
        ShowButton("right/bottom/btn_group/btn_use", "qc");
    }

    protected void ShowEmptyButtonArea()
    {
        SetActive("right/bottom", true);
        SetActiveChildren("right/bottom/btn_group", false);
    }

    /// <summary>A button carries its action, and is labelled with the action's string.</summary>
    protected void ShowButton(string path, object action)
    {
        SetActive(path, true);
        LabelButton(FindChild(path), action);
    }

    protected static void LabelButton(fast_ui.UINode button, object action)
    {
        // The action qc, for example, takes its label from the string equipment_qc.
        UINodeHelper.SetText(button, "Text", Lang.GetString("equipment_" + action));
        button.data = action;
    }

    private static string SumText(object base_value, object added_value)
    {
        // Each part is floored on its own so that the sum agrees with the parts shown: 12.7 and
        // 3.9 give 15 (12+3), not 16.
        int own = (int)MathF.Floor(Convert.ToSingle(base_value));
        int added = (int)MathF.Floor(Convert.ToSingle(added_value));
        return string.Format("{0} <color=gray1>({1}+{2})</color>", own + added, own, added);
    }

    private IEnumerator CountExpire()
    {
        while (true)
        {
            // The time left is held at zero once the expiry has passed; the loop has no end of its
            // own and repeats for as long as the task runs.
            string left = TimeUtils.Format_Time_By_Seconds(Math.Max(_expire_time - (int)TimeUtils.GetServerTimeSec(), 0), hasHour: true);
            SetText("right/bottom/tips/Text2", string.Format(Lang.GetString("equipment_xs"), left));
            yield return CountdownStepMs;
        }
    }
}
