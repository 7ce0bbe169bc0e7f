using System.Security.Cryptography;
using System.Text;

/// <summary>
/// What a patch's publisher vouches for. The file's first line is the signature (ECDSA over SHA-256, DER in base 64) of the rest:
/// "ver=" with the patch's version, and for each file its published name, "=" and the SHA-256 of the published bytes.
/// </summary>
public sealed class PatchManifest
{
    /// <summary>The setting that holds the publisher's public key, as the base 64 of its SubjectPublicKeyInfo.</summary>
    public const string KeySetting = "patch_public_key";

    /// <summary>What openssl writes.</summary>
    public const DSASignatureFormat SignatureFormat = DSASignatureFormat.Rfc3279DerSequence;

    private readonly Dictionary<string, string> _entries;

    private PatchManifest(Dictionary<string, string> entries) => _entries = entries;

    /// <summary>Null unless the file is a validly signed manifest of that version.</summary>
    public static PatchManifest Read(string path, string ver)
    {
        try
        {
            if (ZipUtils.Decompress2(File.ReadAllBytes(path), Encoding.UTF8).Split('\n', 2) is not [var signature, var body])
                return null;

            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(SharedSettings.Read(KeySetting, "")), out _);
            byte[] signed = Encoding.UTF8.GetBytes(body);
            if (!key.VerifyData(signed, Convert.FromBase64String(signature), HashAlgorithmName.SHA256, SignatureFormat))
                return null;

            var entries = TextParser.ParseIni(body);
            return entries.GetValueOrDefault("ver") == ver ? new PatchManifest(entries) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or CryptographicException)
        {
            return null;
        }
    }

    public bool Vouches(string name, byte[] bytes) =>
        string.Equals(_entries.GetValueOrDefault(name), Convert.ToHexString(SHA256.HashData(bytes)), StringComparison.OrdinalIgnoreCase);
}
