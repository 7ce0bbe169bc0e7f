namespace vorl_anim;

/// <summary>Destroys its node once the component it watches has been replaced.</summary>
public sealed class AppearChecker : Component
{
    public Component target;

    private Func<bool> _check;

    public static AppearChecker AddWatcher<T>(T cur, Func<T> get_cur) where T : Component
    {
        var checker = cur.SceneObject.AddComponent<AppearChecker>();
        checker._check = () => get_cur() == cur;
        return checker;
    }

    protected override void Tick()
    {
        if (_check?.Invoke() != true)
            Destroy(SceneObject);
    }
}
