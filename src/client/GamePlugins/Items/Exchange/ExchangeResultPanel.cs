/*
 * Shows the items an exchange gave and reveals them in turn. OnShow fills the list from data and
 * then starts Play, which waits for the cells, hides them all and switches them on one by one with
 * an effect. The effects are addressed by path, so both steps build it from Content and the cell's
 * name.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>What an exchange gave, revealed one item at a time.</summary>
public class ExchangeResultPanel : MyPanel
{
    private const string Content = "win/content";
    private const string Shine = "520082";
    private const int RevealMs = 500;

    public M2C_EQUIP_EXCHANGE data;

    public ExchangeResultPanel() : base("single/single_exchange")
    {
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnShow()
    {
        FindChild(Content).list.UpdateItems(data.get_equips ?? [], DrawGain);
        StartTask("ExchangeResultPanel.Play", Play());
    }

    // A cell shines as it is filled, and again as the reveal shows it.
    private void DrawGain(UINode cell, KeyValuePair<int, int> gain)
    {
        EquipBase row = DB.EquipBase[gain.Key];
        UINodeHelper.SetText(cell, "text", string.Format("#581{0}*{1}", EquipmentUtils.GetColorEquipTitle(row), gain.Value));
        // The value table may be null, and comparing with true turns that into false. An item that
        // names a boss shows the monster's picture instead of its own.
        bool is_boss = row.function_value2_val?.ContainsKey("boss_id") == true;
        string picture = is_boss ? DB.MonsterBase[Convert.ToInt32(row.function_value2_val["boss_id"])].pic_id.ToString() : row.pic_id.ToString();
        UINodeHelper.SetTexture(cell, "head/icon", picture);
        PlayEffect(Content + "/" + cell.name, Shine);
    }

    private IEnumerator Play()
    {
        UINode content = FindChild(Content);
        int count = data.get_equips?.Count ?? 0;
        // The cells may not all exist when the task starts; hiding them too early would leave late
        // ones visible and out of the sequence. A missing item table counts as 0, so there is
        // nothing to wait for.
        while (content.Transform.ChildCount < count)
            yield return 0;

        content.SetActiveChildren(false);
        for (int i = 0; i < content.Transform.ChildCount; i++)
        {
            UINode cell = content.GetChild(i);
            cell.SetActive(true);
            PlayEffect(Content + "/" + cell.name, Shine);
            // The pause follows each cell, so the first appears at once and three cells appear at
            // 0, 500 and 1000 ms.
            yield return RevealMs;
        }
    }
}
