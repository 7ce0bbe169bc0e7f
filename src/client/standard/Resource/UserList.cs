using System.Text;

namespace resource;

/// <summary>The holders of one <see cref="RefObj"/>. Tracking them is switched off, so it records nothing.</summary>
public class UserList
{
    public static bool Enabled;

    public int Count => 0;

    public void Add(object user) { }

    public void Remove(object user) { }

    public void Clear() { }

    public void Dump(StringBuilder sb, string prefix) { }

    public void ForeachUser(Action<object> fn) { }
}

/// <summary>The holders of any objects. Tracking them is switched off, so it records nothing.</summary>
public class UserTracer
{
    public static bool Enabled;

    public void Add(object obj, object user) { }

    public void Remove(object obj) { }

    public void Dump(EditorLog log) { }
}
