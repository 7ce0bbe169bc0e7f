/*
 * Holds one condition group as raw rows, with the action block that TriggerCompiler attaches at
 * the group's first action row; act_block stays null until then, so readers must allow for that.
 */
using System.Text;

namespace scenario;

/// <summary>Conditions that must all hold, and the actions that then run.</summary>
public sealed class ConditionBlock
{
    public readonly List<TriggerBase> cond_list = [];
    public ActionBlock act_block;

    public bool HasCond(string name) => cond_list.Exists(row => row.IsCommand(name));

    public void Dump(StringBuilder sb, string prefix, TriggerRunner runner)
    {
        sb.AppendFormat("{0}ConditionBlock\n", prefix);
        cond_list.ForEach(row => sb.AppendFormat("{0}  cond:{1}\n", prefix, row.DumpArgs(runner, true)));
        act_block?.Dump(sb, prefix + "  ", runner);
    }
}
