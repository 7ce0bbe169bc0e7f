namespace entity;

/// <summary>The character's standing in the ladder arena ("tianti") this season ("jie").</summary>
public sealed class ChTianTi
{
    public int jie_id;
    public int score;
    public int top_score;
    public int win_cnt;
    public int fail_cnt;
    public int rank;
    public int leiji_reawrd_num;
    public int pk_ltime;
}

/// <summary>A player on the ladder's top list.</summary>
public sealed class ChTianTiTop : TiantiChView
{
    public int score;
    public int rank;
    public int rank_old;
    public int kz_attrib_type;
}

/// <summary>A pet on the opponent's side of a ladder fight.</summary>
public sealed class PetAppearFight
{
    public int[] skill_levels;
    public int pet_id;
    public int level;
    public RoleItemAppearData item_appear_data;
}

/// <summary>The running ladder season.</summary>
public sealed class TianTiIns
{
    public int jie_id;
    public int etime;
}

/// <summary>An opponent on offer.</summary>
public sealed class TiantiChPK : TiantiChView
{
    public int rank;
    public int score;
    public int kz_attrib_type;
}

/// <summary>What the ladder shows of any player.</summary>
public class TiantiChView
{
    public long gcid;
    public long unique_key;
    public string nick;
    public int level;
    public int fight_capacity;
    public int career;
    public int social_picture;
    public string guild_title;
}

/// <summary>A past ladder fight; <c>is_pker</c> is set when the player was the challenger.</summary>
public sealed class TiantiPKLogView
{
    public TiantiChView other_ch_view;
    public int is_pker;
    public int is_win;
    public int add_score;
    public int ctime;
}

/// <summary>The inline icons of the ladder's texts.</summary>
public static class TiantiRes
{
    public static readonly string mp = "#585";
    public static readonly string score = "#589";
}
