namespace Vorl.Sandbox;

/// <summary>
/// The pet book and the fashion and weapon looks, sent when the character enters the world since the client never asks
/// for them first.
/// </summary>
public sealed partial class BookFeature : Feature
{
    public override void OnEntered(Player player)
    {
        NoteRoster(player);
        player.Send(new M2C_PET_GET_BOOK_INFO { pet_book_info = PetInfo(player) });
        RefreshPetPrompt(player);
        SendLooks(player);
    }

    public override void AddAttributes(Player player, ObjFightData total)
    {
        AddPetBonuses(player, total);
        AddLookBonuses(player, total);
    }

    private static void Add(ObjFightData total, string name, int value)
    {
        if (typeof(ObjFightData).GetProperty(name) is { } property && property.PropertyType == typeof(int))
            property.SetValue(total, (int)property.GetValue(total)! + value);
    }
}
