using System.Reflection;
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>Who a character is: its first record, its name and its looks.</summary>
public sealed class ProfileFeature : Feature
{
    private const int LongestNick = 16;

    private static readonly string[] MenNames = ["Alder", "Bram", "Corin", "Edric", "Finn", "Garrick", "Hale", "Rowan", "Tobin"];
    private static readonly string[] WomenNames = ["Ailsa", "Briar", "Elowen", "Fern", "Isolde", "Linnet", "Mira", "Sorrel", "Tansy"];
    private static readonly string[] Bynames = ["Ash", "Brook", "Dale", "Flint", "Frost", "Lark", "Moss", "Reed", "Thorn", "Vale"];

    // A new player's career is chosen in the main line's calling; until then the character has none.
    private int newCareer;

    /// <summary>A player's name or looks have changed, which others in the scene should see.</summary>
    public event Action<Player>? Changed;

    /// <summary>The others add to the record that this one begins.</summary>
    public override int Order => -90;

    public override void OnCreate(Player player)
    {
        Character role = player.Role;
        role.nick = role.shape = role.signature = "";
        role.level = 1;
        role.career = newCareer;
        role.gender = CharacterDefs.CHARACTER_GENDER_MAN;
        role.model_times = 1;
        role.speed = CharacterDefs.DEFAULT_RUN_SPEED;
        role.weapon_idx = 1;
        role.settings = [.. Enumerable.Repeat(1, CharacterDefs.CHARACTER_SETTING_MAX)];
        role.guides = [];
        role.packages = [];
        role.weapon_items = [];
        role.armor_items = [];
        role.bubble_owned = [];
        role.ch_shops = [];
        role.recharges = [];
        role.active_skills = new SkillsSimple { ch_skills = [], career2dress_skill_ids = [] };
        role.life_skills = new LifeSkills { ch_skills = [] };
        role.horse_info = new HorseInfo { ch_horses = [], privileges = [] };
        role.item_appear_data = new RoleItemAppearData();
        role.horse_appear_data = new HorseAppearData();
        role.ch_guild_info = new ChGuildInfo();
        role.month_card = new MonthCard();
    }

    [GmCommand("new_career", "gives new characters a career (1 to 4) with its first weapon; 0 leaves it to their calling in the main line")]
    private void SetNewCareer(int career) =>
        newCareer = career >= 0 && career <= TaskDefs.INIT_WEPON_EQUIP_IDS.Length ? career : throw new ArgumentException("no such career");

    [GmCommand("nick", "names the character")]
    private void SetNick(Player player, string nick) => Change(player, role => role.nick = nick);

    [GmCommand("role", "sets a number or text of the character's record, as in \"role silver 500\"")]
    private void SetMember(Player player, string member, string value)
    {
        MemberInfo target = TypeUtils.GetMemberForWrite(typeof(Character), member) ?? throw new MissingMemberException(member);
        Change(player, role => TypeUtils.SetValue(target, role, Convert.ChangeType(value, TypeUtils.GetFieldType(target))), tips: false);
    }

    /// <summary>The first name of those that are suggested that no character has, in the order of the lists.</summary>
    public string FreeNick(int gender)
    {
        HashSet<string> taken = [.. World.Characters.All.Select(other => other.Role.nick)];
        string[] firsts = gender == CharacterDefs.CHARACTER_GENDER_WOMAN ? WomenNames : MenNames;
        return firsts.SelectMany(first => Bynames.Select(byname => first + byname)).FirstOrDefault(nick => !taken.Contains(nick)) ?? "";
    }

    [Handler]
    private static void SuggestNick(Session session, C2B_CHARACTER_RANDOM_NICK request)
    {
        static string Pick(string[] names) => names[Dice.Range(0, names.Length)];

        string first = Pick(request.gender == CharacterDefs.CHARACTER_GENDER_WOMAN ? WomenNames : MenNames);
        session.Send(new B2C_CHARACTER_RANDOM_NICK { nick = first + Pick(Bynames) });
    }

