using System.Collections;

/// <summary>A component that steps one task, and stops it when it is destroyed.</summary>
public class SingleTaskBehaviour : Component
{
    private readonly Task _task = new(false);

    public void StartTask(IEnumerator e) => _task.Start(e);

    public void StopTask() => _task.Stop();

    protected override void Tick() => _task.Update();

    protected override void Destroyed() => _task.Stop();
}
