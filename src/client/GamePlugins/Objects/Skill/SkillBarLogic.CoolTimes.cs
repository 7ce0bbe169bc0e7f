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

    /// <summary>Seconds, cut off and not rounded: "9.9", "12.7", "150". The thousands stop at 9.</summary>
    public static string GetCdNumberStr(float value)
    {
        int seconds = (int)value;
        if (seconds < LongCoolTime)
            return $"{seconds}.{(int)(value * 10) % 10}";
        return (Math.Min(seconds / 1000, 9) * 1000 + seconds % 1000).ToString();
    }

    public static IEnumerator ShowSkillCD(CharacterSkill skill, UINode item)
    {
        UINode sweep = item.FindChild("cd");
        UINode number = item.FindChild("number");
        Task.SetLeave(() => ShowRemainder(sweep, number, 0));
        if (!IsCooling(skill))
            yield break;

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

        for (int pos = 2; pos <= SlotCount; pos++)
        {
            if (FindOnBar(pos) is { } row)
                StartCoolTime(FindOwned(row), FindChild(SlotName(pos)));
        }

        foreach (UINode slot in PetSlots.Select(name => FindChild(name)))
        {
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
        if (info.is_group_cd || !info.is_reach_end)
            return;

        info.is_reach_end = false;
        UIEffectManager.PlayEffect(item, ReadyEffect);
    }

    private void StartCoolTime(CharacterSkill skill, UINode slot)
    {
        if (skill != null && IsCooling(skill))
            StartTask(slot.name, ShowSkillCD(skill, slot));
    }
}
