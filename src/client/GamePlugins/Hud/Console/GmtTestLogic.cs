/*
 * Offers a toolbar of small client tests and draws the chosen one, which tries out music, effects,
 * monsters, frame rate, scene loading or SDK calls on the running game. The constructor finds the
 * tests by method name and binds each to a delegate; DrawHeader then picks an index and DrawView
 * invokes the delegate at that index on every GUI pass. A test therefore draws its controls and
 * acts on their clicks in the same call. Public fields hold the inputs that GmtMainPanel stores
 * between sessions, while private ones last only as long as the tab object.
 */
using System.Reflection;
using entity;
using obj;
using vorl_anim;
using vorl_anim.playable;
using vorl_effect;
using vorl_scene;

namespace gmt;

/// <summary>The console's test tab. Each method named "DrawTest_..." is one small test of the client, listed in this order.</summary>
public sealed partial class GmtTestLogic : GmtLogicBase
{
    private const string TestPrefix = "DrawTest_";
    private const string MusicPrefix = "bgm_";
    private const string PlayTitle = "播放";
    private const float BuffSeconds = 10f;
    /// <summary>
    /// The button that promises no limit sets this number as the target, so the rate still has a
    /// ceiling of 120.
    /// </summary>
    private const int UnlimitedFrameRate = 120;

    /// <summary>
    /// The position is the quality level itself: picking "High", at index 2, sets level 2. The
    /// order must therefore match the levels.
    /// </summary>
    private static readonly string[] s_qt_names = ["Low", "Middle", "High"];

    /// <summary>
    /// Position in _func_list, or -1 for no test. It is stored as a number, so a test declared
    /// above the chosen one shifts what a stored value selects.
    /// </summary>
    public int func_idx = -1;
    public string _bgm_id1 = "city|";
    public string _bgm_id2 = "dungeons";
    public string _bgm_id3 = "grassland|jungel|pvp|village";
    public string _bgm_id4 = "";
    public int _effect_buff_id;
    public int _effect_att_id;
    public int _effect_scene_eft_id;
    public int _effect_ui_res_id;
    public string _effect_act_id = "LifeSkill_Mining";
    public string _sound_ui = "common_02";
    public string _effect_hit = "";
    public string _effect_skill = "skill_31005";
    public int _monster_base_id;
    public int _monster_res_id;

    private readonly Action[] _func_list;
    private readonly string[] _func_names;
    private Vector2 _info_pos;
    private int _target_fps;
    private string sdk_cmd_void = "";
    private string sdk_cmd_ret = "";

    public GmtTestLogic() : base("Test")
    {
        // A new test needs no registration: an instance method of this class with the prefix, no
        // parameters and a void return is enough. A static one is not found, and one that returns
        // a value makes CreateDelegate throw.
        List<MethodInfo> tests = FindMethods(TestPrefix);
        _func_list = [.. tests.Select(test => test.CreateDelegate<Action>(this))];
        // Built from the same list as the delegates, so one index serves both. "DrawTest_Bgm" is
        // shown as "Bgm".
        _func_names = [.. tests.Select(test => test.Name[TestPrefix.Length..])];
    }

    /// <summary>
    /// The names are broken into rows of eight. With index 9 the first row shows no selection, and
    /// the second, which starts at 8, shows its column 1.
    /// </summary>
    public override void DrawHeader() => func_idx = MultilineToolbar(func_idx, _func_names, ButtonsPerRow, Snug);

    /// <summary>
    /// An index of -1, or one past the end left over from stored settings, gives null here and
    /// draws nothing.
    /// </summary>
    public override void DrawView() => _func_list.ElementAtOrDefault(func_idx)?.Invoke();

    private void DrawTest_Bgm()
    {
        DrawMusicRow(1, ref _bgm_id1);
        DrawMusicRow(2, ref _bgm_id2);
        DrawMusicRow(3, ref _bgm_id3);
        DrawMusicRow(4, ref _bgm_id4);
    }

    // The "crash" command does the crashing.
    private void DrawTest_Crash()
    {
    }

    private void DrawTest_Effect()
    {
        // The effect buttons need a main role to play on; without one the shader list below is
        // still drawn.
        if (PluginMM.mainRole.GetMainRole() is { } player)
            DrawPlayerEffects(player);

        foreach (Shader shader in GameResPool.instance.GetEffectShader()?.LoadAll<Shader>() ?? [])
        {
            // A ticked box means that the shader is disabled. Add or Remove runs on every pass,
            // not just when the box changes.
            if (GuiLayout.Toggle(EffectManager.disabled_shaders.Contains(shader.Name), shader.Name))
                EffectManager.disabled_shaders.Add(shader.Name);
            else
                EffectManager.disabled_shaders.Remove(shader.Name);
        }
    }

