/*
 * Checks the minimap on the HUD in a town and then in a dungeon, within one session. The number of
 * icons counted on arrival is the base for the later counts, so markers must not be added before
 * it. Icons picks out the nodes whose data is an index into the model's map_items.
 */
using fast_ui;

namespace Vorl.Tests.SceneModule;

public sealed class MinimapPlaythrough : Playthrough
{
    private static Vector3 Here => PluginMM.mainRole.GetMainRolePos();

    [Fact]
    public void It_scrolls_marks_points_and_reveals_a_dungeon() => Play(() =>
    {
        LogIn();
        GoTo(10994);
        Wait(3);
        Assert.Contains("sm_tp", Icons().Select(icon => icon.FindComponent<Image>()._sprite.Name.Split('/')[^1]));
        int fixtures = Icons().Count;

        Rect before = Node("map_box").raw_image.UVRect;
        Drag("move_bar", 0, 150);
        Assert.NotEqual(before, Node("map_box").raw_image.UVRect);

        PluginMM.small_map.UpdateTaskGuide(Here + new Vector3(0, 0, 60));
        Assert.True(Node("icon_direction").Transform.Position.Y > Node("map_box/main_role").Transform.Position.Y);
        // The goal lies straight along +Z, which is up on the map; an arrow turned by 90 degrees
        // points up, so at 0 it points along +X.
        Assert.Equal(90f, Node("icon_direction").Transform.LocalEulerAngles.Z, 0.1f);
        Gm($"marker 108 {(int)Here.X + 10} {(int)Here.Z}");
        Wait(2);
        Assert.Equal(fixtures + 1, Icons().Count);
        TakePicture("minimap_town");

        // More markers than icons: the server's take the place of the NPCs'.
        for (int i = 0; i < SmallMapPanel.ITEM_CACHE_MAX_NUM; i++)
            Gm($"marker 102 {(int)Here.X - i} {(int)Here.Z + 5}");
        // With the earlier marker, the server has now sent one more than there are icons, so no
        // room is left for fixtures.
        Assert.Equal(SmallMapPanel.ITEM_CACHE_MAX_NUM, Icons().Count);
        Assert.DoesNotContain(Icons(), icon => SmallMapModel.IsFixture(PluginMM.small_map.model.map_items[(int)icon.data].sort_id));

        GoTo(20301);
        Wait(2);
        var drawing = Assert.IsType<randmap.SmallmapRawImage>(Node("map_box/img").raw_image);
        int explored = PluginMM.scene.randmap.block_arr.Count(drawing.IsVisible);
        Assert.InRange(explored, 1, PluginMM.scene.randmap.block_arr.Count() - 1);
        // The thumb stays pressed, so the character keeps walking and uncovers blocks during the
        // wait.
        Finger.Press(Node("move_thumb")).MoveBy(0, 120, frames: 4);
        WaitUntil(() => PluginMM.scene.randmap.block_arr.Count(drawing.IsVisible) > explored);
        Wait(4);
        TakePicture("minimap_dungeon");
    });

    private List<UINode> Icons() => [.. Node("map_box/img").Children.Where(icon => icon.data is int)];
}
