namespace Vorl.Publisher;

/// <summary>
/// One independent piece of publishing. Every class derived from this one is found and run, so a feature only adds a file.
/// A step reads and writes through its context alone, and gives the same bytes for the same sources: no clock, no unseeded dice.
/// </summary>
public abstract class PublishStep
{
    public string Name => GetType().Name;

    /// <summary>
    /// Gives a slow step a thread of its own. It must then keep off the client's pools and caches (JSON, tables, UI nodes), as the other
    /// steps use those meanwhile.
    /// </summary>
    public virtual bool RunsAlongside => false;

    public abstract void Run(StepContext context);

    /// <summary>
    /// One of each of the publisher's classes that is a <typeparamref name="T"/>, in the order of their names.
    /// A step whose archive several features fill declares an interface and finds them with this.
    /// </summary>
    public static List<T> FindAll<T>() =>
    [
        .. typeof(PublishStep).Assembly.GetTypes()
            .Where(type => typeof(T).IsAssignableFrom(type) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
