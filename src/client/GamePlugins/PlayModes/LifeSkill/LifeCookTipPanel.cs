using entity;
using fast_ui;
using mygui;

/// <summary>How full the player is, and the food buffs that run, with the time each has left.</summary>
public class LifeCookTipPanel : MyPanel
{
    private const string RefreshKey = "LifeCookTipPanel";
    private const int RefreshMs = 1000;
    private const int MsPerSecond = 1000;

    public LifeCookTipPanel() : base("mainui/cook_buff_tips")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateUI);
    }

    protected override void OnShow() => UpdateUI();

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq(RefreshKey, RefreshMs))
            UpdateBuffers();
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;
        SetText("title", Lang.GetString("food_ful_val") + (PluginMM.role.model.role?.full_val ?? 0) + "/" + CookingDefs.MAX_FULL_VAL);
        UpdateBuffers();
    }

    // A copy, since the control refills its list for whoever asks next.
    private void UpdateBuffers() => FindChild<List>("buff_info_list").UpdateItems(new List<BufferInstance>(PluginMM.life_skill.GetCookBuffers()), SetBuffer);

    private void SetBuffer(UINode node, BufferInstance buff)
    {
        BufferBase row = buff.buffer_base;
        if (row == null)
            return;
        UINodeHelper.SetTexture(node, "icon", row.pic2_id);
        string[] parts = LifeSkillModel.GetBufferAddAttrs(row).Split('&');
        UINodeHelper.SetText(node, "title", parts[0]);
        UINodeHelper.SetText(node, "value", ValueOf(parts));
        int seconds = (int)((buff.expire_ms - TimeUtils.GetGameTimeMs()) / MsPerSecond);
        UINodeHelper.SetText(node, "value2", TimeUtils.Format_Time_By_Seconds(seconds, true));
    }

    /// <summary>
    /// The first attribute's own value. With two attributes the second part also holds the next attribute's name, which
    /// would stand glued to the number; so only the number is shown, a departure listed in docs/departures.md.
    /// </summary>
    public static string ValueOf(string[] parts)
    {
        if (parts.Length < 2 || !parts[1].StartsWith('+'))
            return "";
        string value = parts[1];
        int end = 1;
        while (end < value.Length && (char.IsDigit(value[end]) || value[end] == '.'))
            end++;
        if (end < value.Length && value[end] == '%')
            end++;
        return value[..end];
    }
}
