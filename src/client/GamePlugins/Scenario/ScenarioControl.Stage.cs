/*
 * Puts up a temporary block and runs the dash to the place of a task. MoveShenSu starts
 * _MoveShenSu, which moves the role by GetNextPos every frame with input locked and the guide off,
 * and its leave handler gives both back. One set of blocks can stand at a time: ClearEffectBlocks
 * must come before the next CreateEffectBlocks.
 */
using System.Collections;
using scenario;

// Blocks made on the spot, and the dash ("shensu") that carries the player past tasks.
public sealed partial class ScenarioControl
{
    public const float SHENSU_SPEED = 20;

    private List<BlockBehaviour> _blocks;
    private bool _is_move_shensu;

    /// <summary>One frame's step of the dash. The height eases towards the ground, so that it takes slopes without jolts.</summary>
    public static Vector3 GetNextPos(Vector3 cur_pos, Vector3 dst_pos, out bool is_end)
    {
        float step = SHENSU_SPEED * Clock.DeltaTime;
        // At 0.05 seconds a frame the step is 1, so a distance of 0.8 ends the dash. The test also
        // keeps a zero distance from reaching Normalized.
        is_end = Vector3.Distance(cur_pos, dst_pos) <= step;
        Vector3 next = is_end ? dst_pos : cur_pos + (dst_pos - cur_pos).Normalized * step;
        // Y moves by at most one step, so on arrival it may still differ from the height of
        // dst_pos.
        return next with { Y = Maths.MoveTowards(cur_pos.Y, PluginMM.scene.GetHeight(next.X, next.Z), step) };
    }

    public void MoveShenSu(int move_step)
    {
        // SkipTask is reached only when these checks pass, so a repeated call during a dash skips
        // nothing.
        if (!_is_move_shensu && CurrentTaskGuide != null && PluginMM.mainRole.GetMainRole() is { } role)
            SceneTask.Run(_MoveShenSu(role, PluginMM.scene.GetPos(model.SkipTask(move_step))));
    }

    public void CreateEffectBlocks(Vector3 pos, float size)
    {
        if (_blocks is { Count: > 0 })
        {
            Log.LogError("请清除之前的阻挡 Error");
            return;
        }
        var go = new SceneObject("Block1");
        go.Transform.SetLocalPose(pos, Quaternion.Identity, new Vector3(size, 1, size));
        _blocks = [go.AddComponent<BlockBehaviour>()];
    }

    public void ClearEffectBlocks()
    {
        if (_blocks == null)
        {
            Log.LogError("阻挡不能为空");
            return;
        }
        foreach (BlockBehaviour block in _blocks.Where(block => block != null))
            block.SceneObject.GetOrAddComponent<BlockEffectBehaviour>().ClearEffects();
        _blocks = null;
    }

    private IEnumerator _MoveShenSu(ObjBehaviour role, Vector3 dst)
    {
        (_is_move_shensu, model.EnableGuide) = (true, false);
        PluginMM.mainRole.LockInput(true, true);
        Task.SetLeave(_MoveShenSu_Leave);
        // The role is checked again after each yield, as it may vanish on the way.
        for (Vector3 pos = role.Data.pos; role != null;)
        {
            role.Transform.Position = pos = GetNextPos(pos, dst, out bool is_end);
            if (is_end)
            {
                role.StopAt(dst.X, dst.Z);
                yield break;
            }
            yield return 0;
        }
    }

    private void _MoveShenSu_Leave()
    {
        (_is_move_shensu, model.EnableGuide) = (false, true);
        PluginMM.mainRole.LockInput(false, true);
    }
}
