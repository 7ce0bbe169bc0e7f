using System.Text;
using System.Xml;

namespace bin_xml;

/// <summary>
/// Writes elements and attributes compactly: a type byte a node, and each string in full once and afterwards by
/// its number.
/// </summary>
public sealed class XmlWriter(BinaryWriter br)
{
    private readonly BinaryWriter _br = br;
    private readonly Dictionary<string, short> _str_table = [];

    public void WriteStartElement(string name)
    {
        WriteType(XmlNodeType.Element);
        WriteString(name);
    }

    public void WriteAttributeString(string name, string value)
    {
        WriteType(XmlNodeType.Attribute);
        WriteString(name);
        WriteString(value);
    }

    public void WriteEndElement() => WriteType(XmlNodeType.EndElement);

    private void WriteType(XmlNodeType type) => _br.Write((byte)type);

    // The 16-bit field holds a byte count or a negated string number; what it cannot hold raises an overflow error.
    private void WriteString(string str)
    {
        if (string.IsNullOrEmpty(str))
        {
            _br.Write((short)0);
        }
        else if (_str_table.TryGetValue(str, out short number))
        {
            _br.Write((short)-number);
        }
        else
        {
            byte[] bytes = Encoding.UTF8.GetBytes(str);
            short length = checked((short)bytes.Length);
            _str_table.Add(str, checked((short)(_str_table.Count + 1)));
            _br.Write(length);
            _br.Write(bytes);
        }
    }
}
