using entity;

/// <summary>The appearance record of a dropped item, or of an NPC or transfer point that the server has put into the scene.</summary>
public class ItemAppearData : ObjAppearData
{
    public int stack_num;
    public int drop_fight_id;
    public int create_by_equip_id;

    public int item_type => base_sort_id;

    public override void LoadData(BinaryReader reader)
    {
        drop_owner_type = 0;
        base.LoadData(reader);
        create_by_equip_id = reader.ReadVarint();
        base_sort_id = reader.ReadVarint();
        ReadBase(reader);
        if (base_sort_id == SortEquip)
        {
            stack_num = reader.ReadVarint();
            drop_owner_type = reader.ReadVarint();
            drop_owner_id = reader.ReadVarint();
            drop_fight_id = reader.ReadVarint();
        }
        else if (base_sort_id is not (SortNpc or SortTransferDot))
        {
            Log.LogError("[ItemAppearData:LoadData] base_sort_id is err:{0}", base_sort_id);
        }
    }

    public BufferBase GetBufferBase() => DB.BufferBase[(int)((EquipBase)xbase).function_value1];
}
