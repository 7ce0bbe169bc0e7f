using System.Collections.Concurrent;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>What the JSON writer and reader need to know about types.</summary>
internal static class StoredTypes
{
    /// <summary>Names the class of an object.</summary>
    public const string TypeKey = "$type";

    /// <summary>Stands for an object that the file has held before, by its number in order of appearance.</summary>
    public const string SameKey = "$same";

    private static readonly ConcurrentDictionary<string, Type> byName = [];
    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, StoredMember>> members = [];

    /// <summary>The stored members by name. A struct without any is copied whole with its template, so here all its fields count.</summary>
    public static OrderedDictionary<string, StoredMember> MembersOf(Type type) => members.GetOrAdd(type, static type =>
    {
        IEnumerable<StoredMember> found = StoredMembers.Of(type);
        if (type.IsValueType && !found.Any())
        {
            found = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => StoredMembers.CanStore(field.FieldType))
                .OrderBy(field => field.MetadataToken)
                .Select(
                    field => new StoredMember(field.Name.TrimStart('<').Split('>')[0], field.FieldType, field.GetValue, field.SetValue));
        }

        OrderedDictionary<string, StoredMember> named = [];
        foreach (StoredMember member in found)
            named[member.Name] = member;
        return named;
    });

    /// <summary>
    /// Only a kind of <paramref name="required"/> is given out: archives are downloaded, and must not get just anything made.
    /// </summary>
    public static Type Find(string name, Type required)
    {
        Type type = byName.GetOrAdd(name, Search);
        return required.IsAssignableFrom(type) ? type : throw new InvalidDataException($"{name} is no {required.Name}");
    }

    /// <summary>A tree's nodes in the order that references count them: each before its children.</summary>
    public static List<SceneObject> NodesOf(SceneObject root) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).ConvertAll(transform => transform.SceneObject);

    private static Type Search(string name)
    {
        bool isPlainName = name.Length > 0 && name.All(letter => char.IsLetterOrDigit(letter) || letter is '.' or '_' or '+');
        return (isPlainName ? EngineUsers().Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type != null) : null)
            ?? throw new InvalidDataException($"there is no type {name}");
    }

    /// <summary>The engine and the assemblies built on it, also those that no code has needed yet.</summary>
    private static IEnumerable<Assembly> EngineUsers()
    {
        Assembly engine = typeof(EngineObject).Assembly;
        yield return engine;

        HashSet<Assembly> seen = [];
        var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        while (pending.TryDequeue(out Assembly? assembly))
        {
            AssemblyName[] references = assembly.GetReferencedAssemblies();
            if (!seen.Add(assembly) || !references.Any(reference => reference.FullName == engine.FullName))
                continue;

            yield return assembly;
            foreach (AssemblyName reference in references.Where(reference => reference.GetPublicKeyToken() is null or []))
                pending.Enqueue(Assembly.Load(reference));
        }
    }
}
