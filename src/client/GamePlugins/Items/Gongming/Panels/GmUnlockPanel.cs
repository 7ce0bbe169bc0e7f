using System.Collections;
using entity;
using mygui;

/// <summary>The popup of a resonance that was just unlocked; it closes by itself after three seconds.</summary>
public class GmUnlockPanel : MyPanel
{
    private const string HideTask = "GmUnlockPanel.DelayHide";
    private const int ShownMs = 3000;

    public int id;

    protected GmUnlockPanel(string res_id) : base(res_id)
    {
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
        _bg_mode = BackgroundMode.SolidColor;
    }

    protected override void OnShow()
    {
        if (!DB.GongMingBase.HasKey(id))
            return;

        GongMingBase entry = DB.GongMingBase[id];
        SetText("Text2", string.Format(Lang.GetString("gongming_jh"), Lang.GetString("gongming_" + entry.sort_id), entry.title));
        SetText("zhanli_info/value", PluginMM.role.model.role.fight_capacity.ToString());
        SetActive("icon_zl", entry.sort_id == GongMingDefs.SORT_ID_FIGHT);
        SetActive("icon_qianghua", entry.sort_id == GongMingDefs.SORT_ID_QIANGHUA);
        SetActive("icon_pz", entry.sort_id == GongMingDefs.SORT_ID_QUALITY);
        StartTask(HideTask, HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return ShownMs;
        PlayHide();
    }
}

/// <summary>A fight-capacity resonance was unlocked.</summary>
public class GmZlUnlockPanel() : GmUnlockPanel("gongming/gongming_unlock_zl");

/// <summary>A strengthening resonance was unlocked.</summary>
public class GmQhUnlockPanel() : GmUnlockPanel("gongming/gongming_unlock_qh");

/// <summary>A quality resonance was unlocked.</summary>
public class GmPzUnlockPanel() : GmUnlockPanel("gongming/gongming_unlock_pz");
