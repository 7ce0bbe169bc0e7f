/*
 * Finds the feature methods that carry a given attribute and calls them by reflection, for the
 * request router and the GM commands alike.
 */
using System.Reflection;

namespace Vorl.Sandbox;

/// <summary>A marked method of a feature, ready to be called.</summary>
internal sealed record FeatureMethod(Feature Feature, MethodInfo Method)
{
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public ParameterInfo[] Parameters { get; } = Method.GetParameters();

    public bool TakesPlayer => Parameters.FirstOrDefault()?.ParameterType == typeof(Player);

    /// <summary>
    /// A method that carries the mark twice comes out twice, once with each mark.
    /// </summary>
    public static IEnumerable<(TMark Mark, FeatureMethod Method)> FindAll<TMark>(IEnumerable<Feature> features)
        where TMark : Attribute =>
        from feature in features
        from method in feature.GetType().GetMethods(Any)
        from mark in method.GetCustomAttributes<TMark>()
        select (mark, new FeatureMethod(feature, method));

    /// <summary>
    /// Without DoNotWrapExceptions a Refusal would arrive inside a TargetInvocationException, and
    /// the router's catch would miss it.
    /// </summary>
    public object? Call(params object?[] arguments) => Method.Invoke(Feature, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    public override string ToString() => $"{Feature.GetType().Name}.{Method.Name}";
}
