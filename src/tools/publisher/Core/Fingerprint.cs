using System.IO.Hashing;
using System.Reflection;
using System.Text;

namespace Vorl.Publisher;

/// <summary>Short texts that change whenever something does.</summary>
internal static class Fingerprint
{
    /// <summary>
    /// Of the publisher and every assembly of ours that it uses, since most content is made by code, and of a sample that shows
    /// whether the settings for scrambling and versions are still the same.
    /// </summary>
    public static string Code => field ??= Of(OwnAssemblies(typeof(Fingerprint).Assembly, [])
        .Select(own => own.ManifestModule.ModuleVersionId.ToString())
        .Append(Version(ZipUtils.Compress2([]))));

    public static string Of(byte[] bytes) => Convert.ToHexString(XxHash128.Hash(bytes));

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', texts)));

    /// <summary>
    /// A file list's version text. Its time value comes from the content, so that an unchanged file is never fetched again.
    /// </summary>
    public static string Version(byte[] bytes) => FileListParser.MakeVersion(XxHash32.HashToUInt32(bytes), bytes.Length);

    private static List<Assembly> OwnAssemblies(Assembly assembly, List<Assembly> found)
    {
        if (found.Contains(assembly))
            return found;

        // Ours are the ones without a strong name.
        found.Add(assembly);
        foreach (AssemblyName reference in assembly.GetReferencedAssemblies()
            .Where(reference => reference.GetPublicKeyToken() is null or []))
            OwnAssemblies(Assembly.Load(reference), found);
        return found;
    }
}
