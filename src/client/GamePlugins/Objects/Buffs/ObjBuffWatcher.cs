namespace obj;

/// <summary>Switches a buff's effect off when the buff or its object ends.</summary>
public class ObjBuffWatcher : Component
{
    private ObjBehaviour _obj;
    private BufferInstance _buff;

    public void StartPlay(ObjBehaviour obj, BufferInstance buff)
    {
        (_obj, _buff) = (obj, buff);
        SceneObject.SetActive(true);
    }

    protected override void Deactivated() => (_obj, _buff) = (null, null);

    protected override void LateTick()
    {
        if (_obj == null || _buff.buffer_id == 0)
            SceneObject.SetActive(false);
    }
}
