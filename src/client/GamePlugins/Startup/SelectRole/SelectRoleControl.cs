/*
 * Runs the steps between connecting and logging in as one task. It fetches the character list and
 * logs in with the first entry; if the list is empty, it creates a character, fetches again and
 * starts over. Each wait for an answer is bounded by AnswerPatience, and a failure shows a message
 * that is given StartRoleFlow for another try.
 */
using System.Collections;
using entity;
using mygui;

/// <summary>Gets from a fresh connection to a logged-in character: the account's first one, which is made if there is none.</summary>
public sealed class SelectRoleControl : Control
{
    private const float AnswerPatience = 10;

    public SelectRoleModel model;

    private Task _task;

    public void StartRoleFlow() => (_task ??= new Task(true)).Start(_StartRoleFlow());

    public void SelectRole(CharacterForList lt)
    {
        if (lt != null)
            PluginMM.plugin_loader.model.SendOnline(lt.id);
    }

    public void ShowSelectPanel() => UIManager.ShowPanel<SelectRolePanel>();

    public void ShowCreatePanel() => UIManager.ShowPanel<CreateRolePanel2>();

    /// <summary>The selection has changed; nothing is played for it.</summary>
    public void PlaySelectRole(CharacterForList cfl) { }

    private IEnumerator _StartRoleFlow()
    {
        BaseMM.big_loading.ShowBigLoading(Lang.GetString("loading_get_role_list"));
        yield return Task.Call(FetchRoleList());
        if (model.Characters.Length == 0)
            yield return Task.Call(CreateRoleFlow());
        else
            SelectRoleFlow();
    }

    private IEnumerator CreateRoleFlow()
    {
        BaseMM.big_loading.ShowBigLoading(Lang.GetString("loading_online"));
        // The list is asked for again right before creating, so a character that has turned up
        // since is used instead of a second one being made.
        yield return Task.Call(FetchRoleList());
        if (model.Characters.Length == 0)
        {
            model.SendCreateRole();
            // Whether the answer came is not checked: the list fetched next decides, so a
            // character that was made still counts if its answer was lost.
            yield return Task.Call(model.CreateCharEvent.Wait(AnswerPatience));
        }

        yield return Task.Call(FetchRoleList());
        if (model.Characters.Length == 0)
            ShowFailure("login_fail2");
        else
            StartRoleFlow();
    }

    private void SelectRoleFlow()
    {
        BaseMM.big_loading.ShowBigLoading(Lang.GetString("loading_online"));
        SelectRole(model.Characters[0]);
    }

    /// <summary>Without an answer the whole flow ends here, and the player may try again.</summary>
    private IEnumerator FetchRoleList()
    {
        model.SendGetRoleList();
        yield return Task.Call(model.GetRoleListEvent.Wait(AnswerPatience));
        // SendGetRoleList cleared the list, so null means that no answer came. An answer without
        // characters is not null and goes on to creation.
        if (model.ch_list != null)
            yield break;

        Log.LogError("todo:获取角色列表失败!");
        ShowFailure("login_fail1");
        // Stops the calling routines too; otherwise they would take the missing list for an empty
        // one and go on to create a character.
        Task.StopCurrent();
    }

    private void ShowFailure(string text_id) =>
        BaseMM.notice.ShowErrorMsg(null, StartRoleFlow, LocalLang.GetLang(text_id), GamePhase.GetGameChlistFail);
}
