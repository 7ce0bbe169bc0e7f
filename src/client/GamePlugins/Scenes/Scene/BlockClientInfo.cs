/// <summary>One room of a random dungeon, as its map shows it.</summary>
public class BlockClientInfo
{
    public float pos_x;
    public float pos_y;
    public int room_id;
    public int idx;
}
