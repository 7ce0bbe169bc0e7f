using entity;
using fast_ui;
using mygui;

/// <summary>The collection book: monsters, pets, fashion and weapons, each a tab run by its own part.</summary>
public class TujianPanel : MyPanel
{
    /// <summary>The look that the fashion guide frames and leads to unlocking: the Moonlit Gown.</summary>
    public const int GuideLook = 10022;

    private static readonly string[] TabNames = ["monster", "pet", "fashion", "arms"];

    private static readonly int[] TabFunctions =
    [
        FunctionOpenDefs.TYPE_OPEN_GUAIWUTUJIAN, FunctionOpenDefs.TYPE_OPEN_HUALINGTUJIAN,
        FunctionOpenDefs.TYPE_OPEN_SHIZHUANGTUJIAN, FunctionOpenDefs.TYPE_OPEN_WUQITUJIAN,
    ];

    /// <summary>0 monsters, 1 pets, 2 fashion, 3 weapons.</summary>
    public int tab_idx;

    /// <summary>The book, pet or look to choose on the tab that opens; taken once.</summary>
    public int select_id;

    private TjMonsterLogic _monster_lg;

    public TujianPanel() : base("tujian/tujian_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    public int GetSelectId()
    {
        int id = select_id;
        select_id = 0;
        return id;
    }

    private ToggleGroup Tabs => FindChild<ToggleGroup>("tap_menu");

    protected override void OnInit()
    {
        foreach (string name in TabNames)
            SetActive("viewstack/" + name, false);
        _monster_lg = AddLogic<TjMonsterLogic>("viewstack/monster");
        AddLogic<TjPetLogic>("viewstack/pet");
        AddLogic<TjAvatarLogic>("viewstack/fashion");
        AddLogic<TjWeaponLogic>("viewstack/arms");
        for (int i = 0; i < TabNames.Length; i++)
            SetActive("tap_menu/" + TabNames[i], PluginMM.role.IsFuncOpen(TabFunctions[i]));
    }

    protected override void OnShow()
    {
        if (!IsTabShown(tab_idx))
        {
            int first = Array.FindIndex(TabNames, name => FindChild("tap_menu/" + name, raise_error: false) ?.GetActive() == true);
            if (first >= 0)
                tab_idx = first;
        }
        Tabs.SelectItemByIndex(tab_idx);
    }

    private bool IsTabShown(int idx) =>
        idx >= 0 && idx < TabNames.Length && FindChild("tap_menu/" + TabNames[idx], raise_error: false) ?.GetActive() == true;

    protected override void OnDown(string id) => _monster_lg?.ClickSelf(id);

    protected override void OnRedFlag(UINode node)
    {
        PromptModel prompts = PluginMM.prompt.model;
        TujianModel books = PluginMM.tujian.model;
        node.SetActive(node.parent.name switch
        {
            "pet" => prompts.HasRedDot(PromptDefs.PROMPT_SORT_ID_PET_BOOK_ACTIVE),
            "monster" => prompts.HasRedDot(PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_ACTIVE) || prompts.HasRedDot(PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_REWARD),
            "fashion" => books.CanAvatarActiveBySort(0) > 0,
            "arms" => books.CanAvatarActiveBySort(EquipDefs.AVATAR_SORT_ID_WEAPON) > 0,
            _ => false,
        });
    }

    /// <summary>For the monster book's guide: the first book of the first scene that can be activated or collected.</summary>
    public UINode GetMonsterGuideNode() => has_show ? _monster_lg?.GetGuideNode() : null;

    /// <summary>For the fashion guide: the item of the look that the guide points at, on the suit list.</summary>
    public UINode GetAvatarGuideNode()
    {
        if (!has_show || FindChild("viewstack/fashion/right_info/scroll_rect_suit/content", raise_error: false) is not { } suits)
            return null;
        for (int i = 0; i < suits.ChildCount; i++)
        {
            if (suits.GetChild(i).FindChild("item_list", raise_error: false) is { } items && UINodeHelper.FindChildByData(items, GuideLook) is { } item)
                return item;
        }
        return null;
    }
}
