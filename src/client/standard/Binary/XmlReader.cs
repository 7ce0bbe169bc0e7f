using System.Buffers.Binary;
using System.Text;
using System.Xml;

namespace bin_xml;

/// <summary>Walks what <see cref="XmlWriter"/> wrote, node by node. Damaged data raises an out-of-range error.</summary>
public sealed class XmlReader(byte[] buff, int pos = 0)
{
    private readonly byte[] _buff = buff;
    private readonly List<string> _str_table = [];
    private int _pos = pos;
    private XmlNodeType _type;
    private string _name;
    private string _value;

    public XmlNodeType NodeType => _type;

    public string Name => _name;

    public string Value => _value;

    /// <summary>Moves to the next node; false at the end of the data or at an unknown node type.</summary>
    public bool Read()
    {
        _type = ReadType();
        if (_type is not (XmlNodeType.Element or XmlNodeType.Attribute or XmlNodeType.EndElement))
            return false;

        _name = _type == XmlNodeType.EndElement ? null : ReadString();
        _value = _type == XmlNodeType.Attribute ? ReadString() : null;
        return true;
    }

    public bool MoveToNextAttribute() => PeekType() == XmlNodeType.Attribute && Read();

    private XmlNodeType PeekType() => (XmlNodeType)_buff.SafeGet(_pos);

    private XmlNodeType ReadType() => _pos < _buff.Length ? (XmlNodeType)_buff[_pos++] : XmlNodeType.None;

    private string ReadString()
    {
        short length = BinaryPrimitives.ReadInt16LittleEndian(_buff.AsSpan(_pos));
        _pos += sizeof(short);
        if (length <= 0)
            return length == 0 ? null : _str_table[-length - 1];

        string text = Encoding.UTF8.GetString(_buff, _pos, length);
        _pos += length;
        _str_table.Add(text);
        return text;
    }
}
