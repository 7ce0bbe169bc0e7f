/*
 * Answers requests for another character's menu card, for wearing a chat bubble and for buying
 * one. Both bubble handlers look up the row, then ask Owns, and refuse before anything changes.
 * Bought bubbles are entered in the role's bubble_owned, while a bubble without lock or price
 * counts as owned with no entry.
 */
using protobuf;

namespace Vorl.Sandbox;

// The card that the player menu shows of another character, and the chat bubbles a character owns.
public sealed partial class ChatFeature
{
    [Handler]
    private void Menu(Player player, C2B_CHARACTERS_MENU request)
    {
        // The unique key is tried first; the gcid counts only when no character has that key.
        Player other = World.Characters.All.FirstOrDefault(found => found.Role.unique_key == request.unique_key)
            ?? World.Characters.Find(request.gcid) ?? throw new Refusal(RoleErrors.NoSuchCharacter);
        Menu menu = Records.Copy<Menu>(other.Role);
        (menu.is_online, menu.fight_capacity) = (IsAround(other) ? 1 : 0, other.Role.fight_capacity);
        player.Send(new B2C_CHARACTERS_MENU { menu = menu });
    }

    [Handler]
    private void SetBubble(Player player, C2M_BUBBLE_SET request)
    {
        ChatBubbleBase row = BubbleRow(request.bubble_id);
        if (!Owns(player, row))
            throw new Refusal(ChatErrors.BubbleNotOwned);

        player.Update(role => role.bubble = row.id, tips: false);
        player.Send(PB_Utils.Unset<M2C_BUBBLE_UPDATE>(update => update.current_bubble = row.id));
    }

    [Handler]
    private void BuyBubble(Player player, C2M_BUBBLE_BUY request)
    {
        ChatBubbleBase row = BubbleRow(request.bubble_id);
        if (Owns(player, row))
            throw new Refusal(ChatErrors.BubbleOwned);
        // A bubble can be locked by its unlock type or condition alone; without a price it can't
        // be bought.
        if (row.gold <= 0 && row.silver <= 0)
            throw new Refusal(ChatErrors.BubbleNotForSale);

        // Gold wins when a row has both prices: 10 gold and 500 silver costs 10 gold. Payment
        // comes before the entry in bubble_owned, so an exception from Take leaves the bubble
        // unowned.
        if (row.gold > 0)
            Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, row.gold);
        else
            Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, row.silver);
        player.Role.bubble_owned[row.id] = true;
        player.Send(PB_Utils.Unset<M2C_BUBBLE_UPDATE>(update =>
        {
            update.bubble_bought = row.id;
            update.bubble_owned = [.. player.Role.bubble_owned.Keys];
        }));
    }

    /// <summary>A bubble that no condition or price locks belongs to everyone.</summary>
    private static bool Owns(Player player, ChatBubbleBase row) =>
        player.Role.bubble_owned.ContainsKey(row.id) || (row.unlock_type == 0 && row.condition_id == 0 && row.gold <= 0 && row.silver <= 0);

    private static ChatBubbleBase BubbleRow(int id) =>
        DB.ChatBubbleBase.HasKey(id) ? DB.ChatBubbleBase[id] : throw new Refusal(ChatErrors.BubbleNotOwned);

    /// <summary>
    /// A character that a listener speaks for counts as online on the card.
    /// </summary>
    private bool IsAround(Player other) => other.IsOnline || World.All<IPrivateChatListener>().Any(listener => listener.Hears(other));
}