    [Handler]
    private void Rename(Player player, C2B_CHARACTERS_RENAME request)
    {
        if (!IsFitNick(request.nick))
            throw new Refusal(RoleErrors.BadNick);
        if (World.Characters.All.Any(other => other != player && other.Role.nick == request.nick))
            throw new Refusal(RoleErrors.NickTaken);

        SetNick(player, request.nick);
        player.Send(new B2C_CHARACTERS_RENAME { client_from = request.client_from });
    }

    /// <summary>
    /// A name shows over the head and in every list, so it holds letters only: no tag brackets, which a client that skipped its
    /// own check could send, and no control or format characters, which draw nothing.
    /// </summary>
    public static bool IsFitNick(string? nick) =>
        !string.IsNullOrWhiteSpace(nick) && nick.Length <= LongestNick && nick.AsSpan().IndexOfAny('<', '>') < 0
        && !nick.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format);

    [Handler]
    private void ChangeLooks(Player player, C2M_CHARACTER_CHANGE_APPEAR request) => Change(player, role =>
    {
        // A head picture that only stood for the gender follows it; one chosen by the player stays.
        if (role.social_picture == ChatFeature.DefaultPicture(role.gender))
            role.social_picture = ChatFeature.DefaultPicture(request.gender);
        role.gender = request.gender;
        role.age = request.age;
        role.shape = request.shape;
        if (request.init_appper_data is { } chosen)
            role.item_appear_data = WithEditorParts(role.item_appear_data ?? new RoleItemAppearData(), chosen);
    });

    // The appearance editor chooses the head, the body's colours and an outfit; what the character wields and wears on top stays.
    private static RoleItemAppearData WithEditorParts(RoleItemAppearData worn, RoleItemAppearData chosen)
    {
        (worn.hair_equip_id, worn.hair_equip_color, worn.face_equip_id, worn.face_equip_color) =
            (chosen.hair_equip_id, chosen.hair_equip_color, chosen.face_equip_id, chosen.face_equip_color);
        (worn.eye_equip_id, worn.eye_equip_color, worn.mouth_equip_id, worn.mouth_equip_color) =
            (chosen.eye_equip_id, chosen.eye_equip_color, chosen.mouth_equip_id, chosen.mouth_equip_color);
        (worn.avatar_equip_id, worn.avatar_equip_color, worn.glove_equip_id, worn.glove_equip_color) =
            (chosen.avatar_equip_id, chosen.avatar_equip_color, chosen.glove_equip_id, chosen.glove_equip_color);
        (worn.shoes_equip_id, worn.shoes_equip_color) = (chosen.shoes_equip_id, chosen.shoes_equip_color);
        return worn;
    }

    [Handler]
    private void ViewOther(Player player, C2B_CHARACTERS_VIEW_OTHER request)
    {
        Character other = World.Characters.Find(request.gcid)?.Role ?? throw new Refusal(RoleErrors.NoSuchCharacter);
        ViewOtherCharacter view = Records.Copy<ViewOtherCharacter>(other);
        view.fight_data = GrowthFeature.AttributesOf(other);
        view.weapon_items = BySlot(other.weapon_items, EquipmentRules.WeaponSlots);
        view.armor_items = BySlot(other.armor_items, EquipmentRules.ArmorSlots);
        player.Send(new B2C_CHARACTERS_VIEW_OTHER { dst_character = view });
    }

    // The viewer reads the n-th entry as the n-th slot, while the record keeps its pieces in the order they were put on.
    private static ViewItem[] BySlot(EquipItem[] worn, int slots) =>
    [
        .. Enumerable.Range(1, slots).Select(slot =>
            Array.Find(worn, piece => piece.order_by == slot && piece.equip_id > 0) is { } piece ? Records.Copy<ViewItem>(piece) : new ViewItem()),
    ];

    private void Change(Player player, Action<Character> change, bool tips = true)
    {
        player.Update(change, tips);
        Changed?.Invoke(player);
    }
}
