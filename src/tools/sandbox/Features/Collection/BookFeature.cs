namespace Vorl.Sandbox;

/// <summary>
/// Sends the pet book and the fashion book when the character enters the world, since the client never asks for them. Neither
/// has entries in this version of the game.
/// </summary>
public sealed class BookFeature : Feature
{
    public override void OnEntered(Player player)
    {
        player.Send(new M2C_PET_GET_BOOK_INFO { pet_book_info = new PetBookInfo { pet_books = [], effects = [] } });
        player.Send(new M2C_AVATAR_BOOK_GET_LIST { avatar_books = new AvatarBooks { ch_avatar_books = [], suits_id2nums = [] } });
    }
}
