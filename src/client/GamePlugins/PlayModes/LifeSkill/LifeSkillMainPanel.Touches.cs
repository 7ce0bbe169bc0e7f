/*
 * Turns input on the life-skill screen into changes of tab, skill or view. OnChanged and OnClick
 * write the selection fields and then redraw through InitInfo or UpdateRight, while OnRedFlag and
 * OnPostLayout only read them. The getters at the end look nodes up in the tab list or the open
 * view and give null when the one they want is not there.
 */
using entity;
using fast_ui;
using mygui;

// Switching tabs and skills, the cooking menu, red dots, turning the camera, and the nodes that guides point at.
public partial class LifeSkillMainPanel
{
    /// <summary>The production skill that the production guide leads to.</summary>
    private const int GuideProduceSkill = 51004;

    protected override void OnChanged(string id)
    {
        if (id != "content" || _left_tgp.GetSelectedData() is not int sort_id)
            return;
        // InitInfo puts a held skill argument ahead of _sel_skb, so it has to go before the
        // redraw, or the right side would return to that skill.
        _out_skill_id = 0;
        _select_sort_id = sort_id;
        _sel_skb = PluginMM.skill.model.GetSkillsBySubSortId(sort_id).FirstOrDefault();
        InitInfo();
    }

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.data is SkillBase skb)
        {
            StopMainRole();
            _sel_skb = skb;
            // Only the right side is redrawn; InitInfo would put back the skill of an argument
            // that is still held.
            UpdateRight();
            return;
        }

        switch (id)
        {
            case "cook_product":
                SetActive("viewstack/cook_product/product", false);
                ShowOnly(_book_logic);
                break;
            case "cook_research":
                ShowOnly(_diy_logic);
                break;
        }
    }

    protected override void OnDrag(UINode from, TouchInfo ti) => PanelLookSelfUtils.RotateCamera(from, ti);

    protected override void OnRedFlag(UINode node)
    {
        SkillBase skb = null;
        UINode at = node;
        // The search starts at the flag node itself and climbs through at most RedFlagDepth nodes
        // until one carries a SkillBase.
        for (int i = 0; i < RedFlagDepth && at != null && skb == null; i++, at = at.parent)
            skb = at.data as SkillBase;
        // The chosen skill gets no dot here, and a node with no skill above it is hidden too.
        node.SetActive(skb != null && skb != _sel_skb && Model.HasLifeCanUpgrade(skb.id));
    }

    protected override void OnPostLayout()
    {
        if (!_second_menu.GetActive() || SelectedEntry() is not { } entry || entry.data is not SkillBase { id: LifeSkillDefs.COOKING_SKILL_ID })
            return;
        _second_menu.rt.AnchoredPosition = SomeUtils.GetTargetXdRightPos(entry, _left_info, MenuSpace);
    }

    private UINode SelectedEntry() => OpenTab()?.FindChild("infro_list", raise_error: false)?.ToggleGroup?.GetSelectedItem();

    private UINode OpenTab() => _tab_lt?.FindItem(_select_sort_id);

    public UINode GetProduceItem() => _tab_lt?.FindItem(SkillDefs.SUB_SORT_ID_PRODUCTION);

    public UINode GetCookItem() => has_show ? ProductionEntry(LifeSkillDefs.COOKING_SKILL_ID) : null;

    public UINode GetFuyuanItem() => has_show ? ProductionEntry(GuideProduceSkill) : null;

    public UINode GetCookItem2() => has_show && _book_logic.has_show ? _book_logic.GetCookItem() : null;

    public UINode GetFuYuan2() => has_show && _product_logic.has_show ? _product_logic.GetProItem() : null;

    private UINode ProductionEntry(int skill_id)
    {
        List entries = GetProduceItem()?.FindChild("infro_list", raise_error: false)?.list;
        return entries?.ItemList.Find(entry => entry.data is SkillBase skb && skb.id == skill_id);
    }
}
