using System.Collections;

/// <summary>A component that steps a group of named tasks. Destroying it abandons them: their leave handlers do not run.</summary>
public class MultipTaskBehaviour : Component
{
    private readonly TaskGroup _group = new();

    public Task AddTask(string name, IEnumerator e) => _group.AddTask(name, e);

    public void StopTask(string name) => _group.Stop(name);

    protected override void Tick() => _group.Update();
}