    private void DrawTest_Grass()
    {
        // The switches below are static fields of GrassGroup, so the object found here only
        // decides whether they are shown and fills the label.
        var grass = SceneManager.instance.FindRoot<GrassGroup>("GrassGroup");
        if (grass == null)
        {
            GuiLayout.Label("找不到 GrassGroup");
            return;
        }

        DrawLabel("grass:{0}", grass);
        Toggle(ref GrassGroup.EnableGrass, "GrassEnabled");
        Toggle(ref GrassGroup.EnableCapScreen, "EnableCapScreen");
        Toggle(ref GrassGroup.EnableLightmap, "EnableLightmap");
        Toggle(ref GrassGroup.Render2Camera, "Render2Camera");
    }

    private void DrawTest_Info()
    {
        // This scroll area lies inside the one that GmtMainPanel draws around the tab, and has the
        // same size. It needs a position of its own, or the two would scroll together.
        _info_pos = GuiLayout.BeginScrollView(_info_pos, size: new GuiSize(view_size.X, view_size.Y));
        GuiLayout.TextArea(DescribeDevice());
        GuiLayout.End();
    }

    private void DrawTest_Memory()
    {
        if (GuiLayout.Button("Unload & GC"))
            GCUtils.UnloadAndGC(true, true);
    }

    private void DrawTest_Monster()
    {
        IntField("怪物ID", ref _monster_base_id);
        // The id is free input, so it is checked before the table is indexed; until it matches a
        // row, neither the details nor the button appear.
        if (DB.MonsterBase.HasKey(_monster_base_id))
        {
            MonsterBase row = DB.MonsterBase[_monster_base_id];
            DrawMonsterRow(row);
            if (GuiLayout.Button("添加怪物"))
            {
                Vector3 here = PluginMM.mainRole.GetMainRolePos();
                PluginMM.obj.model.AddLocalMonster(here.X, here.Z, 0, row, null, 0, 0, -1, false, false, 0f);
            }
        }

        ObjBehaviour target = PluginMM.mainRole.GetMainRoleSelectedObj();
        GuiLayout.Label("当前选中目标:" + target);
        if (target == null)
            return;

        if (target.Data.xbase is MonsterBase selected)
            DrawMonsterRow(selected);
        // The pattern is tested first, so the row with the field and button is drawn only for a
        // target with monster appearance data.
        if (target.Data.appear is MonsterAppearData look && ValueFieldButton("res_id", ref _monster_res_id, "修改外观"))
        {
            // Set before the notification below, so that the target finds the new value when it
            // handles the change.
            look.res_id = _monster_res_id;
            target.OnChangeAppearData(new ObjAppearUpdate(), false);
        }
    }

    private void DrawTest_Performance()
    {
        GuiLayout.BeginRow();
        // _target_fps starts at 0, and text that is not a number also turns into 0, so that is
        // what the button sets until a number is typed.
        if (ValueFieldButton("目标帧数:" + Clock.TargetFrameRate, ref _target_fps, "修改"))
            Clock.TargetFrameRate = _target_fps;
        if (GuiLayout.Button("限制为30帧"))
            Clock.TargetFrameRate = Clock.DefaultFrameRate;
        if (GuiLayout.Button("不限制"))
            Clock.TargetFrameRate = UnlimitedFrameRate;
        GuiLayout.End();

        DrawQualityRow();
        if (CameraUtils.main != null && CameraUtils.main.Enabled)
            DrawLayers(CameraUtils.main);
        if (MySystemSettings.instance != null)
            FloatField("font scale", ref MySystemSettings.instance.font_scale);
    }

    private void DrawTest_Scene()
    {
        Toggle(ref Scene._auto_gc, "Auto GC");
        // Runs on every pass while this test is on screen, not once when the box is ticked.
        // Choosing another test stops it, though the flag stays set.
        if (Scene._auto_gc)
            GCUtils.UnloadAndGC(true, true);
        GuiLayout.Label("下次切换场景时, 使用以下场景资源");
        SceneManager.Debug_LoadSceneRes = GuiLayout.TextField(SceneManager.Debug_LoadSceneRes);
        GuiLayout.TextArea(DescribeCamera(CameraUtils.main));
    }

    private void DrawTest_Screen()
    {
        var report = new System.Text.StringBuilder();
        ScreenUtils0.GetScreenInfo(report);
        GuiLayout.Label("基本信息");
        GuiLayout.TextArea(report.ToString());
        if (GuiLayout.Button("设置为 2340x1080"))
            Display.Resize(2340, 1080);
        DrawQualityRow();
        DrawAntiAliasingRow();
    }

    private void DrawTest_Sdk()
    {
        GuiLayout.BeginRow();
        // The text is split only on a click. "foo 1 2" calls foo with the strings "1" and "2";
        // arguments are not converted to numbers, and two spaces in a row produce an empty
        // argument.
        if (GuiLayout.Button("call sdk void", size: Snug) && sdk_cmd_void.Split(' ') is [var function, .. var arguments])
            MM.sdk.Call(function, [.. arguments]);
        sdk_cmd_void = GuiLayout.TextField(sdk_cmd_void);
        if (GuiLayout.Button("call sdk ret", size: Snug))
            CallForResult(sdk_cmd_ret.Split(' '));
        sdk_cmd_ret = GuiLayout.TextField(sdk_cmd_ret);
        GuiLayout.End();
    }

