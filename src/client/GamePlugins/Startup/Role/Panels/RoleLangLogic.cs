/*
 * Lists the supported languages with the current one selected, and asks before switching to
 * another. On confirmation the choice is saved as a preference and the game restarts after a short
 * delay; nothing here changes the language of the running game.
 */
using fast_ui;
using mygui;

/// <summary>The language page of the settings. Another language takes a restart.</summary>
public sealed class RoleLangLogic : UILogic
{
    private const int RestartDelayMs = 1000;

    private UINode Languages => FindChild("content/toggle_group");

    protected override void OnShow()
    {
        Languages.list.UpdateItems(App.support_langs, SetLangInfo);
        Languages.ToggleGroup.SelectItemByData(BuilderConfig.lang_id);
    }

    protected override void OnChanged(string id)
    {
        string lang = Languages.ToggleGroup.GetSelectedData<string>();
        // Selecting the language already in use must not ask for a restart.
        if (id != "toggle_group" || lang == BuilderConfig.lang_id)
            return;

        string question = Lang.GetString("role_language_change");
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => RestartIn(lang), PanelDepth.SysAlert);
    }

    private static void SetLangInfo(UINode item, string lang) =>
        UINodeHelper.SetText(item, "Text", Lang.GetString("role_language_" + lang));

    private static void RestartIn(string lang)
    {
        // The choice is written and saved before the restart is scheduled, so that it outlasts
        // this run.
        MyPlayerPrefs.SetString("role_change_languageSave", lang);
        MyPlayerPrefs.Save();
        Task.DelayCall("LanguageSettingPanelSaveFile", RestartDelayMs, MM.sdk.Restart);
    }
}
