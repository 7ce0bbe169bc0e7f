/*
 * Turns the stages of a scene into objects under scenario/scenario_ID, once ScenesStep has built
 * the scene itself. Dress picks the stages whose SceneKey is the plan's Key, and Add makes a node
 * for each piece and gives it the components its keyword calls for. Cameras go on to AddCamera,
 * which sets the lens, the blend and an optional move. A missing or malformed place or size stops
 * the step with a fault at the piece.
 */
using scenario;
using Vorl.Engine;
using Vorl.Publisher.Figures;
using Vorl.Publisher.Scenery;

namespace Vorl.Publisher.Scripts;

/// <summary>Builds each stage into its scene, as the scenario root of its script.</summary>
public sealed class StageDresser : ISceneDresser
{
    private const float BoxHeight = 8;
    private const float UsualFieldOfView = 45;

    public void Dress(SceneObject root, ScenePlan plan, Func<Vector2, float> heightAt, StepContext context)
    {
        // Made at the first matching stage, so a scene without stages gets no empty scenario node.
        SceneObject? stages = null;
        foreach (Stage stage in Stage.ReadAll(context).Where(stage => stage.SceneKey == plan.Key))
        {
            SceneObject parent = (stages ??= root.CreateChild("scenario")).CreateChild("scenario_" + stage.TriggerId);
            stage.Pieces.ForEach(piece => Add(parent, piece, heightAt));
        }
    }

    private static void Add(SceneObject parent, Statement piece, Func<Vector2, float> heightAt)
    {
        // Cameras start inactive; the other pieces are active from the start.
        SceneObject node = parent.CreateChild(piece.Name, active: piece.Keyword != "camera");
        node.Transform.LocalPosition = Place("at");
        switch (piece.Keyword)
        {
            case "mark":
                break;
            case "block":
                // A block is sized by its scale and a box by its collider: size=4,2 gives a scale
                // of (4, 1, 2) here, but a collider of (4, 8, 2) on an unscaled node below.
                node.Transform.LocalScale = Size(1);
                node.AddComponent<BlockBehaviour>();
                break;
            case "box":
                BoxCollider collider = node.AddComponent<BoxCollider>();
                (collider.IsTrigger, collider.Size) = (true, Size(BoxHeight));
                node.AddComponent<Body>();
                node.AddComponent<BoxBehaviour>();
                break;
            case "camera":
                // A sibling of the camera, not a child, so it stays put while the camera moves.
                SceneObject aim = parent.CreateChild(piece.Name + "_aim");
                aim.Transform.LocalPosition = Place("look");
                // Place insists on its option, so to= is tested first; without it the camera gets
                // no move.
                AddCamera(node, piece, aim.Transform, piece.Option("to") != null ? Place("to") : null);
                break;
            default:
                throw piece.Fault($"\"{piece.Keyword}\" is none of mark, block, box, camera");
        }

        // The third number is a height above the ground, 0 if left out: at=10,20,3 where the
        // ground is 5 high gives (10, 8, 20).
        Vector3 Place(string option) => piece.ToNumbers(piece.Required(option)) is [float x, float z, .. var above]
            ? new Vector3(x, heightAt(new Vector2(x, z)) + above.FirstOrDefault(), z)
            : throw piece.Fault($"{option}= is X,Z or X,Z,HEIGHT");

        Vector3 Size(float height) => piece.ToNumbers(piece.Required("size")) is [float width, float depth]
            ? new Vector3(width, height, depth)
            : throw piece.Fault("size= is WIDTH,DEPTH");
    }

    private static void AddCamera(SceneObject node, Statement piece, Transform aim, Vector3? end)
    {
        VirtualCamera camera = node.AddComponent<VirtualCamera>();
        (camera.Priority, camera.LookAt, camera.FieldOfView) = (0, aim, piece.Number("fov", UsualFieldOfView));

        // A camera that a feature sets to follow someone keeps this offset from them.
        if (piece.Option("offset") != null && piece.ToNumbers(piece.Required("offset")) is [float x, float y, float z])
            camera.FollowOffset = new Vector3(x, y, z);

        // And aims this far beside whatever it is set to look at, to frame them off centre.
        if (piece.Option("aim") != null)
        {
            camera.Aim.Offset = piece.ToNumbers(piece.Required("aim")) is [float ax, float ay, float az]
                ? new Vector3(ax, ay, az) : throw piece.Fault("aim= is X,Y,Z");
        }

        float blend = piece.Number("blend", 0);
        // Without blend=, or with 0, the view cuts to this camera at once.
        node.AddComponent<CameraBlendSetting>().Blend = new CameraBlend(blend > 0 ? BlendStyle.EaseInOut : BlendStyle.Cut, blend);
        if (end is not { } to)
            return;
        // The move starts from the node's present position, so Add must have placed it already. It
        // takes for= seconds, or 1, and then holds at the end point.
        var dolly = new Clip { Name = node.Name, Wrap = WrapMode.Hold };
        dolly.Add(ClipChannel.Position("", (0, node.Transform.LocalPosition), (piece.Number("for", 1), to)));
        node.AddComponent<ClipPlayer>().DefaultClip = dolly;
    }
}
