/*
 * Opens the lottery's panels with the model's last results, which RecvLottery stores before it
 * calls ShowLotteryShowPanel.
 */
using mygui;

/// <summary>The pet summon lottery.</summary>
public class PetLotteryControl : Control
{
    public PetLotteryModel model;

    public void ShowMainPanel() => UIManager.ShowPanel<PetLotteryPanel>();

    public void ShowLotteryShowPanel() => UIManager.ShowPanel<PetLotteryShowPanel>().pets = model.results;

    public void EnterLottery() => ShowLotteryShowPanel();

    public void ShowLotteryGetPanel()
    {
        // Null results fail this pattern too, so they go to the single panel, as none or one pet
        // does.
        if (model.results is { Length: > 1 })
            UIManager.ShowPanel<PetLotteryGetPanel10>().pets = model.results;
        else
            UIManager.ShowPanel<PetLotteryGetPanel>().pets = model.results;
    }
}
