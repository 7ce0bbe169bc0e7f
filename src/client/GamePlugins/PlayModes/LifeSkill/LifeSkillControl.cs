using System.Collections;
using entity;
using mygui;

/// <summary>
/// Life skills: opens their panel, shows what a cook or a production made, and tells which food buffs the player carries.
/// </summary>
public class LifeSkillControl : Control
{
    private const int UpgradeHint = 1016;
    private const int CookResultDelayMs = 4000;

    public LifeSkillModel model;

    private List<BufferInstance> _food_buffers;

    public override void OnAppInit()
    {
        model.CookDiyResultChangeEvent.AddLisenter(RecvDiyResult);
        model.CookBookResultChangeEvent.AddLisenter(RecvBookResult);
        model.LifeSkillsMakeEvent.AddLisenter(RecvMakeResult);
        model.LifeSkillsChangeEvent.AddLisenter(UpdateLifeSkills);
    }

    public void ShowLifeSkillMainPanel()
    {
        if (!CanOpen())
            return;
        UIManager.ShowPanel<LifeSkillMainPanel>();
    }

    public void ShowLifeSkillMainPanel(bool bShow)
    {
        if (!bShow)
            UIManager.HidePanel<LifeSkillMainPanel>();
        else
            ShowLifeSkillMainPanel();
    }

    /// <summary>1 opens the gathering tab, 2 the production tab for a guide, and a skill id that skill.</summary>
    public void ShowLifeSkillMainPanel(int skill_id)
    {
        if (CanOpen())
            UIManager.ShowPanel<LifeSkillMainPanel>().SetInfo(skill_id);
    }

    private static bool CanOpen()
    {
        if (PluginMM.role.IsFightStateAndShowTip())
            return false;
        PluginMM.task_guide.ClosePartGuide(FunctionOpenDefs.TYPE_OPEN_SHENGHUOJINENG, 0);
        return true;
    }

    /// <summary>The food buffs of the main role that still run. The list is reused by the next call, so hold it no longer.</summary>
    public List<BufferInstance> GetCookBuffers()
    {
        _food_buffers ??= new List<BufferInstance>(4);
        _food_buffers.Clear();
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role == null || role.Data?.buffer_data is not { } buffers)
            return _food_buffers;

        // The buffs' expiry is kept on the game clock.
        long now = TimeUtils.GetGameTimeMs();
        foreach (BufferInstance buff in buffers.List)
        {
            if (buff.expire_ms >= now && buff.buffer_base is { sub_sort_id: BufferDefs.SUB_SORT_ID_COOKIE })
                _food_buffers.Add(buff);
        }
        return _food_buffers;
    }

    public bool HasCookBuffer() => false;

    public void ShowBufferTipPanel() => UIManager.ShowPanel<LifeCookTipPanel>();

    public void RecvMakeResult(M2C_LIFE_SKILL_MAKE_GOODS data) => ShowResult(ProductResultType.Produce, data);

    public void RecvDiyResult(M2C_COOKING_BY_DIY data) => ShowResult(ProductResultType.Research, data);

    /// <summary>Until the first cook has been seen through, the request leaves at the tap and its result waits for the cooking to end.</summary>
    public void RecvBookResult(M2C_COOKING_BY_COOKBOOK data)
    {
        if (PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_PENGRENFIRST))
            ShowCookBookResult(data);
        else
            SceneTask.Run(DelayCallCookBook(data));
    }

    private IEnumerator DelayCallCookBook(M2C_COOKING_BY_COOKBOOK data)
    {
        yield return CookResultDelayMs;
        ShowCookBookResult(data);
    }

    public void ShowCookBookResult(M2C_COOKING_BY_COOKBOOK data) => ShowResult(ProductResultType.Cook, data);

    private static void ShowResult(ProductResultType result, object data)
    {
        LifeProResultPanel._result = result;
        LifeProResultPanel._data = data;
        UIManager.ShowPanel<LifeProResultPanel>();
    }

    public void UpdateLifeSkills()
    {
        bool can_upgrade = DB.SkillBase.Values.Any(row => row.sub_sort_id == SkillDefs.SUB_SORT_ID_PLANT && model.HasLifeCanUpgrade(row.id));
        if (can_upgrade)
            PluginMM.notice.model.AddNotice(UpgradeHint, ShowLifeSkillMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(UpgradeHint, false);
    }
}

/// <summary>What a result panel shows: a cook by recipe, a production or a free-form cook.</summary>
public enum ProductResultType
{
    Cook = 0,
    Produce = 1,
    Research = 2,
}
