/// <summary>A version number of up to four parts.</summary>
public class VersionNum
{
    public int major;
    public int minor;
    public int revision;
    public int build;

    public VersionNum() { }

    public VersionNum(string str) => Parse(str);

    /// <summary>A part that is not a number is 0; a field without a part keeps its value.</summary>
    public void Parse(string str)
    {
        string[] parts = str?.Split('.') ?? [];
        major = Part(0, major);
        minor = Part(1, minor);
        revision = Part(2, revision);
        build = Part(3, build);

        int Part(int index, int kept) => index < parts.Length ? PlainConvert.IntegerOr(parts[index], 0) : kept;
    }

    public bool IsMajorMinorEqual(VersionNum other) => major == other.major && minor == other.minor;

    public bool IsMajorMinorLess(VersionNum other) => major != other.major ? major < other.major : minor < other.minor;

    public bool IsRevisionLess(VersionNum other) => revision < other.revision;

    public override string ToString() => string.Format("{0}.{1}.{2}.{3}", major, minor, revision, build);
}
