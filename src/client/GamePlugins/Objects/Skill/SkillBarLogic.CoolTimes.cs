/*
 * Draws the remaining cooldown over the skill and pet slots. UpdateSkillsCd starts ShowSkillCD for
 * each slot whose skill is cooling, as a task under the slot's name, by which UpdateCareer stops
 * those of the skill slots. The task reads the time info anew on each round, so a changed cooldown
 * shows at the next refresh. The number's text is spelled in shared static buffers, so this must
 * stay on one thread.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using obj;

// The sweep and the seconds on a slot that is cooling down.
public partial class SkillBarLogic
{
    private const string ReadyEffect = "520121";

    /// <summary>From this many seconds on there are no tenths, and the number is written less often.</summary>
    private const int LongCoolTime = 100;

    private const int ShortRefreshMs = 110;
    private const int LongRefreshMs = 500;

    private static char[] s_arr_number_char;

    // The digits are written over these two, and each text they spell is made once: the number changes nine times a second.
    private static readonly char[] s_long_buffer = new char[4];
    private static readonly char[] s_short_buffer = new char[3];
    private static readonly Dictionary<string, string> s_cd_texts = [];

    /// <summary>Seconds, cut off and not rounded: "9.9", "12.7", "150". The thousands stop at 9.</summary>
    public static string GetCdNumberStr(float value)
    {
        s_arr_number_char ??= [.. "0123456789"];
        value = Math.Max(value, 0);
        int seconds = (int)value;
        int tenths = (int)(value * 10) % 10;
        // Each case takes the buffer its text fills exactly, so no old digit is left over. 12.75
        // gives 12 and 127 % 10 = 7, "12.7"; 12345 gives 9 * 1000 + 345, "9345".
        Span<char> text = seconds switch
        {
            < 10 => Spell(s_short_buffer, seconds, tenths),
            < LongCoolTime => Spell(s_long_buffer, seconds, tenths),
            < 1000 => Spell(s_short_buffer, seconds),
            _ => Spell(s_long_buffer, Math.Min(seconds / 1000, 9) * 1000 + seconds % 1000),
        };

        // Searches by the characters in the buffer, so a string is made only for a text not met
        // before.
        var lookup = s_cd_texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!lookup.TryGetValue(text, out string made))
            s_cd_texts[made = text.ToString()] = made;
        return made;
    }

    /// <summary>The whole seconds in every place of the buffer.</summary>
    private static Span<char> Spell(Span<char> buffer, int seconds)
    {
        // Fills from the right: 150 writes 0, then 5, then 1.
        for (int place = buffer.Length - 1; place >= 0; place--, seconds /= 10)
            buffer[place] = s_arr_number_char[seconds % 10];
        return buffer;
    }

    /// <summary>The whole seconds, a point and the tenths.</summary>
    private static Span<char> Spell(Span<char> buffer, int seconds, int tenths)
    {
        buffer[^1] = s_arr_number_char[tenths];
        buffer[^2] = '.';
        Spell(buffer[..^2], seconds);
        return buffer;
    }

    public static IEnumerator ShowSkillCD(CharacterSkill skill, UINode item)
    {
        UINode sweep = item.FindChild("cd");
        UINode number = item.FindChild("number");
        // Set before the first exit, so that it is in place for a skill that is not cooling too. A
        // share of 0 hides both nodes.
        Task.SetLeave(() => ShowRemainder(sweep, number, 0));
        if (!IsCooling(skill))
            yield break;

        // The pattern also fails on null, which ends the loop when the main role is gone, and it
        // keeps the division below from a zero duration.
        while (GetTimeInfo(skill) is { duration: > 0 } info)
        {
            if (info.now >= info.end)
            {
                AnnounceReady(info, item);
                yield break;
            }

            ShowRemainder(sweep, number, Math.Min(info.time_wait / info.duration, 1));
            number.SetText(GetCdNumberStr(info.time_wait));
            yield return info.time_wait < LongCoolTime ? ShortRefreshMs : LongRefreshMs;
        }
    }

    public void UpdateSkillsCd()
    {
        if (!has_show || MainRole == null || Career == 0)
            return;

        // Starts at 2 because the normal attack in slot 1 shows no cooldown.
        for (int pos = 2; pos <= SlotCount; pos++)
        {
            if (FindOnBar(pos) is { } row)
                StartCoolTime(FindOwned(row), FindChild(SlotName(pos)));
        }

        foreach (UINode slot in PetSlots.Select(name => FindChild(name)))
        {
            // A hidden pet slot may still hold the skill it last showed, hence the test for
            // active.
            if (slot.GetActive() && slot.data is CharacterSkill { level: >= 0 } skill)
                StartCoolTime(skill, slot);
        }
    }

    private static SkillCoolTime.TimeInfo GetTimeInfo(CharacterSkill skill) =>
        MainRole != null ? MainRole.GetSkillCoolTime().GetInfo(skill.skill_base) : null;

    private static bool IsCooling(CharacterSkill skill) => GetTimeInfo(skill) is { time_wait: > 0, duration: > 0 };

    private static void ShowRemainder(UINode sweep, UINode number, float share)
    {
        if (sweep == null)
            return;

        sweep.FindComponent<Image>()._fill_amount = share;
        sweep.SetGraphicDirty();
        sweep.SetActive(share > 0);
        number.SetActive(share > 0);
    }

    private static void AnnounceReady(SkillCoolTime.TimeInfo info, UINode item)
    {
        // The flag is cleared below, so one finished cooldown plays the effect once. A group
        // cooldown ends without it.
        if (info.is_group_cd || !info.is_reach_end)
            return;

        info.is_reach_end = false;
        UIEffectManager.PlayEffect(item, ReadyEffect);
    }

    private void StartCoolTime(CharacterSkill skill, UINode slot)
    {
        // The skill is null when the player does not own the one on the slot.
        if (skill != null && IsCooling(skill))
            StartTask(slot.name, ShowSkillCD(skill, slot));
    }
}
