/// <summary>The bridge to the SDK on the device: sign-in, dialogs, packaged files and what the device knows.</summary>
public partial class SdkControl
{
    private Sdk _sdk;

    public bool IsSupported => true;

    public void Init(SceneObject go)
    {
        _sdk = go.AddComponent<Sdk>();
        BuilderConfig.Set(GetBuilderConfig());
        ScreenUtils0.GetSafeAreaFunc = GetSafeArea;
        ScreenUtils0.GetCutoutsFunc = GetCutouts;
    }

    public void SetCallback(ISdkCallback callback) => _sdk.SetCallback(callback);

    public void Call(string func, params object[] args) => _sdk?.Call(func, args);

    /// <summary>For a text formatted into a reused buffer: the device copies it before the call returns.</summary>
    public void CallWithText(string func, string key, ReadOnlySpan<char> text) => _sdk?.CallWithText(func, key, text);

    public T Call<T>(string func, params object[] args) => _sdk is null ? default : _sdk.Call<T>(func, args);

    public string GetBuilderConfig() => Call<string>("GetBuilderConfig");

    public void Login() => Call("Login");

    public void ReLogin() => Call("Relogin");

    public void InitServerId(string id) => Call("SetQuzaraServerId", id);

    public int GetBattery() => Call<int>("getBattery");

    public int GetNetSpeed() => Call<int>("getWifiStrength");

    public byte[] getBytes(string path) => Call<byte[]>("getBytes", path);

    /// <summary>Whether the package holds that file.</summary>
    public bool IsAssertExit(string path) => Call<bool>("IsAssertExit", path);

    public string GetSystemLanguage() => Call<string>("GetSystemLanguage");

    public string GetSystemLocation() => Call<string>("GetSystemLocation");

    public void ShowDialog(string content, string btn, Action action) => _sdk.ShowDialog("", content, btn, "", action, null);

    /// <summary>The first button opens <see cref="BuilderConfig.DownloadAppUrl"/>; both end the app.</summary>
    public void ShowDownload(string title, string content, string btn1, string btn2) =>
        _sdk.ShowDialog(title, content, btn1, btn2, DownloadAndExit, Exit);

    public void Restart() => Call("Restart");

    public void Exit() => Call("Exit");

    public void ShowHelp() => Call("ShowHelp");

    public void SetQuzaraLang(string lang) => Call("SetQuzaraLang", lang is "cn" or "tw" ? "zh-" + lang : lang);

    public void SendAFEvent(string event_name) => Call("sendAFEvent", event_name);

    public void CopyToClipboard(string content) => Call("copyToClipboard", content);

    public string GetTextFromClipboard() => Call<string>("GetTextFromClipboard");

    public void SetScreenBrightness(float brightness) => Call("SetScreenBrightness", brightness);

    public float GetTestArgFloat() => Call<float>("GetTestArgFloat");

    /// <summary>The speech-to-text object; null when the device has none.</summary>
    public INativeObject GetVoiceObj() => _sdk?.GetVoiceObj();

    private void DownloadAndExit()
    {
        Host.OpenUrl(BuilderConfig.DownloadAppUrl);
        Exit();
    }
}
