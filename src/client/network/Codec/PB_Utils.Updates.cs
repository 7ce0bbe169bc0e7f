/*
 * Handles update messages, in which a number that was not sent is marked by -1 instead of 0.
 * CompileEmptyFill builds a delegate that sets those marks; PB_Message caches one for decoding and
 * EmptyFill caches one for Unset. UpdateFields later copies the unmarked values onto a live record
 * and can list them for DumpDiff.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;

namespace protobuf;

public static partial class PB_Utils
{
    /// <summary>What a number of an update message reads when it was not sent.</summary>
    public const int NotSent = -1;

    /// <summary>
    /// Other types, such as short or bool, have no mark, so UpdateFields copies whatever value they
    /// hold.
    /// </summary>
    public static bool CanFillEmpty(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(float);

    /// <summary>
    /// Any negative number counts, not only NotSent: an int of -5 is skipped by UpdateFields too.
    /// </summary>
    public static bool IsEmpty(Type type, object value) => CanFillEmpty(type) && Convert.ToDouble(value) < 0;

    public static void FillWithEmpty(PB_Message msg, object obj)
    {
        // A message without a class has no object, and no type from which a fill could be
        // compiled.
        if (obj != null)
        {
            msg.FillWithEmpty(obj);
        }
    }

    /// <summary>
    /// A message or record in which nothing is set yet, to be given just the changes by whoever writes an update message.
    /// </summary>
    public static T Unset<T>(Action<T> changes = null)
        where T : new()
    {
        var obj = new T();
        // Runs after the constructor, so numbers set there are overwritten, and before the
        // changes, so theirs stay.
        EmptyFill<T>.Apply(obj);
        changes?.Invoke(obj);
        return obj;
    }

    /// <summary>Copies what an update sets into the members of the same names of a live record, merging nested records.</summary>
    public static void UpdateFields(object dst, object src, List<ChangeInfo> changes = null)
    {
        foreach (MemberInfo from in DataMembers(src.GetType()))
        {
            MemberInfo to = TypeUtils.GetMemberForWrite(dst.GetType(), from.Name);
            object value = to == null ? null : TypeUtils.GetValue(from, src);
            if (value == null || IsEmpty(value.GetType(), value))
            {
                continue;
            }

            object old = TypeUtils.GetValue(to, dst);
            // Collections are replaced whole, not merged, and dst then shares the instance with
            // src if the types fit.
            if (value is ValueType or string or ICollection)
            {
                // Recorded without comparing, so an entry may have equal old and new values.
                changes?.Add(new ChangeInfo { name = from.Name, value_old = old, value_new = value });
                TypeUtils.SetValue(to, dst, ChangeType(value, TypeUtils.GetFieldType(to)));
            }
            else if (old != null)
            {
                // A nested record is merged only where dst already has one. Its changes join the
                // same list under the bare member name.
                UpdateFields(old, value, changes);
            }
        }
    }

    public static void DumpDiff(string title, List<ChangeInfo> changes)
    {
        StringBuilder text = new StringBuilder(title).Append('\n');
        foreach (ChangeInfo change in changes)
        {
            text.AppendFormat("  {0}, {1} => {2}\n", change.name, change.value_old, change.value_new);
        }

        EngineLog.Info(text.ToString());
    }

    /// <summary>
    /// For a class with an int a and a string b, the delegate does just ((T)obj).a = -1. Read-only
    /// properties are filtered out, as they cannot be assigned.
    /// </summary>
    internal static Action<object> CompileEmptyFill(Type type)
    {
        ParameterExpression obj = Expression.Parameter(typeof(object));
        IEnumerable<Expression> assignments = DataMembers(type)
            .Where(member => member is not PropertyInfo { CanWrite: false })
            .Select(member => Expression.MakeMemberAccess(Expression.Convert(obj, type), member))
            .Where(target => CanFillEmpty(target.Type))
            .Select(target => Expression.Assign(target, Expression.Convert(Expression.Constant(NotSent), target.Type)));
        // The closing Empty gives the block an expression even when no member qualifies.
        return Expression.Lambda<Action<object>>(Expression.Block(assignments.Append(Expression.Empty())), obj).Compile();
    }

    private static IEnumerable<MemberInfo> DataMembers(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance).Where(member => member is FieldInfo or PropertyInfo);

    /// <summary>
    /// The runtime initializes the field once for each T, so repeated calls of Unset compile
    /// nothing more.
    /// </summary>
    private static class EmptyFill<T>
    {
        public static readonly Action<object> Apply = CompileEmptyFill(typeof(T));
    }
}
