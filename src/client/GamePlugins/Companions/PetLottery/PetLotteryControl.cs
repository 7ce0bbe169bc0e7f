/// <summary>The pet summon lottery.</summary>
[Unbuilt]
public partial class PetLotteryControl : Control
{
    public PetLotteryModel model;

    public void ShowMainPanel() { }
}
