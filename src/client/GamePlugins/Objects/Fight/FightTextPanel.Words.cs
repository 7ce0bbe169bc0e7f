/*
 * Offers the calls that float a word, a gain or a loss over an object. They all work the same way:
 * reset and fill the shared builder, then call PlayText with the name of the template that moves
 * the text. The static calls first look up the open panel through Shown. UpdateHp starts from the
 * server's change records instead and picks the gain or the loss style by the sign of the
 * difference.
 */
using entity;
using mygui;

// Gains, losses and words.
public partial class FightTextPanel
{
    private const string Red = "red_";
    private const string White = "white_";
    private const string Yellow = "yellow_";
    private const string Purple = "purple_";
    private const string Green = "green_";
    private const string TimeBonus = "green_03_";

    private const string UpText = "up_text";
    private const string AttributeText = "attribute_text";

    private static bool IsWanted => BaseApp.config.show_fight_text;

    /// <summary>
    /// Null when UIManager finds no panel, and the static calls then do nothing.
    /// </summary>
    private static FightTextPanel Shown => UIManager.FindPanel<FightTextPanel>();

    public static void ShowUp(ObjBehaviour obj, string txt_id) => Shown?.ShowUpText(obj, txt_id);

    public static void TestFont(ObjBehaviour obj, int value) => Shown?.ShowProbText(obj, 1000, "hp", value);

    public void ShowUpText(ObjBehaviour obj, string txt_id)
    {
        if (IsWanted)
            ShowText(obj, UpText, txt_id);
    }

    public void ShowText(ObjBehaviour obj, string anim_type, string txt_id)
    {
        // Clears the number and tail of the previous text, which Build would otherwise spell out
        // after this word.
        builder.Reset();
        builder.title1 = txt_id;
        PlayText(obj, anim_type, 0, txt_id, 0);
    }

    public void ShowProbText(ObjBehaviour obj, int value, string key, float offset)
    {
        SetNumber(Green, value, has_plus: true);
        PlayText(obj, AttributeText, 0, key, offset);
    }

    public void ShowHitText(ObjBehaviour obj, int value)
    {
        SetNumber(White, value, has_plus: false);
        PlayText(obj, UpText, 0, White, 0);
    }

    public void ShowAddTime(ObjBehaviour obj, int ms)
    {
        if (!IsWanted)
            return;

        // Dividing by 1000.0 keeps the fraction for rounding up: 1500 ms shows as 2, where
        // whole-number division would give 1.
        SetNumber(TimeBonus, (int)Math.Ceiling(ms / 1000.0), has_plus: true);
        builder.tail = "green_03_%73";
        PlayText(obj, "add_time", 0, TimeBonus, 0);
    }

    /// <summary>Buff rows name no word of their own, so this shows nothing.</summary>
    public void ShowBuff(ObjBehaviour obj, BufferBase buff) => ShowBufferSprite(obj, "", buff.id);

    public void ShowBufferSprite(ObjBehaviour obj, string txt_id, int buff_id)
    {
        if (!IsWanted || string.IsNullOrEmpty(txt_id))
            return;

        if (UIResPool.instance.GetSprite($"{atlas_name}/{txt_id}") != null)
            ShowText(obj, "right_text", txt_id);
        else
            Log.LogError("ShowBuff, 缺少图片名:{0}, buff:{1}", txt_id, buff_id);
    }

    public void UpdateHp(ObjBehaviour obj, List<protobuf.ChangeInfo> changes)
    {
        foreach (protobuf.ChangeInfo change in changes.Where(change => change.name == "hp"))
        {
            obj.OnHpChange();
            // A change from 120 to 100 gives -20, which ShowHitText shows as a white 20; the
            // reverse gives a green 20 with a plus.
            int rise = (int)(Convert.ToInt64(change.value_new) - Convert.ToInt64(change.value_old));
            if (rise > 0)
                ShowProbText(obj, rise, "hp", 0);
            else
                ShowHitText(obj, rise);
        }
    }

    /// <summary>
    /// The sign of the value is dropped, and only has_plus marks a gain. Math.Abs throws on
    /// int.MinValue, so that value is first raised by one and shows as 2147483647.
    /// </summary>
    private static void SetNumber(string style, int value, bool has_plus)
    {
        builder.Reset();
        (builder.num_type, builder.num, builder.has_plus) = (style, Math.Abs(Math.Max(value, -int.MaxValue)), has_plus);
    }
}
