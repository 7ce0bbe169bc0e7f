/*
 * Works out a character's attributes and moves it up through the levels. RefreshAttributes sums
 * the shares of all features into an empty total, copies that into the role and then raises
 * AttributesChanged, on which GateFeature judges its conditions again. A level-up stores the new
 * level first, refreshes the attributes, and only then tells the features.
 */
using System.Reflection;

namespace Vorl.Sandbox;

/// <summary>Experience, levels, and the fight attributes to which every feature adds its share.</summary>
public sealed class GrowthFeature : Feature
{
    /// <summary>
    /// The level is left out because the total built in RefreshAttributes never sets it, and
    /// copying it would overwrite the character's own.
    /// </summary>
    private static readonly PropertyInfo[] Attributes =
    [
        .. typeof(ObjFightData).GetProperties()
            .Where(property => property.CanWrite && property.Name is not (nameof(ObjFightData.level) or nameof(ObjFightData.aoi_type))),
    ];

    /// <summary>A player's attributes were worked out anew.</summary>
    public event Action<Player>? AttributesChanged;

    public override int Order => -80;

    /// <summary>
    /// Level 1 needs 60 + 30 + 10 = 100 and level 2 needs 60 + 60 + 40 = 160. The long factors keep
    /// the sum from overflowing an int.
    /// </summary>
    public static long ExpToLeave(int level) => 60 + 30L * level + 10L * level * level;

    /// <summary>The character's attributes without the rest of its record.</summary>
    public static ObjFightData AttributesOf(Character role)
    {
        var attributes = new ObjFightData { level = role.level, nick = role.nick };
        CopyAttributes(role, attributes);
        return attributes;
    }

    /// <summary>The client asks for the level-up when it sees that it has enough.</summary>
    [GmCommand("exp", "gives experience")]
    public static void GiveExp(Player player, long exp) => player.Update(role => role.exp += exp);

    /// <summary>To be called when something changed that an <see cref="Feature.AddAttributes"/> looks at.</summary>
    public void RefreshAttributes(Player player)
    {
        // Starting from zero each time keeps shares from piling up, so a feature must add its
        // whole share on every call.
        var total = new ObjFightData();
        World.Tell(feature => feature.AddAttributes(player, total));
        player.Update(role =>
        {
            CopyAttributes(total, role);
            role.fight_capacity = CapacityOf(total);
        });
        AttributesChanged?.Invoke(player);
    }

    /// <summary>
    /// The base shares of level 1 are 300 health, 25 attack and 6 defence, which give 60 + 100 + 18
    /// = 178.
    /// </summary>
    public static int CapacityOf(ObjFightData total) => (int)(total.max_hp / 5 + total.attack * 4 + total.defence * 3);

    public override void OnCreate(Player player) => player.Role.upgrade_exp = ExpToLeave(player.Role.level);

    public override void AddAttributes(Player player, ObjFightData total)
    {
        int level = player.Role.level;
        total.max_hp += 260 + 40 * level;
        total.restore_hp += 5 + level;
        total.attack += 20 + 5 * level;
        total.defence += 4 + 2 * level;
    }

    private static void CopyAttributes(ObjFightData from, ObjFightData to) =>
        Array.ForEach(Attributes, attribute => attribute.SetValue(to, attribute.GetValue(from)));

    [Handler]
    private static void ShowAttributes(Player player, C2M_CHARACTER_PANEL_ATTRIB_GET request) =>
        player.Send(new M2C_CHARACTER_PANEL_ATTRIB_GET { fight_data = AttributesOf(player.Role) });

    [Handler]
    private void LevelUp(Player player, C2M_CHARACTERS_UPGRADE_LEVEL request)
    {
        (int level, long exp) = (player.Role.level, player.Role.exp);
        // One request can pass several levels: 300 experience at level 1 pays 100, then 160, and
        // ends at level 3 with 40 left. At the highest level the experience stays unspent.
        while (level < CharacterDefs.MAX_CUMULATE_LEVEL && exp >= ExpToLeave(level))
            exp -= ExpToLeave(level++);
        if (level != player.Role.level)
            SetLevel(player, level, exp);
    }

    [GmCommand("level", "sets the character's level")]
    private void SetLevel(Player player, int level, long exp = 0)
    {
        // The level must be stored before the refresh, since AddAttributes reads it from the role.
        // Called as a command without exp, this resets the experience to 0.
        player.Update(role => (role.level, role.exp, role.upgrade_exp) = (level, exp, ExpToLeave(level)), tips: false);
        RefreshAttributes(player);
        World.Tell(feature => feature.OnLevelUp(player));
    }
}
