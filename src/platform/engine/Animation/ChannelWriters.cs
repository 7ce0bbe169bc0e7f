/*
 * Turns a clip channel that does not pose a node into a delegate that takes the blended four
 * numbers and writes them to the node. PoseSlot.Create asks for it once when a clip is bound and
 * calls the result from Apply. Lookups, reflection and compiling therefore happen at binding, not
 * at each write. A null result means the node lacks the target, and the channel is left out.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>Makes the functions that write animated values other than a node's pose. Writing allocates nothing.</summary>
internal static class ChannelWriters
{
    private const float OnFrom = 0.5f;

    /// <summary>
    /// Keyed by the component's runtime type and member name. A null entry records a failed lookup,
    /// so its error is not logged again for each node.
    /// </summary>
    private static readonly Dictionary<(Type, string), Action<Component, Vector4>?> s_memberWriters = [];

    /// <summary>
    /// Looked up by exact type, so an int or double member finds no entry and is refused.
    /// </summary>
    private static readonly Dictionary<Type, LambdaExpression> s_narrowers = new()
    {
        [typeof(float)] = (Vector4 value) => value.X,
        [typeof(bool)] = (Vector4 value) => value.X >= OnFrom,
        [typeof(Vector2)] = (Vector4 value) => value.AsVector2(),
        [typeof(Vector3)] = (Vector4 value) => value.AsVector3(),
        [typeof(Vector4)] = (Vector4 value) => value,
        [typeof(Color)] = (Vector4 value) => new Color(value.X, value.Y, value.Z, value.W),
    };

    /// <summary>
    /// Position, rotation and scale never reach the fallback arm, because PoseSlot.Create handles
    /// them first.
    /// </summary>
    public static Action<Vector4>? Create(SceneObject node, ClipChannel channel) => channel.Target switch
    {
        ChannelTarget.Active => value => node.SetActive(value.X >= OnFrom),
        ChannelTarget.Member => ForMember(node, channel.Member),
        _ => ForShader(node.GetComponent<Renderer>(), channel),
    };

    private static Action<Vector4>? ForShader(Renderer? renderer, ClipChannel channel)
    {
        if (renderer == null)
            return null;

        var block = new PropertyBlock();
        return value =>
        {
            // Each shader channel owns a block, so the renderer's current values are read in
            // before one is changed and all are set back.
            renderer.GetPropertyBlock(block);
            if (channel.Target == ChannelTarget.ShaderFloat)
            {
                block.SetFloat(channel.Member, value.X);
            }
            else
            {
                block.SetVector(channel.Member, value);
            }

            renderer.SetPropertyBlock(block);
        };
    }

    private static Action<Vector4>? ForMember(SceneObject node, string member)
    {
        // "Lamp.Range" splits in two and passes; "Range" or "A.Lamp.Range" gives null without a
        // log entry.
        if (member.Split('.') is not [string typeName, string memberName])
            return null;

        Component? component = node.GetComponents<Component>().FirstOrDefault(candidate => IsNamed(candidate.GetType(), typeName));
        if (component == null)
            return null;

        var key = (component.GetType(), memberName);
        if (!s_memberWriters.TryGetValue(key, out Action<Component, Vector4>? write))
            s_memberWriters[key] = write = Compile(component.GetType(), memberName);

        return write == null ? null : value => write(component, value);
    }

    /// <summary>
    /// Climbs the base types, so a channel naming a base class also finds a derived component.
    /// </summary>
    private static bool IsNamed(Type? type, string name) => type != null && (type.Name == name || IsNamed(type.BaseType, name));

    private static Action<Component, Vector4>? Compile(Type type, string name)
    {
        MemberInfo? member = type.GetMember(name, BindingFlags.Public | BindingFlags.Instance).FirstOrDefault();
        Type? valueType = member switch
        {
            FieldInfo { IsInitOnly: false } field => field.FieldType,
            PropertyInfo { CanWrite: true } property => property.PropertyType,
            _ => null,
        };
        if (valueType == null || !s_narrowers.TryGetValue(valueType, out LambdaExpression? narrow))
        {
            EngineLog.Error($"A clip animates {type.Name}.{name}, which is no public number, flag, vector or colour.");
            return null;
        }

        ParameterExpression component = Expression.Parameter(typeof(Component));
        Expression target = Expression.MakeMemberAccess(Expression.Convert(component, type), member!);
        Expression assignment = Expression.Assign(target, narrow.Body);
        // The narrower's own parameter must be reused here, since its body, now the assignment's
        // right side, refers to that very object.
        return Expression.Lambda<Action<Component, Vector4>>(assignment, component, narrow.Parameters[0]).Compile();
    }
}
