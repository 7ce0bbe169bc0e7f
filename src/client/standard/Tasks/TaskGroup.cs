using System.Collections;

/// <summary>Named tasks on a runner of their own. Adding a name that is still running restarts it.</summary>
public sealed class TaskGroup
{
    private readonly TaskRunner _runner = new();
    private readonly Dictionary<string, Task> _dict = [];

    public Task GetTask(string name, bool create_new)
    {
        if (!_dict.TryGetValue(name, out var task) && create_new)
        {
            task = _runner.AddTask();
            task.name = name;
            _dict.Add(name, task);
        }
        return task;
    }

    public Task AddTask(string name, IEnumerator e)
    {
        var task = GetTask(name, true);
        task.Start(e);
        return task;
    }

    public void Stop(string name) => GetTask(name, false)?.Stop();

    public void Stop() => _runner.Stop();

    public void Update() => _runner.Update();
}
