/*
 * Publishes a code patch on the sandbox's content server and checks what the client installs of
 * it. StartWithPatch builds the files, signs a manifest over their digests, sets the public key
 * that the client will check against, and launches. Each start then waits for its own outcome: a
 * signature from the wrong key, a library that doesn't match its digest, or a patch that is
 * accepted. Only the last may leave a library in the data folder and a recorded version.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vorl.Tests.Startup;

public sealed class PatchPlaythrough : StartupSteps
{
    private const string Version = "1700000000";
    private const string Sources = "files/shared/sopatch/";

    /// <summary>
    /// The published name follows the architecture that the test runs on: X64 gives
    /// lib_x64_libgame.
    /// </summary>
    private static readonly string Library = $"lib_{RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant()}_libgame";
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
            // A library for mips is published as well, so this also shows that only the running
            // architecture's library is asked for.
            Assert.Equal([Library + ".so.gz"], Downloads.Where(name => name.StartsWith("lib_")));
        },
        () =>
        {
            AllowError("Alert box: An update was damaged on its way.");
            // The signature is good here, but the library's bytes differ from those the manifest
            // lists, so the digest check has to stop it.
            StartWithPatch("something else"u8.ToArray(), trusted: true);
            WaitForText("An update was damaged");
            Assert.False(File.Exists(Installed));
            Assert.Null(MyPatch.GetPatch3Ver());
        },
        () =>
        {
            // The area moves to a line of its own, and the forged library stays behind on the untagged one.
            AllowError("Alert box: An update has been installed.");
            StartWithPatch(Code, trusted: true, tag: "1");
            WaitForText("An update has been installed");
            TapText("Restart");
            Assert.True(Sdk.WantsRestart);
            Assert.Equal(Code, File.ReadAllBytes(Installed));
            Assert.Equal(Code, File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(Installed), "patch.dat")));
            Assert.Equal(Version, MyPatch.GetPatch3Ver());
        });

    /// <summary>The manifest always vouches for the real code, whichever library is published.</summary>
    private void StartWithPatch(byte[] library, bool trusted, string tag = "")
    {
        string Tagged(string name) => MyPatch2.Tagged(name, tag);
        static string Digest(byte[] published) => Convert.ToHexString(SHA256.HashData(published));

        using ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256), other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The library's digest is taken over its compressed bytes, the form it is downloaded in,
        // while that of patch.dat is taken over the plain bytes.
        string body = $"ver={Version}\n{Tagged(Library)}.so.gz={Digest(ZipUtils.Compress2(Code))}\n{Tagged("patch")}.dat={Digest(Code)}\n";
        byte[] signature = key.SignData(Encoding.UTF8.GetBytes(body), HashAlgorithmName.SHA256, PatchManifest.SignatureFormat);
        // The manifest is signed with key in either case. With trusted false the client is given
        // the other pair's public half, so a well-formed signature fails to verify. This has to be
        // set before Launch.
        Environment.SetEnvironmentVariable(
            "VORL_PATCH_PUBLIC_KEY", Convert.ToBase64String((trusted ? key : other).ExportSubjectPublicKeyInfo()));

        Republish(
            ("config.txt", Encoding.UTF8.GetBytes($"cn-so:{tag}\n[version]{Tagged("so")}:{Version}\n")),
            ($"{Sources}{Tagged("so_version")}.txt", Encoding.UTF8.GetBytes(Version)),
            ($"{Sources}{Tagged("so_manifest")}.txt", Encoding.UTF8.GetBytes(Convert.ToBase64String(signature) + "\n" + body)),
            ($"{Sources}{Tagged("patch")}.dat", Code),
            ($"{Sources}{Tagged("lib_mips_libgame")}.so", Code),
            ($"{Sources}{Tagged(Library)}.so", library));
        AllowError("LibPrefix:");
        TakesPictures = false;
        Launch(fillCache: false);
        // Returns once the manifest has been requested, not once it has been judged, so callers
        // still wait for the result themselves.
        AgreeUntil(() => Downloads.Contains(Tagged("so_manifest") + ".txt.gz"));
    }
}
