/*
 * Turns the calls of a guide's definition into ClickInfo commands and appends them to _click_list
 * in the order of the calls. Nothing is run here: finders, text functions and handlers are only
 * stored, and are called once the step works through its commands. Every command goes through
 * AddClick, which stamps it with the mask set last, so CheckMask has to come before the commands
 * it is to cover. Most bubbles go through AddBubble first, which also changes a flag of the whole
 * step.
 */
namespace task_guide;

// The words in which guides are written. Each adds one command.
public sealed partial class PanelClick
{
    /// <summary>
    /// An instance field, so each step starts again from 0, whatever mask the step before it used.
    /// </summary>
    private uint _check_mask;

    /// <summary>The commands added from now on run only when the guide's mask shares a bit with this one.</summary>
    public void CheckMask(uint mask) => _check_mask = mask;

    /// <summary>
    /// The mask is copied into the command as it is added, over any that the caller put there. A
    /// later CheckMask leaves earlier commands alone: CheckMask(4), Click, CheckMask(1), Tip gives
    /// the click 4 and the tip 1.
    /// </summary>
    public void AddClick(ClickInfo info)
    {
        info.check_mask = _check_mask;
        _click_list.Add(info);
    }

    /// <summary>
    /// The fourth argument tells this overload from the shorter one that also takes a finder and a
    /// tip_id: a handler, or a plain null, picks this one, and a bool picks the other.
    /// </summary>
    public void Click(
        GetCompFunc get_comp, string tip_id, ArrowType dir, CheckValidFunc check_handler, int select_id = 0,
        string select_area = null, bool ignore_comp = false, bool lock_input_t = false, bool is_down = false) =>
        AddClick(new()
        {
            cmd = Command.Click,
            get_comp = get_comp,
            tip_id = tip_id,
            dir = dir,
            check_handler = check_handler,
            select_obj_id = select_id,
            select_area_id = select_area,
            ignore_no_comp = ignore_comp,
            lock_input = lock_input_t,
            is_down = is_down,
        });

    /// <summary>
    /// With a select_area, lock_input decides which clicks count. Locked, the click must fall
    /// inside the area; unlocked, ShowArrowTip accepts a click from any sender. Without an area
    /// only a click on the control itself counts.
    /// </summary>
    public void Click(
        string comp_id, string tip_id, ArrowType dir = ArrowType.Right, CheckValidFunc check_handler = null, bool lock_input = false,
        string select_area = null, bool lock_effect_unlock = false, bool is_complete = false) =>
        AddClick(new()
        {
            cmd = Command.Click,
            comp_id = comp_id,
            tip_id = tip_id,
            dir = dir,
            check_handler = check_handler,
            lock_input = lock_input,
            select_area_id = select_area,
            lock_effect_unlock = lock_effect_unlock,
            is_complete = is_complete,
        });

    public void Click(
        GetCompFunc get_comp, string tip_id, ArrowType dir = ArrowType.Right, bool lock_input = false,
        bool lock_effect_unlock = false, bool is_down = false) =>
        AddClick(new()
        {
            cmd = Command.Click,
            get_comp = get_comp,
            tip_id = tip_id,
            dir = dir,
            lock_input = lock_input,
            lock_effect_unlock = lock_effect_unlock,
            is_down = is_down,
        });

    /// <summary>
    /// AwaitClick calls tip_func once for the first words, and ShowArrowTip calls it again in each
    /// frame while the arrow shows, so it must be cheap and bear repeated calls. If the first
    /// answer is null or empty, no arrow appears.
    /// </summary>
    public void Click(string comp_id, GetTipContent tip_func, ArrowType dir = ArrowType.Right) =>
        AddClick(new() { cmd = Command.Click, comp_id = comp_id, getTipContent = tip_func, dir = dir });

    public void Click(GetCompFunc get_comp, bool ignore_no_comp, bool lock_input) =>
        AddClick(new() { cmd = Command.Click, get_comp = get_comp, ignore_no_comp = ignore_no_comp, lock_input = lock_input });

    public void Click(string comp_id, bool ignore_no_comp, bool lock_input, bool is_down) =>
        AddClick(new()
        {
            cmd = Command.Click,
            comp_id = comp_id,
            ignore_no_comp = ignore_no_comp,
            lock_input = lock_input,
            is_down = is_down,
        });

    public void Click(
        GetCompFunc get_comp, GetTipContent tip_func, ArrowType dir, CheckValidFunc check_handler, int select_id, string select_area,
        bool is_down) =>
        AddClick(new()
        {
            cmd = Command.Click,
            get_comp = get_comp,
            getTipContent = tip_func,
            dir = dir,
            check_handler = check_handler,
            select_obj_id = select_id,
            select_area_id = select_area,
            is_down = is_down,
        });

