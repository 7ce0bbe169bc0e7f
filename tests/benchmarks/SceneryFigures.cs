/*
 * Loads one published scene into a hidden window, turns on its water's detail and gives the median
 * time of drawing it and the triangle count. Measure is an iterator: each figure is worked out
 * when the caller asks for it, and the clean-up follows the last.
 */
using Vorl.Desktop;
using Vorl.Tests;
using vorl_scene;
using vorl_scene.camera;

namespace Vorl.Benchmarks;

/// <summary>One of the sample world's fullest views, over Amberfield from its western road, at 1280 x 720 without figures or UI.</summary>
public sealed class SceneryFigures : IFigureGroup
{
    private const string Scene = "10997";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Stage.Reset(new ManualTime());
        using var window = new GlWindow(Display.DefaultWidth, Display.DefaultHeight, hidden: true);
        // The scene's archive, 10997.ab, and scene.sdr are opened before LoadScene asks for the
        // scene by name.
        List<Archive> archives =
        [
            .. BodyPool.PublishedFiles().Where(file => Path.GetFileName(file.Key) is "scene.sdr" or Scene + ".ab")
                .Select(file => Archive.FromMemory(file.Value, out _)!),
        ];
        Camera camera = AddCamera();
        for (SceneLoad load = Archive.LoadScene(Scene); !load.IsDone;)
            Stage.RunFrame();

        camera.Transform.SetLocalPose(SceneUtils.GetPos(19, 63, add_height: 4), Quaternion.FromEuler(12, 90, 0), Vector3.One);
        WaterControl water = Scenes.Find(SceneDefs2.WATER)!.AddComponent<WaterControl>();
        water.detail = water.norm_map = true;
        water.ApplySettings();

        yield return ("scenery.frame_ms", Timing.MedianMs(() => DrawingFigures.DrawAndWait(window), 60));
        yield return ("scenery.triangles", Graphics.Statistics.Triangles);
        // Reached only when the caller enumerates past the last figure.
        archives.ForEach(archive => archive.Unload(destroyAssets: true));
    }

    private static Camera AddCamera()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.IsMain, camera.FieldOfView) = (true, 52);
        camera.SceneObject.AddComponent<CameraLayerCulling>();
        // The camera is made before the scene loads, so it has to outlive the change.
        camera.SceneObject.KeepAcrossScenes();
        return camera;
    }
}
