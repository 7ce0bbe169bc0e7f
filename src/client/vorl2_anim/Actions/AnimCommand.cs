/// <summary>Takes the commands of the <see cref="AnimCommand"/>s below it.</summary>
public interface IAnimCommandReceiver
{
    void OnAnimCommand(AnimCommand ac);
}

/// <summary>A command that a clip or timeline gives by switching its node on.</summary>
public sealed class AnimCommand : Component
{
    public float time;
    public string cmd;
    public string arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8;

    protected override void Activated() => GetComponentInParent<IAnimCommandReceiver>()?.OnAnimCommand(this);
}
