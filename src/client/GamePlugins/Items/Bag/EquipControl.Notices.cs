using System.Collections;
using entity;

// What the player sees of the bag model's notices.
public partial class EquipControl
{
    public override void OnAppInit()
    {
        model.EquipShowFontsChangeEvent.AddLisenter(UpdateEquips);
        model.EquipShowFontsChangeEvent2.AddLisenter(UpdateEquips2);
        model.OpenBoxChangeEvent.AddLisenter(OpenBox);
    }

    private void UpdateEquips(Hashtable gains) => ShowGain(SomeUtils.FormatEquipItems(gains));

    private void UpdateEquips2(Dictionary<int, int> gains) => ShowGain(SomeUtils.FormatEquipItems(gains));

    private static void ShowGain(List<EquipItem> gains)
    {
        if (gains is not [.., var gain] || EquipModel.RowOf(gain) is not { } row)
            return;

        string name = row.quality > QualityDefs.QUALITY_WHITE ? ColorDefs.GetQualityColor2(row.quality, row.title) : row.title;
        BaseMM.notice.ShowTip(name + " + " + gain.stack_num);
    }

    private void OpenBox(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG data)
    {
        if (data.flag is BoxBatches.BatchFlag or BoxBatches.SingleFlag)
        {
            List<EquipItem> pending = data.flag == BoxBatches.BatchFlag ? OpenBoxsPanel.open_itms : null;
            mygui.UIManager.ShowPanel<OpenBoxDetailPanel>().SetInfo(pending, data);
        }
    }
}
