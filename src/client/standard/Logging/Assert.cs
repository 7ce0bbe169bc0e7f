using System.Diagnostics.CodeAnalysis;

/// <summary>Checks that throw. A message is formatted only when its check fails.</summary>
public static class Assert
{
    public static void True(bool exp, string fmt, params object[] args)
    {
        if (!exp)
            Throw(fmt, args);
    }

    public static void True(bool exp, string msg = null)
    {
        if (!exp)
            throw new Exception(msg);
    }

    public static void NotEmpty(string str, string fmt, params object[] args) => True(!string.IsNullOrEmpty(str), fmt, args);

    public static void NotNull(object obj, string fmt, params object[] args)
    {
        if (obj == null)
            throw new NullReferenceException(string.Format(fmt, args));
    }

    public static void NotNull(object obj, string msg = null)
    {
        if (obj == null)
            throw new NullReferenceException(msg);
    }

    [DoesNotReturn]
    public static void Throw(string fmt, params object[] args) => MyExpception.Throw(fmt, args);
}