    /// <summary>
    /// With a cover_count of 3, check_handler is watched during this command and the two after it.
    /// </summary>
    public void Click(string comp_id, CheckValidFunc check_handler, int cover_count) =>
        AddClick(new() { cmd = Command.Click, comp_id = comp_id, check_handler = check_handler, cover_count = cover_count });

    /// <summary>
    /// Needs no words, because AwaitClick tests auto before it looks for a text. The button must
    /// still be found and interactable; then the command passes after one frame.
    /// </summary>
    public void ClickAuto(string comp_id) => AddClick(new() { cmd = Command.Click, comp_id = comp_id, auto = true });

    public void ClickItem(string comp_id) => AddClick(new() { cmd = Command.Click, comp_id = comp_id, move_to_target = true });

    public void Select(string comp_id, string tip_id, ArrowType dir, bool selected) =>
        AddClick(new() { cmd = Command.Select, comp_id = comp_id, tip_id = tip_id, dir = dir, selected = selected });

    /// <summary>
    /// Asks for the toggle to be on. With InitUnselectd, one that is already on is first put off,
    /// so the arrow shows and waits for a tap; with None, it would pass at once.
    /// </summary>
    public void Select(string comp_id, SelectOption opt) =>
        AddClick(new() { cmd = Command.Select, comp_id = comp_id, selected = true, select_opt = opt });

    public void SelectAuto(string comp_id) => AddClick(new() { cmd = Command.Select, comp_id = comp_id, auto = true, selected = true });

    /// <summary>
    /// BindList only keeps the list in the command and calls its update_handler, if there is one.
    /// It shows no arrow of its own.
    /// </summary>
    public void SelectList(string comp_id, string tip_id, ArrowType dir, GetListItemHandler handler, int cover_count) =>
        AddClick(new()
        {
            cmd = Command.SelectList,
            comp_id = comp_id,
            tip_id = tip_id,
            dir = dir,
            get_item_handler = handler,
            cover_count = cover_count,
        });

    public void SetText(string comp_id, string tip_id) => AddClick(new() { cmd = Command.SetText, comp_id = comp_id, tip_id = tip_id });

    /// <summary>
    /// Without further arguments tip_params is an empty array, not null. A single bool after tip_id
    /// binds to the is_main_ui overload instead, and so never becomes a parameter of the text.
    /// </summary>
    public void Tip(string tip_id, params object[] args) => AddBubble(new() { cmd = Command.Tip, tip_id = tip_id, tip_params = args });

    /// <summary>The companion's words about what the texts at <paramref name="comp_id"/> say, which the bubble leaves to be read.</summary>
    public void TipOf(string comp_id, string tip_id) => AddBubble(new() { cmd = Command.Tip, tip_id = tip_id, comp_id = comp_id });

    public void Tip(string tip_id, bool is_main_ui) =>
        AddBubble(new() { cmd = Command.Tip, tip_id = tip_id, is_show_mainui = is_main_ui });

    /// <summary>
    /// Goes straight to AddClick, so it leaves ignore_not_top_active as the step's other commands
    /// or its definition set it.
    /// </summary>
    public void Tip(string tip_id, CheckValidFunc check_handler) =>
        AddClick(new() { cmd = Command.Tip, tip_id = tip_id, check_handler = check_handler });

    public void Wait(int wait_msc) => AddClick(new() { cmd = Command.Wait, wait_msc = wait_msc });

    public void WaitEnd() => AddClick(new() { cmd = Command.WaitEnd });

    public void Complete() => AddClick(new() { cmd = Command.Complete });

    public void CallFunc(CallFuncHandler func) => AddClick(new() { cmd = Command.CallFunc, call_func = func });

    public void CallFunc2(Action func) => AddClick(new() { cmd = Command.CallFunc2, call_func2 = func });

    public void CallFunc3(CallFuncHandler2 func) => AddClick(new() { cmd = Command.CallFunc3, call_func3 = func });

    // The bubble is itself a panel in front, which must not end the step that shows it.
    private void AddBubble(ClickInfo info)
    {
        // The flag belongs to the step, not to this command: one bubble anywhere in the list also
        // keeps the step's arrows up when the panel they are attached to no longer shows.
        ignore_not_top_active = true;
        AddClick(info);
    }

    /// <summary>
    /// The names are constants because Operate switches on them. A new command that works on a
    /// control needs a case there as well as a builder here, or it falls to the default and does
    /// nothing.
    /// </summary>
    public static class Command
    {
        public const string Click = "click";
        public const string Select = "select";
        public const string SelectList = "select_list";
        public const string SetText = "set_text";
        public const string Tip = "tip";
        public const string Wait = "wait";
        public const string WaitEnd = "wait_end";
        public const string Complete = "complete";
        public const string CallFunc = "callfunc";
        public const string CallFunc2 = "callfunc2";
        public const string CallFunc3 = "callfunc3";
        public const string Close = "close";
        public const string Nop = "nop";
    }
}
