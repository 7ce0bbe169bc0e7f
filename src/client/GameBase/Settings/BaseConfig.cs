/*
 * Keeps feature switches, volumes and developer options in plain public fields that other code
 * reads directly. LoadConfig fills them from the preferences and then forces a few to fixed
 * values; SaveConfig writes them back under the same key. Code that edits a field must also call
 * SetDirty or set changed, because nothing here notices the edit by itself. The initial values
 * below are the defaults in force until LoadConfig runs.
 */
using easing;

/// <summary>The player's feature switches and volumes, and the developer options. Fields that start with "_" are not stored.</summary>
public class BaseConfig : Component
{
    /// <summary>
    /// Loading and saving share this key; under a new one, settings that players have already
    /// stored would not be found.
    /// </summary>
    private const string StoredAs = "config2";

    // Developer options.
    public bool ShowMousePosResource;
    /// <summary>
    /// Developer options without a leading underscore are stored like the player's own, so one left
    /// on is still on in the next run, except where LoadConfig overrides it.
    /// </summary>
    public bool show_fps;
    public bool use_fog = true;
    public bool use_crossfade = true;
    public bool show_loading;
    public bool draw_scenario = true;
    public bool draw_target;
    public bool draw_collider;
    public bool no_dead;
    public bool no_cd;
    public bool no_dist;
    public bool fast_cd;
    public int combo_idx;
    public bool ignore_time_end2;
    public bool keep_attack_act;
    public bool trace_perform_update;
    public bool fly_slow;
    public bool test_lost_tex;
    public bool test_flash_color;
    public bool show_fight_log;
    public bool show_fight_log_serv;
    public bool has_show_gmt;
    public bool show_fight_text = true;
    public bool auto_show_gmt;
    /// <summary>
    /// True holds only until LoadConfig, which turns this off whatever was stored.
    /// </summary>
    public bool guide_log_enable = true;
    public bool autoplay_log_enable;
    public bool dump_selection;
    public bool tianfu_100;
    public bool tianfu_log;
    public bool tianfu_nocd;
    public bool jinlin_attack_nocd;
    public bool always_merge_do_fight;
    public bool ShowMousePosGUI;
    public bool NeedMouseEnable = true;

    // What the player sees and hears.
    public bool show_other_appear = true;
    public bool show_other_attack = true;
    public bool show_alliance = true;
    /// <summary>
    /// Switch and volume are separate fields here and for the sounds below, so turning one off does
    /// not lose its level.
    /// </summary>
    public bool music_enable = true;
    public float music_volume = 0.3f;
    public bool sound_enable = true;
    public float sound_volume = 0.5f;
    public bool sound_fight_enable = true;
    public float sound_fight_volume = 0.5f;
    public bool speak_enable = true;
    public float speak_volume = 0.5f;
    public bool show_ex_effect = true;
    public bool show_scene_things = true;
    public bool show_move_bar = true;
    public bool show_skill_range;

    // Which voice messages play by themselves.
    public bool play_wiffi = true;
    /// <summary>
    /// The world channel is the only one of these switches that starts off.
    /// </summary>
    public bool play_world_auto;
    public bool play_secrete_auto = true;
    public bool play_current_auto = true;
    public bool play_team_auto = true;
    public bool play_guild_auto = true;
    public bool play_other_music_play = true;

    public int effect_level = 1;
    public int eye_level = 1;
    public int view_level = 1;
    public bool show_bloom;
    public bool show_shadow = true;
    public bool show_outline = true;
    public int max_plant_dis = 50;
    public int max_3d_head;
    public bool enabled_2d_anim = true;
    public bool play_fight_cutscene = true;

    // The feel of a fight.
    public int test_pet_id = 1007;
    /// <summary>
    /// The underscore keeps this out of the preferences, so a changed colour lasts only for the
    /// run.
    /// </summary>
    public Color _flash_color_1 = new(0.7f, 0.7f, 0.7f, 1);
    public Color _flash_color_2 = Color.White;
    public bool is_old_music;
    public float hit_duration = 0.4f;
    public EaseType hit_type = EaseType.Circ_In;
    public float outline_width = 1;
    public float outline_offz = 0.002f;
    public bool _dont_find_path;
    public bool _gmt_ignore_input;
    public float _stuck_duration_attack = 0.15f;
    public float _stuck_duration_hit = 0.2f;
    public float _stuck_speed_jitui = 1;
    public float _stuck_speed_jifei = 6;
    public bool disalbe_effect_sound;
    /// <summary>
    /// The flag behind both changed and SetDirty; its underscore keeps it from being stored along
    /// with the settings.
    /// </summary>
    public bool _changed;

    public bool open_weather = true;
    public bool team_tm = true;
    public bool guild_tm = true;
    public bool power_save = true;
    public bool is_auto_plant = true;
    public bool show_tianti;
    public bool is_destroy_pic = true;

    /// <summary>The game layer saves a changed configuration in its next frame.</summary>
    public bool changed
    {
        get => _changed;
        set => _changed = value;
    }

    public void LoadConfig()
    {
        // Has to come before the assignments below, or the stored values would overwrite them.
        MyPlayerPrefs.LoadObject(StoredAs, this);

        // These last only for the run in which a developer switched them.
        guide_log_enable = false;
        autoplay_log_enable = false;
        show_fight_text = true;
        // Marks the configuration as changed so that the forced values are also written back at
        // the next save.
        SetDirty();
    }

    /// <summary>
    /// Does not clear the changed flag; whoever saves has to do that.
    /// </summary>
    public void SaveConfig() => MyPlayerPrefs.SaveObject(StoredAs, this);

    public void SetDirty() => _changed = true;
}
