using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vorl.Tests.Startup;

public sealed class PatchPlaythrough : StartupSteps
{
    private const string Version = "1700000000";

    private static readonly string Library = $"lib_{RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant()}_libgame.so";
    private static readonly byte[] Code = "the real code"u8.ToArray();

    private static string Installed => Path.Combine(DataFolder, "patch", Version, "libgame.so");

    [Fact]
    public void Only_a_patch_that_its_publisher_signed_is_installed() => Play(
        () =>
        {
            AllowError("no validly signed manifest");
            StartWithPatch(Code, trusted: false);
            WaitFor<LoginPanel2>();
            Assert.False(File.Exists(Installed));
            Assert.Equal([Library + ".gz"], Downloads.Where(name => name.StartsWith("lib_")));
        },
        () =>
        {
            StartWithPatch("something else"u8.ToArray(), trusted: true);
            WaitForText("An update was damaged");
            Assert.False(File.Exists(Installed));
            Assert.Null(MyPatch.GetPatch3Ver());
        },
        () =>
        {
            StartWithPatch(Code, trusted: true);
            WaitForText("An update has been installed");
            TapText("Restart");
            Assert.True(Sdk.WantsRestart);
            Assert.Equal(Code, File.ReadAllBytes(Installed));
            Assert.Equal(Version, MyPatch.GetPatch3Ver());
        });

    /// <summary>The manifest always vouches for the real code, whichever library is published.</summary>
    private void StartWithPatch(byte[] library, bool trusted)
    {
        using ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256), other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        string body = $"ver={Version}\n{Library}.gz={Convert.ToHexString(SHA256.HashData(ZipUtils.Compress2(Code)))}\n";
        string signature = Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(body), HashAlgorithmName.SHA256));
        Environment.SetEnvironmentVariable(
            "VORL_PATCH_PUBLIC_KEY", Convert.ToBase64String((trusted ? key : other).ExportSubjectPublicKeyInfo()));

        Republish(
            ("config.txt", Encoding.UTF8.GetBytes($"[version]so:{Version}\n")),
            ("files/shared/sopatch/so_version.txt", Encoding.UTF8.GetBytes(Version)),
            ("files/shared/sopatch/so_manifest.txt", Encoding.UTF8.GetBytes(signature + "\n" + body)),
            ("files/shared/sopatch/lib_mips_libgame.so", Code),
            ("files/shared/sopatch/" + Library, library));
        AllowError("LibPrefix:");
        TakesPictures = false;
        Launch(fillCache: false);
        AgreeUntil(() => Downloads.Contains("so_manifest.txt.gz"));
    }
}
