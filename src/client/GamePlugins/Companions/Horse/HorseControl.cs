using entity;
using mygui;

/// <summary>The mount: its panels and the hint that a mount can be trained.</summary>
public partial class HorseControl : Control
{
    private const int TrainHint = 1033;

    public HorseModel model;

    public override void OnAppInit()
    {
        model.HorseInfoChangeEvent.AddLisenter(UpdateHorseInfo);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateHorseInfo);
    }

    public void ShowMainPanel() => ShowMainPanel(0);

    public void ShowMainPanel(int horse_id)
    {
        if (PluginMM.role.IsFightStateAndShowTip())
            return;
        UIManager.ShowPanel<HorseMainPanel>().SetInfo(horse_id);
    }

    /// <summary>Hint 1033 leads to the first owned mount that can still level and whose upgrade item the bag holds.</summary>
    public void UpdateHorseInfo()
    {
        if (model.horse_info?.ch_horses is not { } horses)
            return;
        PluginMM.notice.model.RemoveNotice(TrainHint);
        foreach (ChHorse horse in horses.Values)
        {
            if (HorseRules.GetLevelRow(horse.horse_id, horse.level) is { upgrade_exp: > 0 } row
                && PluginMM.equip.model.GetEquipNumByTableId(row.need_equip_id) > 0)
            {
                int id = horse.horse_id;
                PluginMM.notice.model.AddNotice(TrainHint, () => ShowMainPanel(id));
                return;
            }
        }
    }
}
