using entity;

/// <summary>What is in the bag, and what is worn.</summary>
[Unbuilt]
public partial class EquipModel : Model
{
    public void InitAllData() { }

    public int GetEquipNumByTableId(int id) => 0;

    public readonly MyEvent RoleEquipItemsChangeEvent = new();

    public readonly MyEvent PackageChangeEvent = new();

    public Dictionary<int, EquipItem> weaponEquip = [];

    public long GetEquipNumByTableId2(int id) => 0;

    public bool IsCareerEquiped(int career) => false;

    public bool IsGoodsEnough(System.Collections.Hashtable cosume) => false;
}
