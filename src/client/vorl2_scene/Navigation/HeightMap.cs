namespace vorl_scene;

/// <summary>The ground height of every cell, with a high border all round so that neighbours need no range test.</summary>
public class HeightMap
{
    /// <summary>Stored heights are metres times this.</summary>
    public const float FILE_SCALE = 4f;

    private const byte BorderHeight = 254;

    private byte[] _buff;
    private int _start;
    private int _width;
    private int _height;
    private int _rw;
    private int _off_x;
    private int _off_y;

    public int Width => _width;

    public int Height => _height;

    public void Load(int width, int height, byte[] buff) => Load(0, 0, width, height, buff);

    public void Load(int start_x, int start_y, int width, int height, byte[] buff)
    {
        (_off_x, _off_y, _width, _height) = (start_x, start_y, width, height);
        _rw = width + 2;
        _start = _rw + 1;
        if (_buff?.Length != _rw * (height + 2))
            _buff = new byte[_rw * (height + 2)];

        Array.Fill(_buff, BorderHeight);
        for (int y = 0; y < height; y++)
            Array.Copy(buff, y * width, _buff, _start + y * _rw, width);
    }

    /// <summary>0 outside the grid.</summary>
    public byte GetHeight(int x, int y) => IsValidPos(x, y) ? GetHeightFast(x - _off_x, y - _off_y) : (byte)0;

    /// <inheritdoc cref="GetHeight"/>
    public byte GetHeightSafe(int x, int y) => GetHeight(x, y);

    /// <summary>Takes inner coordinates and tests nothing.</summary>
    public byte GetHeightFast(int x, int y) => _buff[_start + x + y * _rw];

    /// <summary>Appends the height of every x, y pair.</summary>
    public void GetHeights(List<int> pos_list, List<byte> hgt_list)
    {
        for (int i = 0; i + 1 < pos_list.Count; i += 2)
            hgt_list.Add(GetHeight(pos_list[i], pos_list[i + 1]));
    }

    public bool IsValidPos(int x, int y)
    {
        ToInner(ref x, ref y);
        return (uint)x < _width && (uint)y < _height;
    }

    public void ToInner(ref int x, ref int y) => (x, y) = (x - _off_x, y - _off_y);
}
