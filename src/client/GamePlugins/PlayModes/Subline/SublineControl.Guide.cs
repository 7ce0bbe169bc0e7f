using System.Collections;
using entity;
using randmap;
using vorl_scene;

public partial class SublineControl
{
    private const float RoomGuideTolerance = 1.5f;

    /// <summary>
    /// Points the way from an explored room to the first unexplored room that can be reached, and keeps pointing there until the
    /// player steps into an unexplored room.
    /// </summary>
    private static IEnumerator ShowPathGuide()
    {
        bool has_guide = false;
        while (true)
        {
            yield return 0;
            if (PluginMM.mainRole.GetMainRole() == null || PluginMM.scene.randmap is not { cur_block: { } room } map)
                continue;

            if (room.status == SceneDefs.ROOM_STATE_UNEXPLORE)
            {
                has_guide = false;
                PluginMM.path_guide.HideGuide();
                continue;
            }

            // Searching costs a path a room, so none is made while a guide is already shown.
            if (!has_guide && FirstReachableRoom(map) is { } centre)
            {
                has_guide = true;
                PluginMM.path_guide.ShowGuide(SceneUtils.GetPos(centre.X, centre.Y), RoomGuideTolerance);
            }
        }
    }

    private static Vector2? FirstReachableRoom(RandmapBehaviour map)
    {
        Vector3 from = PluginMM.mainRole.GetMainRolePos();
        foreach (BlockBehaviour block in map.block_arr)
        {
            if (block.status != SceneDefs.ROOM_STATE_UNEXPLORE)
                continue;
            Vector2 centre = new((block.bx + block.bw * 0.5f) * map.block_size, (block.by + block.bh * 0.5f) * map.block_size);
            if (PluginMM.scene.FindPath(from.X, from.Z, centre.X, centre.Y, 1) != null)
                return centre;
        }
        return null;
    }
}
