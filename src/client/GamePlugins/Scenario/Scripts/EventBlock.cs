using System.Text;

namespace scenario;

/// <summary>Events of which any one will do, and the condition groups that are then tried in order.</summary>
public sealed class EventBlock
{
    public readonly List<TriggerBase> evt_list = [];
    public readonly List<ConditionBlock> cond_list = [];

    public bool HasEvent(string name) => evt_list.Exists(row => row.IsCommand(name));

    public bool HasCond(string name) => cond_list.Exists(group => group.HasCond(name));

    public void Dump(StringBuilder sb, string prefix, TriggerRunner runner)
    {
        sb.AppendFormat("{0}EventBlock\n", prefix);
        evt_list.ForEach(row => sb.AppendFormat("{0}  event:{1}\n", prefix, row.DumpArgs(runner, true)));
        cond_list.ForEach(group => group.Dump(sb, prefix + "  ", runner));
    }
}
