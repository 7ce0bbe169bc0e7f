/*
 * If_RemoveUnusedCmds flattens one "If" block in place: it steps from head to head with
 * FindNextHead, asks If_Check about each until one holds, and keeps only that branch's rows.
 * Compare evaluates the conditions against the manager's globals. A nested block inside the chosen
 * branch is carried over whole and needs a call of its own.
 */
using System.Text.RegularExpressions;

namespace scenario;

// "If", "ElseIf", "Else" and "EndIf" rows, which compare a global with a number.
public sealed partial class TriggerRunner
{
    /// <summary>
    /// "$hp&gt;=10" gives "hp", "&gt;=" and "10". Spaces and minus signs do not match, while an odd
    /// operator such as "=&gt;" does and is turned down by Compare.
    /// </summary>
    [GeneratedRegex(@"^\$(\w+)([><=!]+)(\d+)$")]
    private static partial Regex Comparison();

    /// <summary>The next "ElseIf", "Else" or "EndIf" of the same "If", or -1.</summary>
    private static int FindNextHead(List<TriggerBase> rows, int head)
    {
        int depth = 0;
        for (int i = head + 1; i < rows.Count; i++)
        {
            switch (rows[i].ActionCommand)
            {
                // This case must come before the plain EndIf below, which only closes an inner
                // "If" counted in depth.
                case ActionCommand.ElseIf or ActionCommand.Else or ActionCommand.EndIf when depth == 0:
                    return i;
                case ActionCommand.If:
                    depth++;
                    break;
                case ActionCommand.EndIf:
                    depth--;
                    break;
            }
        }
        return -1;
    }

    /// <summary>Replaces the whole "If" at <paramref name="start"/> by the rows of its chosen branch.</summary>
    private bool If_RemoveUnusedCmds(List<TriggerBase> rows, int start)
    {
        List<TriggerBase> chosen = null;
        int head = start;
        while (rows[head].ActionCommand != ActionCommand.EndIf)
        {
            int next = FindNextHead(rows, head);
            if (next < 0)
            {
                // Nothing has been removed yet, so the list stays as it was.
                SetError("If_RemoveUnusedCmds, cant find next cmd! if_idx:" + head);
                return false;
            }
            if (chosen == null && If_Check(rows[head]))
                chosen = rows[(head + 1)..next];
            head = next;
        }
        // With "If" at 2 and "EndIf" at 6, five rows go and the chosen ones are inserted at 2. If
        // no branch held, nothing replaces them.
        rows.RemoveRange(start, head - start + 1);
        rows.InsertRange(start, chosen ?? []);
        return true;
    }

    private bool If_Check(TriggerBase head)
    {
        if (head.ActionCommand == ActionCommand.Else)
            return true;
        // Null means an unreadable condition, which is reported and counts as not holding.
        bool? holds = Compare(Comparison().Match(head.arg1 ?? ""));
        if (holds == null)
            SetError("If_Check, invalid cond:" + head.arg1);
        return holds == true;
    }

    private bool? Compare(Match comparison)
    {
        if (!comparison.Success || !int.TryParse(comparison.Groups[3].Value, out int limit))
            return null;
        int value = _mgr.GetGlobal(comparison.Groups[1].Value, 0);
        return comparison.Groups[2].Value switch
        {
            ">" => value > limit,
            "<" => value < limit,
            "==" => value == limit,
            ">=" => value >= limit,
            "<=" => value <= limit,
            "!=" => value != limit,
            _ => null,
        };
    }
}
