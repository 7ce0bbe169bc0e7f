namespace myjson;

/// <summary>Stands where the network log would dump a message; dumps are switched off.</summary>
public static class JsonDumper
{
    public static string Dump(object obj) => "not support!";
}
