/*
 * Checks the map of a random dungeon: what it shows when opened, which room a tap picks and how
 * rooms are numbered. DungeonMapPanel loads a sample layout and attaches DynamicMapLogic to its
 * "map" node, and the tests reach the logic through the shown panel. A room is tied to its icon by
 * the data of the rawImage, which Room fills in and a tap reads back.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.SceneModule;

public sealed class DynamicMapTests : PanelTest
{
    /// <summary>
    /// Runs before a test opens its panel, so the scene control is in place when the map logic
    /// starts.
    /// </summary>
    public DynamicMapTests() => PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));

    [Fact]
    public void A_tapped_room_stays_picked_until_another_is_tapped_and_a_new_floor_clears_it()
    {
        DynamicMapLogic map = Shown(UIManager.ShowPanel<DungeonMapPanel>()).map;
        // On opening only the player's own marker is visible; the second map picture, the button
        // and the first item are hidden.
        Assert.Equal((true, false, false, false), (Shows(map, "main_role"), Shows(map, "pic_map2"), Shows(map, "button"), Shows(map, "items/item0")));
        BlockClientInfo first = Room(map, "room_1", 11), second = Room(map, "room_2", 12);

        Finger.Tap(map.FindChild("room_1/rawImage"));
        Assert.Same(first, map.GetSelectedTransferState());
        Finger.Tap(map.FindChild("room_2/rawImage"));
        Assert.Same(second, map.GetSelectedTransferState());

        // A tap on the map's other controls, or on an icon that holds no room, picks nothing.
        Finger.Tap(map.FindChild("button"));
        // Clearing the data makes the icon one without a room. Tapping it must leave the earlier
        // pick alone and not replace it with null.
        map.FindChild("room_1/rawImage").data = null;
        Finger.Tap(map.FindChild("room_1/rawImage"));
        Assert.Same(second, map.GetSelectedTransferState());

        // Going to another floor drops the pick, since the chosen room belongs to the floor
        // before.
        map.UpdateMapLogic(2);
        Assert.Null(map.GetSelectedTransferState());
    }

    [Fact]
    public void Rooms_are_counted_from_one_and_a_map_without_a_dungeon_is_one_by_one()
    {
        DynamicMapLogic map = Shown(UIManager.ShowPanel<DungeonMapPanel>()).map;
        List<RandMapRoomState> states = [new() { room_id = 5 }, new() { room_id = 9 }, new() { room_id = 7 }];

        // The number is the place in the list plus one, not the order of ids: room 7 is third
        // although 9 comes before it. An id that is not in the list gives 0.
        Assert.Equal((3, 1, 0), (map.GetRoomNumberByStates(states, 7), map.GetRoomNumberByStates(states, 5), map.GetRoomNumberByStates(states, 8)));
        Assert.Null(map.GetNearestTransfer(states));
        // Without a dungeon the size is one by one and not zero.
        Assert.Equal(Vector2.One, map.GetMapSize());
        Assert.Equal((1, 1), (map.room_width, map.room_height));
    }

    private static bool Shows(DynamicMapLogic map, string path) => map.FindChild(path).GetActive();

    private static BlockClientInfo Room(DynamicMapLogic map, string icon, int room_id)
    {
        var room = new BlockClientInfo { room_id = room_id };
        // The test keeps the same object that it stores here, so Assert.Same can tell the rooms
        // apart by reference.
        map.FindChild(icon + "/rawImage").data = room;
        return room;
    }

    /// <summary>A screen that carries a random dungeon's map, as a template would.</summary>
    public sealed class DungeonMapPanel() : MyPanel("sample/dungeon_map")
    {
        public DynamicMapLogic map;

        /// <summary>
        /// The field is null until the panel is initialised, so it can only be read once the panel
        /// has been shown.
        /// </summary>
        protected override void OnInit() => map = AddLogic<DynamicMapLogic>("map");
    }
}
