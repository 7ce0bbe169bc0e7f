using System.Text;

namespace scenario;

/// <summary>Action rows that run in order. One typed into the developer console has no condition group.</summary>
public sealed class ActionBlock(ConditionBlock owner)
{
    public readonly ConditionBlock cond_block = owner;
    public readonly List<TriggerBase> cmd_list = [];

    public void Dump(StringBuilder sb, string prefix, TriggerRunner runner)
    {
        sb.AppendFormat("{0}ActionBlock\n", prefix);
        cmd_list.ForEach(row => sb.AppendFormat("{0}  {1}\n", prefix, row.DumpArgs(runner, true)));
    }
}
