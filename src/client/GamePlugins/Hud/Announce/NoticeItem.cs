/// <summary>An entry of the error table.</summary>
public class NoticeItem
{
    /// <summary>A <see cref="TipMask"/>.</summary>
    public int type;

    /// <summary>The text, with "[var1]" and so on where the parameters go.</summary>
    public string fmt;

    /// <summary>The text last formatted from this entry. The entry is shared, so use it at once.</summary>
    public string content;
}
