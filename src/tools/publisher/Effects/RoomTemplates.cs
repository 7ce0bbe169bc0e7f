/*
 * Builds two templates of cameras for the shared animation archive: one with a camera for each
 * dressing room view, and one with a row of stands that each hold a model and a camera of their
 * own. FiguresStep finds the class through IAnimSharedAssets and calls AddTo while it fills that
 * archive. Both builders leave the framing to AddCamera, which turns a point and a visible height
 * into a camera position. All cameras are added disabled.
 */
using room;
using vorl_anim;
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Effects;

/// <summary>The cameras that picture heads for the dressing room and single parts for the collection book.</summary>
public sealed class RoomTemplates : IAnimSharedAssets
{
    private const float FieldOfView = 25;

    /// <summary>The height looked at and the height seen, in metres, in the order of <see cref="SelType"/>.</summary>
    private static readonly (float Level, float Span)[] s_headViews =
        [(1.43f, 0.95f), (1.42f, 0.8f), (1.42f, 0.5f), (1.34f, 0.45f), (1.45f, 0.9f)];

    /// <summary>
    /// A stand without a turn gets the default of -20 degrees about Y. The order only decides where
    /// a stand is in the row.
    /// </summary>
    private static readonly Stand[] s_stands =
    [
        new("wear", new(0, 0.75f, 0), 1.5f),
        new("mantle", new(0, 0.75f, 0), 1.5f, Turn: new(0, 160, 0)),
        new("shoes", new(0, 0.14f, 0), 0.7f),
        new("glove", new(0, 0.7f, 0), 1.1f),
        new("helmet", new(0, 1.62f, 0), 1.3f),
        new("hair", new(0, 1.45f, 0), 1.1f),
        new("face", new(0, 1.43f, 0), 0.9f),
        new("tool", new(-0.12f, 0.2f, 0), 2.1f, Turn: new(-60, -90, 0)),
        new("wing", new(0, 0, 0), 2),
        new("acc", new(0, 0, 0), 1),
    ];

    public void AddTo(ArchiveWriter archive, StepContext context)
    {
        archive.Add(AnimDressRoom.RES_ID_ROOM + AssetKinds.Template, BuildDressRoom());
        archive.Add("part_picture" + AssetKinds.Template, BuildPartStands());
    }

    private static SceneObject BuildDressRoom()
    {
        SceneObject root = SceneObject.CreateTemplate(AnimDressRoom.RES_ID_ROOM);
        // Zip pairs names and views by position and stops at the shorter list, so a camera name
        // without a view would get no camera and raise no error.
        foreach ((string name, (float level, float span)) in AnimDressRoom.CameraNames.Zip(s_headViews))
        {
            AddCamera(root, name, Vector3.Up * level, span);
        }

        return root;
    }

    private static SceneObject BuildPartStands()
    {
        const float Spacing = 50;
        SceneObject root = SceneObject.CreateTemplate("part_picture");
        foreach ((int index, Stand stand) in s_stands.Index())
        {
            SceneObject node = root.CreateChild(stand.Kind + " stand");
            // Stands are 50 metres apart, at x = 0, 50, 100 and so on. The largest span is 2.1
            // metres, so a neighbour is far outside a camera's view.
            node.Transform.LocalPosition = Vector3.Right * (Spacing * index);
            PartAppear model = node.CreateChild("model").AddComponent<PartAppear>();
            model.config = new PartConfig { size_type = PartSizeType.Middle };
            model.Transform.LocalEulerAngles = stand.Turn ?? new Vector3(0, -20, 0);
            AddCamera(node, "camera", stand.Centre, stand.Span).AddComponent<PartPicture>().appears = [model];
        }

        return root;
    }

    /// <summary>A level camera in front of a point, where it sees <paramref name="span"/> metres from top to bottom.</summary>
    private static SceneObject AddCamera(SceneObject parent, string name, Vector3 centre, float span)
    {
        SceneObject node = parent.CreateChild(name);
        // Half the span over the tangent of half the angle gives the distance: a span of 1.5 needs
        // 0.75 / tan(12.5°), about 3.38 metres. The half turn below then makes the camera look
        // back at the point.
        node.Transform.LocalPosition = centre + Vector3.Forward * (span / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegToRad));
        node.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Camera camera = node.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Enabled = false;
        return node;
    }

    private sealed record Stand(string Kind, Vector3 Centre, float Span, Vector3? Turn = null);
}
