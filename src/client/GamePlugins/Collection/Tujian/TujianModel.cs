using entity;

/// <summary>
/// The player's four collection books ("tujian"): monsters, pets, fashion looks and weapon looks, as the server keeps them,
/// with the requests that the book screens send.
/// </summary>
public partial class TujianModel : Model
{
    private const int RequestKb = 4;

    public readonly MyEvent InfoChangeEvent = new();
    public readonly MyEvent<MonsterBook[]> GetBooksEvent = new();
    public readonly MyEvent<List<int>> MonsterActEvent = new();
    public readonly MyEvent PetInfoChangeEvent = new();
    public readonly MyEvent<int[]> PetActEvent = new();
    public readonly MyEvent AvatarBooksChangeEvent = new();

    /// <summary>Null until the monster book tab first asks for it.</summary>
    public MonsterBookInfo monster_info;

    /// <summary>Null until the server sends it after the character enters the game.</summary>
    public PetBookInfo pet_info;

    /// <summary>The fashion and weapon looks; null until the server sends them after the character enters the game.</summary>
    public AvatarBooks avatar_books;

    /// <summary>Per share channel, the server second of the last share. Kept only while the client runs.</summary>
    private Dictionary<int, int> _share_time;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendGetMonsterInfo() => Send(new C2M_MONSTER_BOOK_GET_INFO());

    /// <summary>Book 0 activates every book that can be.</summary>
    public void SendActive(int id) => Send(new C2M_MONSTER_BOOK_ACTIVE { id = id });

    /// <summary>Book 0 collects every reward there is.</summary>
    public void SendFetReward(int id) => Send(new C2M_MONSTER_BOOK_FET_REWARD { id = id });

    /// <summary>Takes or leaves the book's monster shape.</summary>
    public void SendFetReward(int id, int oper) => Send(new C2M_MONSTER_BOOK_BIANSHEN { id = id, oper = oper });

    public void SendGetBooks(int[] monster_ids) => Send(new C2M_MONSTER_BOOK_GET_BOOKS_BY_IDS { monster_ids = monster_ids });

    public void SendPetGet()
    {
        if (pet_info == null)
            Send(new C2M_PET_GET_BOOK_INFO());
    }

    /// <summary><paramref name="idx"/> counts the pet's rewards from 1, as the server does.</summary>
    public void SendPetAct(int pet_id, int idx) => Send(new C2M_PET_ACTVE_BOOK { pet_id = pet_id, idx = idx });

    public void SendAvatarGet()
    {
        if (avatar_books == null)
            Send(new C2M_AVATAR_BOOK_GET_LIST());
    }

    public void SendAvatarUnlock(int avatar_book_id) => Send(new C2M_AVATAR_BOOK_UNLOCK { avatar_book_id = avatar_book_id });

    public void SendAvatarDress(int avatar_book_id) => Send(new C2M_AVATAR_DRESS { avatar_book_id = avatar_book_id });

    public void SendAvatarUnload(int avatar_book_id) => Send(new C2M_AVATAR_UNLOAD { avatar_book_id = avatar_book_id });

    public int GetShareTime(int idx) => _share_time?.GetValueOrDefault(idx) ?? 0;

    public void SetShareTime(int idx) => (_share_time ??= [])[idx] = TimeUtils.GetServerTimeSec();

    private static void Send(object request) => PluginApp.network.SendProto(request, RequestKb);
}
