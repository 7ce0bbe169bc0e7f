/*
 * Describes one trigger, template or element, with the event groups under it. The constructor
 * reads the fixed properties from the row without a runner, so variables are not replaced in them.
 * TriggerCompiler then supplies a missing id and fills evt_list, and TriggerAssembly sets
 * tmp_block and state_idx. GetInitState caches its answer, so it must not be called before the
 * groups and the template link are in place.
 */
using System.Text;

namespace scenario;

/// <summary>A trigger row and the event groups under it.</summary>
public sealed class TriggerBlock
{
    /// <summary>
    /// NoState is a final answer and may be written in a script: "state=-1" denies a slot even to a
    /// trigger that tests its state. NotGiven only marks that the row left the choice open.
    /// </summary>
    public const int NoState = -1;
    private const int NotGiven = -2;

    public readonly TriggerBase info;
    public readonly List<EventBlock> evt_list = [];
    public readonly TriggerCommand type;
    public readonly bool is_local;
    public readonly bool is_server;
    public readonly string tmp_id;

    /// <summary>A template's parameters, each "name" or "name=default".</summary>
    public readonly string[] _params;

    public string id;
    public TriggerBlock tmp_block;
    public int state_idx = NoState;

    private int _init_state;

    public TriggerBlock(TriggerBase row)
    {
        info = row;
        // An unknown word gives Invalid. Such a block stays in the list and is dumped as
        // unsupported, but gets no runner.
        type = row.ParseCommand(TriggerCommand.Invalid);
        id = row.GetString(null, "id");
        _init_state = row.GetInt(null, "state", NotGiven);
        (is_local, is_server) = (row.HasArg("local"), row.HasArg("server"));
        if (is_local && is_server)
            throw new FormatException("触发器的 local-server 只能选择一个");

        if (type == TriggerCommand.Element)
            tmp_id = row.GetString(null, "tmp_id");
        else if (type == TriggerCommand.Template)
            _params = row.GetStringArr(null, "params");
    }

    /// <summary>Negative for a block without a state slot.</summary>
    public int GetInitState()
    {
        // The row's own state comes first, then the template's, then 0 if the events or conditions
        // need one. An element without a state whose template has "state=3" starts at 3. If the
        // template has no slot, neither has the element.
        if (_init_state == NotGiven)
            _init_state = tmp_block?.GetInitState() ?? (NeedState() ? 0 : NoState);
        return _init_state;
    }

    public bool NeedState() => HasEvent(EventCommand.StateChange) || evt_list.Exists(group => group.HasCond("state"));

    /// <summary>
    /// The enum member's name is compared with the word in the script, so renaming a member changes
    /// what scripts must write.
    /// </summary>
    public bool HasEvent(EventCommand cmd) => evt_list.Exists(group => group.HasEvent(cmd.ToString()));

    public void Dump(StringBuilder sb, string prefix, TriggerRunner runner)
    {
        sb.AppendFormat("{0}TriggerBlock, type:{1}, id:{2}", prefix, type, id);
        if (state_idx >= 0)
            sb.AppendFormat(", state_idx:{0}", state_idx);
        sb.Append(type switch
        {
            TriggerCommand.Trigger => "\n",
            TriggerCommand.Element => string.Format(", tmp_id:{0}, args:[{1}]\n", tmp_id, info.DumpArgs(runner, false)),
            TriggerCommand.Template => string.Format(", params:[{0}]\n", string.Join('|', _params)),
            _ => ", unsupport!\n",
        });
        evt_list.ForEach(group => group.Dump(sb, prefix + "  ", runner));
    }
}
