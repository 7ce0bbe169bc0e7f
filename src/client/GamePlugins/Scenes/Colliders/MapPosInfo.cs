namespace vorl_scene;

/// <summary>The cells, as x, y pairs, on a ring around a cell.</summary>
public class MapPosInfo
{
    public int x;
    public int y;
    public int r;
    public List<int> pos_list = [];
}
