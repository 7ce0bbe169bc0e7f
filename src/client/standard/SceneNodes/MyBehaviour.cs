/// <summary>The base of the game's own components. Its log hooks are silent in this build, so components call them freely.</summary>
public class MyBehaviour : Component
{
    /// <summary>Set by a designer on a component that is being looked into.</summary>
    public bool DebugMe;

    public void DebugMeLog(string fmt, params ReadOnlySpan<object> args) { }

    protected void ResetLog(string fmt, params ReadOnlySpan<object> args) { }

    protected void AddLog(string fmt, params ReadOnlySpan<object> args) { }

    protected void AddWriter(string title, ILogWriter writer, int level = 0) { }

    protected void EndLog() { }
}
