using entity;
using mygui;

/// <summary>
/// The collection book ("tujian"): the one way into its four tabs, the wardrobe and the share pop-up, and the red dots that
/// say a book can be activated, collected or unlocked.
/// </summary>
public partial class TujianControl : Control
{
    public const int TabMonster = 0;
    public const int TabPet = 1;
    public const int TabFashion = 2;
    public const int TabWeapon = 3;

    private const int HintMonsterActive = 1031;
    private const int HintMonsterReward = 1032;
    private const int HintPetActive = 1029;
    private const int HintFashion = 1030;
    private const int HintWeapon = 1042;

    public TujianModel model;

    public override void OnAppInit()
    {
        PluginMM.prompt.model.PromptChangeEvent.AddLisenter(OnPromptChange);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(CheckAvatarRed);
        PluginMM.condition.model.ConditionChangeEvent.AddLisenter(CheckAvatarRed);
        model.AvatarBooksChangeEvent.AddLisenter(CheckAvatarRed);
        PluginMM.chat.model.OnClickLinkEvent.AddLisenter(OnClickChatLink);
    }

    /// <summary>The book on the monster tab with nothing chosen, as the HUD's menu opens it.</summary>
    public void ShowMainPanel() => ShowMainPanel(TabMonster, 0);

    public void ShowMainPanel(int idx, int select_id)
    {
        TujianPanel panel = UIManager.ShowPanel<TujianPanel>();
        panel.tab_idx = idx;
        panel.select_id = select_id;
    }

    public void ShowMonsterPanel(int select_id) => ShowMainPanel(TabMonster, select_id);

    public void ShowPetPanel(int select_id)
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_HUALINGTUJIAN))
            ShowMainPanel(TabPet, select_id);
    }

    public void ShowAvatarPanel(int select_id)
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_SHIZHUANGTUJIAN))
            ShowMainPanel(TabFashion, select_id);
    }

    public void ShowWeaponPanel(int select_id) => ShowMainPanel(TabWeapon, select_id);

    /// <summary>The monster book's dots follow the server's prompts; a closed book leaves its dots as they were.</summary>
    public void OnPromptChange()
    {
        NoticeModel hints = PluginMM.notice.model;
        PromptModel prompts = PluginMM.prompt.model;
        if (PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_GUAIWUTUJIAN))
        {
            SetHint(hints, HintMonsterActive, prompts.HasRedDot(PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_ACTIVE), ShowMainPanel);
            SetHint(hints, HintMonsterReward, prompts.HasRedDot(PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_REWARD), ShowMainPanel);
        }
        if (PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_HUALINGTUJIAN))
            SetHint(hints, HintPetActive, prompts.HasRedDot(PromptDefs.PROMPT_SORT_ID_PET_BOOK_ACTIVE), ShowPetFromHint);
    }

    /// <summary>The look dots lead to the look that could be unlocked when the dot was set.</summary>
    public void CheckAvatarRed()
    {
        NoticeModel hints = PluginMM.notice.model;
        if (PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_SHIZHUANGTUJIAN))
        {
            int fashion = model.CanAvatarActiveBySort(0);
            SetHint(hints, HintFashion, fashion >= 1, () => ShowAvatarPanel(fashion));
        }
        if (PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_WUQITUJIAN))
        {
            int weapon = model.CanAvatarActiveBySort(EquipDefs.AVATAR_SORT_ID_WEAPON);
            SetHint(hints, HintWeapon, weapon >= 1, () => ShowMainPanel(TabWeapon, weapon));
        }
    }

    private void ShowPetFromHint() => ShowPetPanel(0);

    private static void SetHint(NoticeModel hints, int hint, bool on, Action click)
    {
        if (on)
            hints.AddNotice(hint, click);
        else
            hints.RemoveNotice(hint);
    }
}
