namespace vorl_anim;

/// <summary>The skeleton ("framework") of a body, on the root of its template.</summary>
public sealed class FrameworkInfo : FrameworkBase, IStoredState
{
    public string fname;

    /// <summary>Unanimated leaves under the bones, so that age and shape can scale a limb without scaling its children.</summary>
    public Transform[] skin_list = [];

    public Vector3 size;
    public Vector3 head_pos;
    public float walk_speed;
    public float run_speed;
    public RaceTypeDetail race_type;
    public string _race_type_str;

    public bool HasSkinBones => skin_list is { Length: > 0 };

    public override Transform[] GetSkinList() => HasSkinBones ? skin_list : bone_list;

    public void OnBeforeSerialize() => _race_type_str = race_type?.name ?? _race_type_str;

    public void OnAfterDeserialize() => race_type = AnimUtils.TryParse_RaceTypeDetail(_race_type_str);

    void IStoredState.BeforeStore() => OnBeforeSerialize();

    void IStoredState.AfterRestore()
    {
        // Tools copy skeletons without having loaded a motion file.
        if (RaceTypeDetail.None != null)
            OnAfterDeserialize();
    }
}
