namespace randmap;

/// <summary>The kinds of block of a random dungeon. The suffix is the number of doors: "2i" face each other, "2l" make a corner.</summary>
public enum BlockType
{
    None = 0,
    Road_2i = 1,
    Road_2l = 2,
    Road_3 = 3,
    Road_4 = 4,
    Room_Normal_1 = 5,
    Room_Normal_2i = 6,
    Room_Normal_2l = 7,
    Room_Normal_3 = 8,
    Room_Normal_4 = 9,
    Room_Start = 10,
    Room_Boss = 11,
    Room_Next = 12,
    COUNT = 13,

    ROAD_FIRST = Road_2i,
    ROAD_LAST = Road_4,
    ROOM_NORMAL_FIRST = Room_Normal_1,
    ROOM_NORMAL_LAST = Room_Normal_4,
    SPECIAL_FIRST = Room_Start,
    FIRST = Road_2i,
    LAST = Room_Next,
}

public enum BlockCategory
{
    None = 0,
    Road = 1,
    Room = 2,
}
