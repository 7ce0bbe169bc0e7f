/*
 * Builds the block tree in one pass, keeping the trigger, event group and condition group that are
 * still open. A row either joins an open block or closes it and opens the next, so the order of
 * rows alone decides the grouping. For example, event, event, condition, action, condition, action
 * gives one event group with two condition groups. The open blocks and the id counter live in
 * fields, so each script needs its own compiler.
 */
namespace scenario;

/// <summary>Groups a script's flat rows into triggers, event groups, condition groups and action blocks.</summary>
public sealed class TriggerCompiler
{
    private readonly List<TriggerBlock> tri_list = [];
    private int next_auto_id = 1;

    // The blocks that the next row may join.
    private TriggerBlock _trigger;
    private EventBlock _events;
    private ConditionBlock _conditions;

    public TriggerAssembly Build(IEnumerable<TriggerBase> rows)
    {
        foreach (TriggerBase row in rows)
        {
            // Rows without a numeric type or a command are skipped, and Add ignores numbers that
            // have no case.
            if (int.TryParse(row.cmd_type, out int type) && !string.IsNullOrEmpty(row.cmd))
                Add((CommandType)type, row);
        }
        return new TriggerAssembly(tri_list);
    }

    private void Add(CommandType type, TriggerBase row)
    {
        switch (type)
        {
            case CommandType.Trigger:
                OpenTrigger(row);
                break;
            case CommandType.Event:
                // Events in a row share a group; the first event after a condition or action
                // starts a new one.
                if (_conditions != null)
                    (_events, _conditions) = (null, null);
                OpenEvents().evt_list.Add(row);
                break;
            case CommandType.Condition:
                // A condition after an action starts the next alternative within the same event
                // group.
                if (_conditions?.act_block != null)
                    _conditions = null;
                OpenConditions().cond_list.Add(row);
                break;
            case CommandType.Action:
                // An action with no condition before it gets a group whose condition list is
                // empty.
                ConditionBlock owner = OpenConditions();
                (owner.act_block ??= new ActionBlock(owner)).cmd_list.Add(row);
                break;
        }
    }

    private void OpenTrigger(TriggerBase row)
    {
        (_trigger, _events, _conditions) = (new TriggerBlock(row), null, null);
        // Only unnamed triggers use up a number. A script that itself uses such an id, say
        // "auto_1", can fail as a duplicate.
        if (string.IsNullOrEmpty(_trigger.id))
            _trigger.id = "auto_" + next_auto_id++;
        tri_list.Add(_trigger);
    }

    private EventBlock OpenEvents()
    {
        // Reached when an event, condition or action row comes before the first trigger row.
        if (_trigger == null)
            throw new FormatException("当前没有触发器块!");
        if (_events == null)
            _trigger.evt_list.Add(_events = new EventBlock());
        return _events;
    }

    private ConditionBlock OpenConditions()
    {
        if (_conditions == null)
            OpenEvents().cond_list.Add(_conditions = new ConditionBlock());
        return _conditions;
    }
}
