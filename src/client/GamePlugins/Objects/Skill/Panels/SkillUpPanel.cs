/*
 * Shows the icon and title of one skill, then hides after three seconds unless the player has
 * tapped it. SetInfo only stores the skill and OnShow draws it, so the skill has to be set before
 * OnShow runs.
 */
using System.Collections;
using entity;
using mygui;

/// <summary>A short notice that a skill was unlocked or upgraded. A tap keeps it open.</summary>
public class SkillUpPanel : MyPanel, IPassingNotice
{
    private const int ShownMs = 3000;

    private SkillBase _skb;
    private bool _is_click;

    public SkillUpPanel() : base("skill/skill_upgrade_tips")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
    }

    public void SetInfo(SkillBase skb) => _skb = skb;

    public bool Passes => !_is_click;

    protected override void OnShow()
    {
        // A tap from an earlier showing would otherwise keep this one open.
        _is_click = false;
        UpdateUI();
        StartTask("SkillUpPanel.UpdateUI", DelayHide());
    }

    protected override void OnClick(string id) => _is_click = true;

    private void UpdateUI()
    {
        SetImage("icon_bg/map_icon", _skb.picture.ToString());
        SetText("Text2", Lang.GetString("skill_up_tip", _skb.title));
    }

    private IEnumerator DelayHide()
    {
        yield return ShownMs;
        if (!_is_click)
            PlayHide();
    }
}
