namespace entity;

/// <summary>Kinds and owners of items that lie in a scene.</summary>
public static class ObjectItemDefs
{
    public const int ITEM_TYPE_DROP_EQUIP = 1;
    public const int ITEM_TYPE_SERV_NPC = 10;
    public const int ITEM_TYPE_SERV_TRANSFER = 11;
    public const int ITEM_OWNER_TYPE_ALL = 0;
    public const int ITEM_OWNER_TYPE_PRIVATE = 1;
    public const int ITEM_OWNER_TYPE_GUILD = 2;
    public const int ITEM_OWNER_TYPE_TEAM = 4;
    public const int ITEM_OWNER_TYPE_WANFA = 8;

    public const int DROP_TYPE_TO_PACKAGE = 1;
    public const int DROP_TYPE_TO_SCENE_FUNCTION_ITEM = 2;
}
