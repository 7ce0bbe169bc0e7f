/// <summary>The summons that the player may make.</summary>
[Unbuilt]
public partial class PetLotteryModel : Model
{
    public bool HasLotteryRed() => false;
}
