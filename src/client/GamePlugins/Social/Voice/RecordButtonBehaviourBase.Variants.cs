using Vorl.Engine;

// Which recorder a device gets.
public partial class RecordButtonBehaviourBase
{
    /// <summary>The host runs the engine with a microphone of its own (the desktop program, or a test): the engine variant.</summary>
    public static bool IsEngineHost => Microphone.Device != null;

    public static bool IsAndroidDevice => !IsEngineHost && BuilderConfig.os_name == "android";

    public static RecordButtonBehaviourBase Create() =>
        IsEngineHost ? new RecordButtonBehaviourEngine()
        : BuilderConfig.os_name == "ios" ? new RecordButtonBehaviourIos()
        : BuilderConfig.os_name == "android" ? new RecordButtonBehaviourAndroid()
        : new RecordButtonBehaviourEngine();
}
