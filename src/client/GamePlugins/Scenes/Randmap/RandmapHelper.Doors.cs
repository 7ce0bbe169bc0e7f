namespace randmap;

public static partial class RandmapHelper
{
    // Floors are level 1 and nobody steps up two levels, so a closed door stops walkers without being a blocked cell.
    private const int ClosedDoorLevel = 3;

    /// <summary>Puts a door between each two ports that face each other, and gives all ports.</summary>
    public static List<DoorBehaviour> InitLinks(RandmapBehaviour rmap, RandmapTemplates templates)
    {
        List<DoorBehaviour> ports = [.. rmap.block_arr.SelectMany(block => block.Ports)];
        for (int i = 0; i < ports.Count; i++)
        {
            DoorBehaviour port = ports[i];
            if (port.overlap != null)
                continue;
            if (ports.Skip(i + 1).FirstOrDefault(other => Vector3.DistanceSquared(port.Transform.Position, other.Transform.Position) < 1)
                is not { } facing)
            {
                continue;
            }

            bool is_boss_door = port.block.IsBossRoom || facing.block.IsBossRoom;
            LinkDoor(port, facing, templates.Copy(is_boss_door ? RandmapTemplates.BossDoor : RandmapTemplates.Door));
        }

        foreach (BlockBehaviour block in rmap.block_arr)
            block.link_map = Array.ConvertAll(block.door_map, port => port?.overlap?.block);
        return ports;
    }

    public static void LinkDoor(DoorBehaviour door, DoorBehaviour door2, SceneObject go)
    {
        door.SetOverlap(door2);
        door2.SetOverlap(door);
        DoorBehaviour master = CompareBlock(door.block, door2.block) < 0 ? door : door2;
        go.Transform.SetParent(master.Transform, keepWorldPose: false);
        go.Transform.ResetLocalPose();
        master.SetAsMaster(go);
    }

    /// <summary>The higher type comes first, and within a type the lower id.</summary>
    public static int CompareBlock(BlockBehaviour b1, BlockBehaviour b2) => b1.type == b2.type ? b1.bid - b2.bid : b2.type - b1.type;

    public static void UpdateDoorMask(DoorBehaviour door)
    {
        if (door.is_open)
            PluginMM.scene.RemoveTempBlock(door.door_name);
        else
            PluginMM.scene.AddTempBlock(door.door_name, door.door_mask_rc, ClosedDoorLevel, 0, true);
    }
}
