/*
 * Turns actions, motion keys, skills and voices into the names under which clips and settings are
 * looked up, and reads a few facts back from clips and configs. The methods are mostly independent
 * lookups that fall back to a null, a default or the input when nothing matches. The two key lists
 * are shared static buffers, so a caller must finish with one result, or copy it, before asking
 * for the next.
 */
using System.Text;

namespace vorl_anim;

public static partial class AnimUtils
{
    /// <summary>The action, after adjustments, of the latest clip lookup.</summary>
    public static ActionTypeDetail s_last_act_used;

    private static readonly List<string> s_sc_name_list = [];
    private static readonly List<string> s_sound_name_list = [];

    /// <summary>Where the table lists alternatives, <paramref name="index"/> counts them from 1; below 1 it picks at random.</summary>
    public static string GetClipName(MotionTable mt, ActionTypeDetail act, int index)
    {
        string name = mt?.GetName(act);
        if (name == null || name.IndexOf('|') <= 0)
            return name;

        string[] choices = name.Split('|');
        // Counts past the end wrap round: with two choices, index 3 gives (3 - 1) % 2 = 0, the
        // first one again.
        return choices[index < 1 ? Dice.Range(0, choices.Length) : (index - 1) % choices.Length];
    }

    public static ActionTypeDetail GetAction(string anim, bool is_attack)
    {
        if (string.IsNullOrEmpty(anim))
            return ActionTypeDetail.None;

        string name = anim.ToLowerInvariant();
        // In an attack "idle" becomes "combat_idle", while names that already start with "attack_"
        // keep their own entry. The tests rely on the name having been lowered first.
        bool is_combat = is_attack && !name.StartsWithEx("attack_") && name != "run_congfeng";
        return TryParse_ActionTypeDetail(is_combat ? "combat_" + name : name);
    }

    /// <summary>The keys of a clip and a skill, most specific first, in a list that the next call refills.</summary>
    public static List<string> GetSkillConfigNameList(string clipname, int skill_id)
    {
        s_sc_name_list.Clear();
        if (!string.IsNullOrEmpty(clipname))
            AddKeysOf(clipname);
        // For clip "a" and skill 7 the list is a#7, a#all, all#7, all#all. Without a skill id
        // above 0 only the two "#all" keys remain.
        AddKeysOf("all");
        return s_sc_name_list;

        void AddKeysOf(string clip)
        {
            if (skill_id > 0)
                s_sc_name_list.Add(clip + "#" + skill_id);
            s_sc_name_list.Add(clip + "#all");
        }
    }

    /// <summary>
    /// The low byte is the second tool, the next byte the first tool, and the rest the race:
    /// 0x30201 gives race 3, tools 2 and 1.
    /// </summary>
    public static string DecodeMotionKey(uint key) => FormatMotionKey(key >> 16, key >> 8 & byte.MaxValue, key & byte.MaxValue);

    public static string FormatMotionKey(RaceTypeDetail r, ToolType t1, ToolType t2)
    {
        var race = RaceStatistics.GetRaceType(r);
        // Takes a longer detail name to be the race name, one separator and the rest, so "abc_de"
        // under race "abc" leaves "de".
        string detail = r.name.Length > race.name.Length ? r.name[(race.name.Length + 1)..] : r.name;
        return string.Format(
            "{0}/{1}/{2}/{3}",
            race == RaceType.All ? "*" : race.name,
            r == RaceTypeDetail.All ? "*" : detail,
            t1 == ToolType.All ? "*" : t1.name,
            t2 == ToolType.All ? "*" : t2.name);
    }

    public static ActionAdjustType GetRidingAdjustType(ActionAdjustType type, int pos_id) =>
        ActionAdjustType.TryParse(type.name + "_r" + pos_id, raise_error: false) ?? type;

    public static ActionAdjustType GetAdjustType(int cfg_id)
    {
        string body = AnimBuilder.res_pool.GetAnimConfig(cfg_id)?.AssetOf(PartSlot.Body);
        return body == null ? null : ActionAdjustType.TryParse(AnimBuilder.res_pool.GetPartConfig(body)?.act_adjust_str, false);
    }

    public static float GetClipLength(IAnimResPool pool, string clipname) =>
        string.IsNullOrEmpty(clipname) ? 0 : pool.GetClipConfig(clipname)?.len ?? 0;

    /// <summary>Whether the clip's events mark a stretch to loop.</summary>
    public static bool GetCustomLoopInfo(Clip clip, out float loop_start, out float loop_end)
    {
        const float Margin = 0.1f;

        loop_start = Margin;
        loop_end = clip.Length - Margin;
        bool is_marked = false;
        // The first LoopEnd ends the scan, so a LoopStart listed after it is not read. An unmarked
        // end keeps its margin: a 2 second clip with only LoopStart at 0.5 loops from 0.5 to 1.9.
        foreach (var moment in clip.Events)
        {
            if (moment.Name == "LoopStart")
            {
                loop_start = moment.Time;
                is_marked = true;
            }
            else if (moment.Name == "LoopEnd")
            {
                loop_end = moment.Time;
                return true;
            }
        }
        return is_marked;
    }

    public static bool IsLoop(WrapMode mode) => mode is WrapMode.Loop or WrapMode.Hold;

    public static void AppendWeapons(StringBuilder sb, string title, AnimConfig cfg) =>
        sb.AppendFormat("{0}, w1:{1}, w2:{2}\n", title, cfg[PartSlot.Weapon1], cfg[PartSlot.Weapon2]);

    /// <summary>A voice clip's name without its gender and age, such as "_f2".</summary>
    public static string GetSoundBasename(string name) => name is [.. var stem, '_', 'm' or 'f', >= '0' and <= '9'] ? stem : name;

    /// <summary>The voice clips to try in order, in a list that the next call refills.</summary>
    public static List<string> GetSoundNameList(string basename, int gender, int age)
    {
        string voice = basename + (gender == AnimDefs.MaleGender ? "_m" : "_f");
        s_sound_name_list.Clear();
        // Distinct keeps an age of 1 or 2 from being tried twice: age 2 gives numbers 2, 1 and age
        // 5 gives 5, 1, 2. The names without a number follow as last resorts.
        s_sound_name_list.AddRange(new[] { age, 1, 2 }.Distinct().Select(number => voice + number));
        s_sound_name_list.AddRange([voice, basename]);
        return s_sound_name_list;
    }
}
