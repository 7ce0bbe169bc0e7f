/*
 * Shows the awakened skill until a click, then on hiding closes the skill tip and plays an effect
 * on the tree node that the tip was opened from. SetInfo must come before the show, with an id
 * that has a row.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Celebrates a skill's awakening.</summary>
public class SkillJxPanel : MyPanel
{
    private const string AwakenEffect = "520024";
    private const string TreeNodeEffect = "520023";

    private int _skill_id;

    public SkillJxPanel() : base("skill/skill_awake_tips")
    {
        _depth = PanelDepth.Alert;
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
    }

    public void SetInfo(int skill_id) => _skill_id = skill_id;

    protected override void OnShow()
    {
        SkillBase row = DB.SkillBase[_skill_id];
        UIEffectManager.PlayEffect(node, AwakenEffect);
        SetText("skill_name", row.title);
        SetImage("icon", row.picture.ToString());
    }

    protected override void OnClick(string id) => PlayHide();

    protected override void OnHide()
    {
        var tip = UIManager.FindPanel<SkillDetailPanel>();
        UINode skill_node = tip != null ? tip.GetSkillNode() : null;
        // A tip opened without a tree node is left open, as there is nothing to play the effect
        // on.
        if (skill_node == null)
            return;

        UIManager.HidePanel(tip);
        UIEffectManager.PlayEffect(skill_node, TreeNodeEffect);
    }
}
