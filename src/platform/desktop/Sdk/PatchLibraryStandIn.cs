using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>Tells the game where native patches go. On a desktop nothing loads them from there.</summary>
internal sealed class PatchLibraryStandIn : INativeObject
{
    public object? Call(string method, params object?[] args) => method switch
    {
        "get_patch_path" => Path.Combine(Host.DataFolder, "patch"),
        "get_abi" => RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant(),
        _ => null,
    };
}
