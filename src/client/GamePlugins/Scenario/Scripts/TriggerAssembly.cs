/*
 * Puts a script's blocks in a fixed order, links each element to its template and hands out the
 * state slots. All the work happens in the constructor, which indexes templates first and then
 * registers the runnable blocks in list order. The position in _state_list is the slot number that
 * a block keeps in state_idx, and _state_flags runs parallel to it. A duplicate id or an unknown
 * template throws FormatException, which TriggerBundle turns into its load error.
 */
using System.Text;

namespace scenario;

/// <summary>A compiled script: its blocks in order, and a state slot for each trigger that needs one.</summary>
public sealed class TriggerAssembly
{
    public readonly List<TriggerBlock> tri_list;

    private readonly Dictionary<string, TriggerBlock> _tri_map = [];
    private readonly Dictionary<string, TriggerBlock> _tmp_map = [];
    private readonly List<byte> _state_list = [];
    private readonly List<bool> _state_flags = [];
    private readonly List<string> _state_sids = [];

    public TriggerAssembly(IEnumerable<TriggerBlock> blocks)
    {
        // Server blocks come first, so that the i-th id announced to the server owns slot i.
        tri_list = [.. blocks.OrderBy(block => !block.is_server).ThenBy(block => block.id, TriggerIdOrder.Instance)];
        // Templates are indexed before any block registers, because an element may sort ahead of
        // the template it needs.
        foreach (TriggerBlock template in tri_list.Where(block => block.type == TriggerCommand.Template))
        {
            if (!_tmp_map.TryAdd(template.id, template))
                throw new FormatException("Template id 重复:" + template.id);
        }
        foreach (TriggerBlock block in RunnableBlocks)
            Register(block);
    }

    /// <summary>The blocks that get a runner.</summary>
    public IEnumerable<TriggerBlock> RunnableBlocks =>
        tri_list.Where(block => block.type is TriggerCommand.Trigger or TriggerCommand.Element);

    public byte[] GetStates() => [.. _state_list];

    /// <summary>For each slot, whether it stays on this client.</summary>
    public bool[] GetFlags() => [.. _state_flags];

    public string[] GetSids() => [.. _state_sids];

    /// <summary>
    /// Finds triggers and elements but no templates. The null test is needed because a dictionary
    /// throws on a null key.
    /// </summary>
    public TriggerBlock GetTrigger(string id) => id == null ? null : _tri_map.GetValueOrDefault(id);

    public TriggerBlock GetTemplate(string id) => id == null ? null : _tmp_map.GetValueOrDefault(id);

    public void Dump(StringBuilder sb, string prefix)
    {
        sb.AppendFormat("{0}TriggerAssembly\n", prefix);
        sb.AppendFormat("{0}  states:{1}\n", prefix, string.Join(',', _state_list));
        tri_list.ForEach(block => block.Dump(sb, prefix + "  ", null));
    }

    private void Register(TriggerBlock block)
    {
        // The link must be made before GetInitState runs, since an element without its own state
        // takes the template's.
        if (block.type == TriggerCommand.Element)
            block.tmp_block = GetTemplate(block.tmp_id) ?? throw new FormatException("缺少 tmp_id:" + block.tmp_id);

        int state = block.GetInitState();
        if (state >= 0)
        {
            block.state_idx = _state_list.Count;
            // A slot is one byte, so only states from 0 to 255 keep their value.
            _state_list.Add((byte)state);
            _state_flags.Add(block.is_local);
            if (block.is_server)
                _state_sids.Add(block.id);
        }
        if (!_tri_map.TryAdd(block.id, block))
            throw new FormatException("Trigger id 重复:" + block.id);
    }
}
