/// <summary>Starts the base layer, and holds what it has learnt of the account and the server.</summary>
[Unbuilt]
public static class BaseApp
{
    public static BaseConfig config;

    public static bool IsTestServer => false;
}
