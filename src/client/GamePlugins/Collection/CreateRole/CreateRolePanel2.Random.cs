using entity;

// The candidates of each part, and the random look with which the editor opens.
public partial class CreateRolePanel2
{
    private static CharacterColourBase Row(int id) => DB.CharacterColourBase.HasKey(id) ? DB.CharacterColourBase[id] : null;

    /// <summary>The candidates of a part for the chosen gender; none for a gender without a list.</summary>
    public List<int> GetEquipIdsBySortId(int sort_id) => Row(sort_id) is not { } row ? [] : Genders.GetSelectedIndex() switch
    {
        0 => [.. row.equip_male_ids ?? []],
        1 => [.. row.equip_female_ids ?? []],
        _ => [],
    };

    /// <summary>Keeps an id that is unset or one of the gender's candidates; any other becomes 0.</summary>
    public static int SelectRightEquipId(int gender, int equip_id, CharacterColourBase bb)
    {
        if (equip_id < 1 || bb == null)
            return equip_id;
        int[] list = (gender == 1 ? bb.equip_male_ids : bb.equip_female_ids) ?? [];
        return list.Contains(equip_id) ? equip_id : 0;
    }

    /// <summary>Six lower-case hexadecimal digits, or empty for none.</summary>
    public static string GetColorStr(string color) =>
        string.IsNullOrEmpty(color) ? "" : vorl_anim.AnimUtils.EncodeColor(vorl_anim.AnimUtils.DecodeColor(color));

    /// <summary>A row's colours, each without its leading mark and in lower case.</summary>
    public static List<string> Colours(CharacterColourBase row) =>
        [.. (row?.res_color ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(entry => entry.Length > 1).Select(entry => entry[1..].ToLowerInvariant())];

    /// <summary>
    /// A random part and colour of each kind. The opening roll leaves out what the rows exclude, choosing among what is left; when
    /// a row excludes every one, it chooses among all.
    /// </summary>
    public void UpdateRandom()
    {
        _select_hair_id = PickPart(part_arr[0], _select_hair_id);
        _select_face_id = PickPart(part_arr[1], _select_face_id);
        _select_eye_id = PickPart(part_arr[2], _select_eye_id);
        _select_mouth_id = PickPart(part_arr[3], _select_mouth_id);

        _select_face_color = PickColour(part_arr[1], _select_face_color);
        _select_eye_color = PickColour(part_arr[2], _select_eye_color);
        _select_hair_color = PickColour(part_arr[0], _select_hair_color);
        _is_first = false;
    }

    private int PickPart(int sort_id, int kept)
    {
        List<int> candidates = GetEquipIdsBySortId(sort_id);
        if (candidates.Count == 0)
            return kept;
        string excluded = _is_first ? Row(sort_id)?.pb_ids ?? "" : "";
        return PickAllowed(candidates, id => !excluded.Contains(id.ToString(), StringComparison.Ordinal));
    }

    private string PickColour(int sort_id, string kept)
    {
        List<string> colours = Colours(Row(sort_id));
        if (colours.Count == 0)
            return kept;
        string excluded = _is_first ? (Row(sort_id)?.pb_colors ?? "").ToLowerInvariant() : "";
        return PickAllowed(colours, colour => !excluded.Contains(colour, StringComparison.Ordinal));
    }

    /// <summary>One of the allowed entries, each as likely; one of all when none is allowed.</summary>
    public static T PickAllowed<T>(List<T> entries, Func<T, bool> allowed)
    {
        List<T> pool = [.. entries.Where(allowed)];
        if (pool.Count == 0)
            pool = entries;
        return pool[Dice.Range(0, pool.Count)];
    }
}
