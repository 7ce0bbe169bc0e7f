namespace vorl_effect;

/// <summary>Outlines what its camera shows, through a second camera that draws after it with the outline shader.</summary>
public sealed class OutlineBehaviour : Component
{
    private Camera _camera;
    private Camera _camera2;

    protected override void Activated()
    {
        _camera = GetComponent<Camera>();
        _camera2 = TransformUtils.AddChild<Camera>(Transform, "cam_outline");
        _camera2.ReplaceShaders(ShaderManager.Find("vorl/RoleOutline"), "RenderType");
        _camera2.ClearMode = ClearMode.Nothing;
        _camera2.FieldOfView = _camera.FieldOfView;
        _camera2.NearClip = _camera.NearClip;
        _camera2.FarClip = _camera.FarClip;
        _camera2.Depth = _camera.Depth + 1;
    }

    protected override void Deactivated()
    {
        if (_camera2 != null)
        {
            Destroy(_camera2.SceneObject);
        }

        _camera2 = null;
    }
}
