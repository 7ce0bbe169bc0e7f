/*
 * Asks the loadings afresh on each call and stores nothing; an empty list counts as done and
 * without error.
 */
namespace resource;

/// <summary>Questions about several loadings at once.</summary>
public static class LoadingHelper
{
    public static bool IsAllDone(IEnumerable<ILoading> list) => list.All(loading => loading.IsDone);

    public static string Error(IEnumerable<ILoading> list) =>
        list.Select(loading => loading.Error).FirstOrDefault(error => !string.IsNullOrEmpty(error));
}
