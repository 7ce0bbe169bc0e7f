using entity;
using fast_ui;

// Choosing and folding in the recipe book, and sending the cook.
public partial class LifeCookBookLogic
{
    protected override void OnPreChange(string id)
    {
        if (id == "info_list" && cur_event_data.node?.data is CookBookBase cbk && Model.IsCookBookLock(cbk))
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        if (id == "input_bar2")
            UpdateProduct();
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        object data = sender.data;
        if (id == "btn_product")
        {
            if (data is int max && max > 0 && _sel_cbk != null)
                Cook();
            else if (_sel_cbk != null)
                LifeProduceLogic.TellLacking(LifeProduceLogic.Lowered(LifeSkillModel.GetProEquips(_sel_cbk.cooking_needs)));
        }
        else if (data is EquipItem item)
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
        }
        else if (data is CookBookBase cbk)
        {
            ChooseRecipe(sender, cbk);
        }
        else if (data is int sort_id && sender.parent != null && sender.parent.name == "content")
        {
            OpenCategory(sender, sort_id);
        }
    }

    /// <summary>
    /// Before the first cook has been seen through, the request leaves at the tap. Whether this tap sent it is noted for
    /// every tap, so that a cook cut short cannot leave the next one without its request.
    /// </summary>
    private void Cook()
    {
        _is_end = !PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_PENGRENFIRST);
        if (_is_end)
            Model.RequestCookByBook(_sel_cbk.id, _input.Value);
        LifeProduceLogic.StartMake(DB.SkillBase[LifeSkillDefs.COOKING_SKILL_ID], _sel_cbk);
    }

    private void ChooseRecipe(UINode cell, CookBookBase cbk)
    {
        if (Model.IsCookBookLock(cbk))
            return;
        if (cell.parent?.ToggleGroup is { } group && group.IsNodeOn(cell))
        {
            CancelChange();
            return;
        }
        _sel_cbk = cbk;
        UpdateProduct();
    }

    private void OpenCategory(UINode row, int sort_id)
    {
        _is_close = sort_id == _select_sort_id && !_is_close;
        _select_sort_id = sort_id;
        UpdateInfo(false);
        _book_lt.RepaintItems();
        _book_srt.MoveToTarget(row);
    }

    public void RecvMake()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role == null || role.make_info is not { state: ObjBehaviour.MakeInfo.Finished, context: CookBookBase cbk })
            return;
        if (!_is_end)
            Model.RequestCookByBook(cbk.id, _input.Value);
        else
            _is_end = false;
    }
}