    private static void CallForResult(string[] words)
    {
        // The first word is the function and the second its return type, so "foo int 5" becomes
        // Call<int> on foo with "5". With fewer than two words nothing is called.
        if (words is not [var function, var type, .. var texts])
            return;

        object[] arguments = [.. texts];
        // The type argument must be known at compile time, hence one call per supported type. Any
        // other word does nothing, and the returned value is not shown.
        switch (type)
        {
            case "bool":
                MM.sdk.Call<bool>(function, arguments);
                break;
            case "int":
                MM.sdk.Call<int>(function, arguments);
                break;
            case "float":
                MM.sdk.Call<float>(function, arguments);
                break;
            case "string":
                MM.sdk.Call<string>(function, arguments);
                break;
        }
    }

    private static void DrawMusicRow(int number, ref string id)
    {
        // Names the row's entry for Push and Pop, so row 2 pops what was pushed as "bgm_2",
        // whatever its text field says by then.
        string slot = MusicPrefix + number;
        GuiLayout.BeginRow();
        GuiLayout.Label(slot);
        // A pasted full name loses its prefix when the next pass draws the field: "bgm_city"
        // becomes "city". Until then id holds the text as typed.
        id = GuiLayout.TextField(id != null && id.StartsWithEx(MusicPrefix) ? id[MusicPrefix.Length..] : id);
        if (GuiLayout.Button("Play", size: Snug))
            SoundManager.instance.PlayBgm(id, false);
        if (GuiLayout.Button("Push", size: Snug))
            SoundManager.instance.PushBgm(slot, id, false);
        if (GuiLayout.Button("Pop", size: Snug))
            SoundManager.instance.PopBgm(slot);
        GuiLayout.End();
    }

    private static void DrawMonsterRow(MonsterBase row)
    {
        DrawLabel("  基础表:{0}/{1}", row.id, row.nick);
        DrawLabel("  res_id:{0}", row.res_id);
    }

    private static void PlaySkillEffect(string name, ObjBehaviour player)
    {
        var skill = GameResPool.instance.skill_effect.GetEffect<SkillPlayer>(name);
        if (skill == null)
            return;

        // Position, target, layer and role are all set before StartPlay, so that the effect starts
        // with them in place.
        SceneNodeUtils.AlignToTarget(skill.Transform, player.Transform);
        (skill.target, skill.act_layer, skill.role) = (player, ObjAnimLayer.Whole, EffectRole.MainRole);
        skill.StartPlay(0f);
    }

    private void DrawPlayerEffects(ObjBehaviour player)
    {
        if (ValueFieldButton("BUFF 特效, buff_id", ref _effect_buff_id, PlayTitle))
            player.DebugAddBuff(_effect_buff_id, BuffSeconds);
        if (ValueFieldButton("角色附加特效, eft_id", ref _effect_att_id, "添加"))
            player.AddAttachment(_effect_att_id);
        // Uses the id in the field above, so changing that number after adding an effect makes
        // this button ask for a different one.
        if (GuiLayout.Button("角色附加特效 - 删除"))
            player.RemoveAttachment(_effect_att_id);
        // The field holds just the number: 12 plays "eft_12".
        if (ValueFieldButton("场景特效, eft_id", ref _effect_scene_eft_id, PlayTitle))
            SceneEffect.StartPlay("eft_" + _effect_scene_eft_id, player);
        if (ValueFieldButton("UI 特效, eft_id", ref _effect_ui_res_id, PlayTitle))
            PluginMM.main_ui.ShowEffect(_effect_ui_res_id.ToString(), "", false, 0);
        if (ValueFieldButton("动作特效, act_id", ref _effect_act_id, PlayTitle))
            player.PlayAction(_effect_act_id, WrapMode.Once, ObjAnimLayer.Whole, -1f, false, 1f);
        if (ValueFieldButton("受击特效, res_id:", ref _effect_hit, PlayTitle))
            GameResPool.instance.hit_effect.GetEffect<SimpleEffect>(_effect_hit)?.StartPlay(player);
        if (ValueFieldButton("技能特效, res_id:", ref _effect_skill, PlayTitle))
            PlaySkillEffect(_effect_skill, player);
        // The extension is added to a bare name and replaces one that was typed, so "common_02"
        // works with or without it.
        if (ValueFieldButton("UI 声音", ref _sound_ui, PlayTitle))
            SoundManager.instance.PlayUISound(Path.ChangeExtension(_sound_ui, AssetKinds.Sound));
        if (GuiLayout.Button("显示自己的选择框"))
            SelectionBehaviour.Create(player);
    }

    private static class Scene
    {
        /// <summary>
        /// Static and outside the tab's own fields, so it is not stored with the settings and
        /// starts switched off in each run.
        /// </summary>
        public static bool _auto_gc;
    }
}
