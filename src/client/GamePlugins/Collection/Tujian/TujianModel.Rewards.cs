using System.Collections;
using System.Text;
using entity;

public partial class TujianModel
{
    /// <summary>
    /// The attribute bonuses of level <paramref name="level"/>, or of levels 1 to it when <paramref name="is_total"/>. At level 0
    /// the attributes of level 1 are listed, with 0: a book not yet levelled grants nothing.
    /// </summary>
    public Dictionary<string, int> GetRewardEffect(int id, int level, Dictionary<string, int> dic, bool is_total)
    {
        dic ??= [];
        foreach (int rid in ScannedRewards(BookRow(id), level, is_total))
        {
            if (RewardRow(rid)?.effects_val is not { Count: > 0 } effects)
                continue;
            foreach (DictionaryEntry effect in effects)
            {
                string key = ValueText.Of(effect.Key);
                if (level == 0)
                    dic.TryAdd(key, 0);
                else
                    dic[key] = dic.GetValueOrDefault(key) + Convert.ToInt32(effect.Value);
            }
        }
        return dic;
    }

    /// <summary>Items "name,value" joined by "|": the attributes, then the tollgate limit, the shape and the placement unlock.</summary>
    public string GetRewards(int id, int level, bool is_total)
    {
        MonsterBookBase row = BookRow(id);
        if (row == null || (row.reward_ids?.Count ?? 0) < level)
            return "";

        StringBuilder text = new();
        foreach ((string key, int value) in GetRewardEffect(id, level, null, is_total))
            text.Append(Lang.GetString(key)).Append(",+").Append(value).Append('|');

        if (level > 0)
        {
            List<int> rewards = [.. ScannedRewards(row, level, is_total)];
            int func = rewards.Sum(rid => RewardRow(rid)?.func_val ?? 0);
            if (func > 0)
                text.Append(Lang.GetString("tujian_tf")).Append(",+").Append(func).Append('|');
            if (rewards.Contains(MonsterBookDefs.BIANSHEN_REWARD_ID))
                text.Append(Lang.GetString("tujian_bs")).Append(",|");
            if (rewards.Contains(MonsterBookDefs.FANGZHI_REWRAD_ID) && !is_total)
                text.Append(Lang.GetString("tujian_kq")).Append(",|");
        }

        return text.Length > 0 ? text.ToString(0, text.Length - 1) : "";
    }

    /// <summary>The bonuses of every level of every book the player has.</summary>
    public Dictionary<string, int> GetRewards()
    {
        Dictionary<string, int> sum = [];
        foreach (MonsterBook book in GetMonsterBooks()?.Values ?? Enumerable.Empty<MonsterBook>())
            GetRewardEffect(book.id, book.level, sum, true);
        return sum;
    }

    public string GetBookEffect(int id, int level) =>
        SomeUtils.FormatAttrStr(new Hashtable(GetRewardEffect(id, level, null, true)), 1, "", "+", "");

    public string GetBookEffect(int id) => GetBookEffect(id, GetMonsterBook(id)?.level ?? 1);

    /// <summary>"Raises the tollgate limit at Lv.N": the first level above the book's that raises one.</summary>
    public string GetNextSublineLimit(int id)
    {
        if (GetMonsterBook(id) is not { } book)
            return "";

        List<int[]> levels = LevelRewards(BookRow(id));
        for (int index = Math.Max(0, book.level); index < levels.Count; index++)
        {
            if (levels[index].Any(rid => RewardRow(rid)?.func_val > 0))
                return ValueText.Format(Lang.GetString("tujian_fb"), index + 1);
        }
        return "";
    }

    /// <summary>Level <paramref name="level"/>'s rewards (level 1's at level 0), or those of levels 1 to it.</summary>
    private static IEnumerable<int> ScannedRewards(MonsterBookBase row, int level, bool is_total)
    {
        List<int[]> levels = LevelRewards(row);
        int end = Math.Min(Math.Max(1, level), levels.Count);
        for (int index = is_total ? 0 : Math.Max(0, level - 1); index < end; index++)
        {
            foreach (int rid in levels[index])
                yield return rid;
        }
    }

    private static MonsterBookRewardBase RewardRow(int rid) => DB.MonsterBookRewardBase.HasKey(rid) ? DB.MonsterBookRewardBase[rid] : null;
}
