/*
 * Turns a draw call into device draws. Submit publishes the object's matrix and walks the shader's
 * passes; a wanted pass either sends the runs as they are or has the mesh pick triangles for the
 * camera's position first. Both ways end in Send, which also counts. The view must be set
 * beforehand, and the caller's call is rewritten on the way.
 */
namespace Vorl.Engine;

// Handing a draw to the device, pass by pass.
public static partial class Graphics
{
    internal static void Submit(ref DrawCall call, in Matrix4x4 toWorld, int? onlyPass = null, PassGroup group = PassGroup.All) =>
        Submit(ref call, [call.Indices], toWorld, onlyPass, group);

    /// <summary>Draws several runs of the call's mesh, in one draw where the pass culls early.</summary>
    internal static void Submit(
        ref DrawCall call, scoped ReadOnlySpan<IndexRange> runs, in Matrix4x4 toWorld, int? onlyPass = null, PassGroup group = PassGroup.All)
    {
        if (!IsDrawing || !call.Mesh.IsSound)
            return;

        Shader.Globals.SetMatrix(ObjectToWorld, toWorld);
        // Negative when an odd number of axes is flipped: scale (-1, 1, 1) gives -1, but (-1, -1,
        // 1) gives 1.
        call.Mirrored = Vector3.Dot(Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3()), toWorld.Z.AsVector3()) < 0;
        call.Scissor = Scissor;
        for (call.Pass = 0; call.Pass < call.Shader.Passes.Count; call.Pass++)
        {
            ShaderPass pass = call.Shader.Passes[call.Pass];
            // A pass asked for by number skips the group, enabled and need checks.
            bool isWanted = onlyPass is { } only
                ? call.Pass == only
                : Takes(group, pass) && call.Material.IsPassEnabled(pass.Name) && pass.IsNeeded(call);
            if (!isWanted)
                continue;

            // The inverse's translation is the camera's place in mesh space. A matrix without an
            // inverse, such as a zero scale, falls through to the plain draw.
            if (CanCullEarly(call, pass) && Matrix4x4.Invert(toWorld * state.View, out Matrix4x4 viewToMesh))
            {
                call.Picked = call.Mesh.Faces.Pick(runs, viewToMesh.Translation, (CullMode)pass.Cull.For(call), pass.EarlyCullSlack!.Value);
                call.PickNumber = call.Mesh.Faces.PickNumber;
                Send(ref call, new IndexRange(0, call.Picked.Length));
                // Otherwise a later pass that sends plain runs would count them in these picked
                // indices.
                call.Picked = default;
                call.PickNumber = 0;
                continue;
            }

            foreach (IndexRange run in runs)
                Send(ref call, run);
        }
    }

    private static bool Takes(PassGroup group, ShaderPass pass) => group switch
    {
        PassGroup.Undeferred => !pass.IsDeferred,
        PassGroup.Deferred => pass.IsDeferred,
        _ => true,
    };

    private static bool CanCullEarly(in DrawCall call, ShaderPass pass)
    {
        bool isRigid = (call.Features & (DrawFeatures.Skinned | DrawFeatures.Instanced)) == 0 && !call.Mesh.IsDynamic;
        // Projections.Perspective leaves M44 at 0 and Orthographic sets 1; parallel views have no
        // single eye point to pick from.
        bool isPerspective = state.Projection.M44 == 0;
        return pass.EarlyCullSlack != null && isRigid && isPerspective && (CullMode)pass.Cull.For(call) != CullMode.Off;
    }

    private static void Send(ref DrawCall call, IndexRange run)
    {
        if (run.Count == 0)
            return;

        call.Indices = run;
        Device!.Draw(call);
        // 36 indices add 12 triangles, or 120 with ten instances, yet one draw.
        Statistics = (Statistics.Draws + 1, Statistics.Triangles + run.Count / 3 * Math.Max(1, call.Instances.Length));
    }
}
