/*
 * Shows one row for each condition id, with the text from the config table and the state from the
 * condition model. SetInfo only stores the ids; UpdateUI fills the rows, when the panel is shown
 * and again each time the model raises ConditionChangeEvent.
 */
using fast_ui;
using mygui;

/// <summary>Lists what it takes to unlock something, with a tick for each condition that is met.</summary>
public class ConditionsPanel : MyPanel
{
    public int[] con_ids = [];

    public ConditionsPanel() : base("common_ui2/common_unlock_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        PluginMM.condition.model.ConditionChangeEvent.AddLisenter(UpdateUI);
    }

    public static void Show(int[] con_ids) => UIManager.ShowPanel<ConditionsPanel>().SetInfo(con_ids);

    public void SetInfo(int[] con_ids) => this.con_ids = con_ids;

    public void UpdateUI() => FindChild<List>("info").UpdateItems(con_ids, SetConInfo);

    public void SetConInfo(UINode node, int con_id)
    {
        string intro = DB.ConditionBase[con_id].intro;
        // An id that the server has not reported counts as not met, so its text and dot turn grey
        // and its tick stays hidden.
        bool is_met = PluginMM.condition.model.IsConditionComplete(con_id);
        UINodeHelper.SetText(node, "text", is_met ? intro : ColorDefs.AddGray(intro));
        node.FindChild("dot").graphic.show_type = is_met ? GraphicShowType.Default : GraphicShowType.Gray;
        UINodeHelper.SetActive(node, "complete_icon", is_met);
    }

    protected override void OnShow()
    {
        SetText("title/Text", Lang.GetString("con_unlock_tip"));
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_yes")
            PlayHide();
    }
}
