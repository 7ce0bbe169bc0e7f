namespace vorl_effect;

/// <summary>Settings that the art tools store on an effect template.</summary>
public sealed class EffectConfig : Component, ILogWriter
{
    public const int MAX_VISIBLE = 5;
    public const int MAX_VISIBLE_TOTAL = 80;

    public float duration = 3;
    public Collider hit_box;
    public bool ignore_align;
    public bool ignore_rotate;
    public bool align_scale;
    public float align_duration;
    public int max_visible;
    public bool has_trail;
    public float lc_length = 1;
    public float lc_tiling = 1;
    public Light light;
    public Sound sound;
    public string sound_id;
    public float sound_start_time;
    public float sound_fade_time;
    public bool bind_horse;
    public SceneObject[] bind_nodes;
    public string[] bind_names;
    public ParticleEmitter[] bind_meshs;
    public SceneObject[] align_terrain;
    public SceneObject[] align_bodysize;
    public SceneObject node_scale;
    public Clip camp_anim;
    public string change_tex2;
    public float hide_time = 3;
    public ParticleEmitter[] hide_clear;
    public int limit_last_fc;

    public bool HasBindBone() => bind_nodes is { Length: > 0 };

    public void Debug_WriteLog(EditorLog log) { }
}

/// <summary>Settings that the art tools store on an effect stretched between two bones.</summary>
public sealed class LineEffectConfig : Component
{
    public string bone1;
    public string bone2;
    public float tex_tiling;
    public Clip camp_anim;
}

/// <summary>Marks a renderer whose sorting the art tools have set.</summary>
public sealed class RendererSorting : Component;

/// <summary>A skill's timing as the art tools export it.</summary>
public sealed class ArtSkillTime
{
    public int id;
    public string name;
    public string duration;
    public string do_fight;
}
