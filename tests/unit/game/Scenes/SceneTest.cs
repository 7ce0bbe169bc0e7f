/*
 * Gives each test a new SceneControl and MainRoleControl in the static PluginMM, with just enough
 * of a model to stand in scene 1. Dispose resets the modules before the base class cleans up. No
 * map mask is set here, so a test that walks calls UseFloor first.
 */
using entity;
using vorl_scene;

namespace Vorl.Tests.SceneModule;

/// <summary>A scene module in scene 1, without the rest of the game.</summary>
public abstract class SceneTest : ClientTest
{
    protected const byte Floor = 101;

    protected SceneTest()
    {
        Scene = PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        Scene.OnAppInit();
        Scene.model.scene_data = new M2C_SCENE_ENTRY { scene_id = 1, scene_ins_id = 7 };
        Scene.model.scene_base = new SceneBase { id = 1 };
    }

    protected SceneControl Scene { get; }

    public override void Dispose()
    {
        ModuleBase.Reset();
        base.Dispose();
    }

    /// <summary>A level floor of 20 x 20 cells with these walls.</summary>
    protected void UseFloor(params (int X0, int Y0, int X1, int Y1)[] walls)
    {
        MapMask mask = MapMask.CreateMapMask(20, 20, Floor, 0, null);
        // The upper bounds lie outside the wall, so (5, 6, 6, 7) blocks the single cell (5, 6).
        foreach ((int x0, int y0, int x1, int y1) in walls)
            mask.FillMask(x0, y0, x1, y1, MapMask.MASK_BLOCK, 0);
        Scene.SetMapMask(mask);
    }

    protected static Vector3 At(float x, float z) => new(x, 0, z);
}
