/// <summary>Makes the calls into the device's side of the app, and receives its answers.</summary>
public sealed class Sdk : Component
{
    // For each open dialog, the actions of its two buttons. An answer belongs to the dialog shown last.
    private readonly Stack<Action[]> _actions = new();

    private ISdkCallback _callback;
    private SdkLoginInfo _login_info;
    private INativeObject _activity;

    private INativeObject Activity => _activity ??= NativeSide.Activity;

    public void SetCallback(ISdkCallback callback) => _callback = callback;

    public SdkLoginInfo GetLoginInfo() => _login_info;

    public void ClearLoginInfo() => _login_info = null;

    public void Call(string func, params object[] args) => Activity?.Call(func, args);

    /// <summary>For a text formatted into a reused buffer: the device copies it before the call returns.</summary>
    public void CallWithText(string func, string key, ReadOnlySpan<char> text) => Activity?.CallWithText(func, key, text);

    /// <summary>The type's default when there is no device side, or it has no such answer.</summary>
    public T Call<T>(string func, params object[] args)
    {
        object result = func switch
        {
            "getWifiStrength" => Activity?.GetField("wifiStrength"),
            "getBattery" => Activity?.GetField("battery"),
            "GetTestArgFloat" => null,
            _ => Activity?.Call(func, args),
        };
        return result is T typed ? typed : default;
    }

    public INativeObject GetVoiceObj() => Activity?.GetField("xunfei") as INativeObject;

    public void ShowDialog(string title, string content, string btn1, string btn2, Action action1, Action action2)
    {
        _actions.Push([action1, action2]);
        Call("ShowDialog", title ?? "", content ?? "", btn1 ?? "", btn2 ?? "");
    }

    public void OnDialogResult(string result)
    {
        int index = int.Parse(result);
        EngineLog.Info(string.Format("OnDialogResult:{0}", index));
        if (_actions.TryPop(out Action[] actions))
            actions.ElementAtOrDefault(index)?.Invoke();
    }

    /// <param name="param">The token, the account and the player id, separated by ",".</param>
    public void OnLoginSuccess(string param)
    {
        string[] parts = param.Split(',');
        var info = _login_info ??= new SdkLoginInfo();
        (info.token, info.account, info.pid) = (parts[0], parts[1], parts[2]);
        _callback?.LoginSuccess(info.account, info.token, info.pid);
        MyPlayerPrefs.SetString("LoginModel.GetServersList", info.pid);
        MyPlayerPrefs.Save();
    }

    protected override void Created() => NativeSide.MessageArrived += Receive;

    protected override void Destroyed() => NativeSide.MessageArrived -= Receive;

    // "OnLogout" needs nothing done: a sign-in always follows it.
    private void Receive(string message, string argument)
    {
        if (message == nameof(OnLoginSuccess))
            OnLoginSuccess(argument);
        else if (message == nameof(OnDialogResult))
            OnDialogResult(argument);
    }
}
