namespace vorl_anim;

/// <summary>The clip name of every action, for one body kind with one pair of tools.</summary>
public sealed class MotionTable
{
    public uint key;

    /// <summary>By action: an index into <see cref="name_list"/>, 0 for no clip.</summary>
    public ushort[] act_table;

    /// <summary>Shared by all tables. A name may list alternatives, separated by "|".</summary>
    public string[] name_list;

    private string _key_str;

    public static uint MakeKey(int race, int tool1, int tool2) => (uint)(race << 16 | tool1 << 8 | tool2);

    public string GetName(ActionTypeDetail act)
    {
        int number = (uint)act.value < act_table.Length ? act_table[act.value] : 0;
        return number > 0 && number < name_list.Length ? name_list[number] : null;
    }

    public string GetKeyStr() => _key_str ??= "none";

    public override string ToString() => string.Format("MotionTable/{0:x}/{1}", key, GetKeyStr());
}
