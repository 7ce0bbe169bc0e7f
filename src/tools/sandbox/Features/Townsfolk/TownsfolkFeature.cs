namespace Vorl.Sandbox;

/// <summary>
/// The sandbox's own characters, so that every social road can be played alone: they stand in town, talk on the world
/// channel, greet a newcomer with a private message and answer those they get. They are ordinary saved characters of an
/// account that nobody logs in with; other features teach them more.
/// </summary>
public sealed class TownsfolkFeature : Feature, ISceneListener, IPrivateChatListener
{
    /// <summary>The account of the sandbox's own characters: the first area, and a player id that no log-in gets.</summary>
    public const int Area = 1;

    public const long Account = -1;

    private const float FirstSayingSeconds = 30;
    private const float SayingSeconds = 90;
    private const float AnswerSeconds = 2;
    private const float GreetingSeconds = 60;
    private const float StrollSeconds = 8;
    private const float StrollMetres = 4;

    private int sayings;

    /// <summary>The characters of the cast, in its order.</summary>
    public IReadOnlyList<Player> Characters => [.. Townsfolk.All.Select(person => World.Characters.Find(GcidOf(person))!)];

    /// <summary>After the others, so that a new character gets everything they give.</summary>
    public override int Order => 50;

    public static long GcidOf(Townsperson person) => Gcid.Of(Area, person.Id);

    public static bool IsTownsfolk(Player character) => character.Saved.Pid == Account;

    /// <summary>The one of the cast that a character is, if any.</summary>
    public static Townsperson? PersonOf(Player character) =>
        IsTownsfolk(character) ? Array.Find(Townsfolk.All, person => person.Id == character.Role.id) : null;

    public override void Start()
    {
        foreach (Townsperson person in Townsfolk.All)
            Make(person);
        World.Clock.After(FirstSayingSeconds, SayRegularly);
    }

    // The greeting welcomes the newcomer to Hearthmere, so it waits for their first arrival there rather than their log-in,
    // when they may still be on the shore or choosing their looks.
    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        if (instance.Scene.id != SceneDefs.MCITY_SCENE_ID || IsTownsfolk(player) || player.State<Greeted>().Done)
            return;

        player.State<Greeted>().Done = true;
        World.Clock.After(GreetingSeconds, () => Greet(player, Townsfolk.All[0]));
    }

    public void OnSceneOpened(SceneInstance instance)
    {
        if (instance.Scene.id != SceneDefs.MCITY_SCENE_ID)
            return;

        foreach (Townsperson person in Townsfolk.All)
        {
            var figure = new TownsfolkFigure(World.Characters.Find(GcidOf(person))!) { Position = person.Home, Heading = 180 };
            figure.Hp = figure.MaxHp;
            Get<ObjectFeature>().Add(instance, figure);
            World.Clock.After(StrollSeconds, () => Stroll(figure, person, away: true));
        }
    }

    public bool Hears(Player character) => IsTownsfolk(character);

    /// <summary>Each of them answers in turn from its own lines, a moment later.</summary>
    public void OnPrivateMessage(RSPMessage message)
    {
        if (World.Characters.Find(message.recv_gcid) is not { } character || PersonOf(character) is not { } person)
            return;
        if (World.Players.Find(player => player.Role.unique_key == message.sender_unique_key) is not { } asker)
            return;

        Answered answered = character.State<Answered>();
        string answer = person.Answers[answered.Count++ % person.Answers.Length];
        World.Clock.After(AnswerSeconds, () => Whisper(character, asker, answer));
    }

    /// <summary>A private message from one of the cast to a player.</summary>
    public void Whisper(Player character, Player to, string text)
    {
        ChatFeature chat = Get<ChatFeature>();
        chat.Deliver(character.Role, chat.Compose(character.Role, ChatDefs.CHAT_TYPE_SECRET, new SendMessage
        {
            word_content = text,
            recv_unique_key = to.Role.unique_key,
            recv_nick = to.Role.nick,
            recv_gcid = to.Role.gcid,
            bubble_id = character.Role.bubble,
        }));
    }

    public void Say(Player character, string text)
    {
        ChatFeature chat = Get<ChatFeature>();
        chat.Deliver(character.Role, chat.Compose(character.Role, ChatDefs.CHAT_TYPE_WORLD, new SendMessage
        {
            word_content = text,
            bubble_id = character.Role.bubble,
        }));
    }

    [GmCommand("townsfolk_whisper", "has one of the sandbox's own characters (0 to 3) send the player its greeting (0) or an answer (1, 2)")]
    private void WhisperNow(Player player, int index = 0, int line = 0)
    {
        Townsperson person = Townsfolk.All[Math.Clamp(index, 0, Townsfolk.All.Length - 1)];
        string text = line <= 0 ? person.Greeting : person.Answers[(line - 1) % person.Answers.Length];
        Whisper(World.Characters.Find(GcidOf(person))!, player, text);
    }

    [GmCommand("townsfolk_say", "has one of the sandbox's own characters (0 to 3) say its next line on the world channel")]
    private void SayNow(Player player, int index = 0)
    {
        Townsperson person = Townsfolk.All[Math.Clamp(index, 0, Townsfolk.All.Length - 1)];
        Say(World.Characters.Find(GcidOf(person))!, person.Sayings[sayings++ % person.Sayings.Length]);
    }

    private void Make(Townsperson person)
    {
        Player character = World.Characters.Find(GcidOf(person)) ?? World.Characters.Create(Area, Account, person.Id);
        Character role = character.Role;
        (role.nick, role.gender, role.career, role.level, role.signature) = (person.Nick, person.Gender, person.Career, person.Level, person.Signature);
        role.social_picture = 0;
        Get<ChatFeature>().OnLogIn(character);
        RoleItemAppearData looks = role.item_appear_data;
        (looks.hair_equip_id, looks.face_equip_id, looks.eye_equip_id, looks.mouth_equip_id) = person.Head;
        Get<WeaponFeature>().WieldFirstWeapon(character);
        Get<GrowthFeature>().RefreshAttributes(character);
        World.Save(character);
    }

    private void Greet(Player player, Townsperson person)
    {
        if (player.IsOnline)
            Whisper(World.Characters.Find(GcidOf(person))!, player, person.Greeting);
    }

    /// <summary>The cast takes turns, each with its next line, while anyone is there to hear.</summary>
    private void SayRegularly()
    {
        World.Clock.After(SayingSeconds, SayRegularly);
        if (World.Players.Count == 0)
            return;

        Townsperson person = Townsfolk.All[sayings % Townsfolk.All.Length];
        Say(World.Characters.Find(GcidOf(person))!, person.Sayings[sayings / Townsfolk.All.Length % person.Sayings.Length]);
        sayings++;
    }

    private void Stroll(TownsfolkFigure figure, Townsperson person, bool away)
    {
        if (!figure.IsPresent)
            return;

        figure.WalkTo(away ? person.Home + new Vector2(StrollMetres, 0) : person.Home, figure.Speed);
        World.Clock.After(StrollSeconds, () => Stroll(figure, person, !away));
    }

    /// <summary>Whether a character has been greeted by the cast yet.</summary>
    private sealed class Greeted
    {
        public bool Done { get; set; }
    }

    private sealed class Answered
    {
        public int Count { get; set; }
    }
}
