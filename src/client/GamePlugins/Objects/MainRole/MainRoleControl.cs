/*
 * Keeps the main role's behaviour and data and answers questions about them for the other
 * controls. SetMainRole writes the two together, from OnAddMainRole when the role appears and from
 * Clear with null. They can still part: HasMainRole turns false once the object is destroyed, and
 * OnRestart drops only the behaviour, while the data stays. Code that acts on the role therefore
 * checks HasMainRole or goes through GetMainRole, whereas the getters for ids and appearance read
 * whatever data is left and give 0 or null when there is none.
 */
using entity;

/// <summary>
/// The player's own character in the scene, the main role: who it is, what the player makes it do, and what it has selected.
/// </summary>
public partial class MainRoleControl : Control
{
    private const float LowBloodRate = 0.2f;
    private const float InviteBlockSeconds = 2;

    public static readonly Pool<List<ObjBehaviour>> objlist_pool = new("MainRoleControl.objlist_pool", list => list.Clear());

    public MainRoleModel model;

    private ObjBehaviour _main_behaviour;
    private ObjData _main_data;
    private RoleAppearData _appear_simple;

    public bool HasMainRole => _main_behaviour != null;

    public bool HasMainRoleAppear => HasMainRole && _main_data.appear != null;

    public bool IsDead => HasMainRole && _main_behaviour.IsDead;

    public bool IsAlive => HasMainRole && !_main_behaviour.IsDead;

    /// <summary>
    /// Hp 190 of 1000 is low and 210 is not; a role with no hp left is dead rather than low, so it
    /// gives false.
    /// </summary>
    public bool IsLowBlood => _main_data is { hp: > 0 } && ObjUtils.GetHpRate(_main_data) <= LowBloodRate;

    public override void OnAppInit() => PluginMM.role.model.RoleSkillDatasChangeEvent.AddLisenter(UpdateMainRoleSkill);

    public override void OnRestart() => _main_behaviour = null;

    /// <summary>
    /// The remembered hp starts at 0 and the level at its top, 10. A role added with hp 400 of 1000
    /// therefore makes the next property check report a rise of 400 and, as its level is 4, raise
    /// the low-level event too.
    /// </summary>
    public void OnAddMainRole(ObjBehaviour obj)
    {
        // The handler ignores its argument and asks the skill model on each call, so the role's
        // data holds no skill data of its own that could grow stale.
        obj.Data.GetSkillDataHandler = _ => GetRoleSkillData();
        SetMainRole(obj);
        obj.ObjId = "mainrole";
        (_main_hp, _main_hp_level) = (0, HpLevels);
        UnlockInput();
    }

    public void OnAddMainRolePet(ObjBehaviour obj) => obj.ObjId = "mainrolepet";

    /// <summary>A real null once the object is destroyed, so "?." is safe on it.</summary>
    public ObjBehaviour GetMainRole() => HasMainRole ? _main_behaviour : null;

    public void SetMainRole(ObjBehaviour obj) => (_main_behaviour, _main_data) = (obj, obj?.Data);

    public void Clear() => SetMainRole(null);

    public ObjData GetMainRoleData() => _main_data;

    public Vector3 GetMainRolePos() => HasMainRole ? _main_data.pos : Vector3.Zero;

    public int GetMainRoleAoiId() => _main_data?.aoi_id ?? 0;

    public int GetMainRoleZhenYing() => _main_data?.zhenying ?? 0;

    public RoleAppearData GetMainRoleAppear() => _main_data?.appear as RoleAppearData;

    /// <summary>A copy that the caller may change, until the next call refills it.</summary>
    public RoleAppearData GetMainRoleAppearSimple()
    {
        if (GetMainRoleAppear() is not { } appear)
            return null;

        _appear_simple ??= new RoleAppearData();
        // The copy's own item object is set aside, because copying the appearance may replace it
        // with the role's. It is then filled separately and put back, so that a caller who changes
        // the items does not change those of the role.
        RoleItemAppearData own_items = _appear_simple.item_appear_data;
        TypeUtils.SimpleCopy(appear, _appear_simple);
        TypeUtils.SimpleCopy(appear.item_appear_data, own_items);
        _appear_simple.item_appear_data = own_items;
        return _appear_simple;
    }

    /// <summary>
    /// Without an appearance the comparison is between null and the id, which is false even for 0.
    /// </summary>
    public bool HasWanfa(int id) => GetMainRoleAppear()?.wanfa_id == id;

    /// <summary>
    /// Before there is any main role data the right side is null, so no object passes, not even one
    /// whose id is 0.
    /// </summary>
    public bool IsMainRole(ObjData data) => data != null && data.aoi_id == _main_data?.aoi_id;

    /// <summary>
    /// A pet belongs to the main role when its master's id is the role's own; a pet of another
    /// player fails on that id.
    /// </summary>
    public bool IsMainRoleOrPet(ObjData data) => IsMainRole(data) || (data is { IsPet: true } && data.master_aoi_id == _main_data?.aoi_id);

    public bool IsMainRoleOrSlave(ObjData data) => IsMainRoleOrPet(data);

    public ObjCampType GetCampType(ObjData data) => HasMainRole && data != null && PluginMM.scene.CurrentBehavior is { } scene
        ? scene.GetCamp(_main_data, data)
        : ObjCampType.Neutral;

    public ObjFightData GetRoleFightData() => PluginMM.role.model.role;

    public ObjSkillData GetRoleSkillData() => PluginMM.skill.model.GetSkillData();

    public void StopAll()
    {
        PluginMM.autoPlay.StopScenePlay(false);
        PluginMM.autoPlay.StopGamePlay();
        GetMainRole()?.StopNow();
    }

    /// <summary>
    /// GetMainRole gives a real null for a destroyed role, so an invitation accepted without a role
    /// is simply passed over.
    /// </summary>
    public void OnAcceptInvite() => GetMainRole()?.SetBlockTime(InviteBlockSeconds);

    public void LocalAI_RestorePets()
    {
        if (PluginMM.scene.model.is_local_ai)
            PluginMM.scene.CurrentBehavior?.AutoFightPet();
    }
}
