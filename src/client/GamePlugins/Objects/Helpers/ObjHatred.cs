namespace obj;

/// <summary>How much a monster hates one attacker.</summary>
public class HatredInfo
{
    private const float HalfLife = 6;
    private const float DecayStep = 1;

    public ObjBehaviour obj;
    public float hatred;

    /// <summary>When it last decayed.</summary>
    public float time;

    public void UpdateHatred()
    {
        float passed = AppTime.time - time;
        if (passed < DecayStep)
            return;

        time = AppTime.time;
        hatred *= MathF.Pow(0.5f, passed / HalfLife);
    }
}

/// <summary>
/// Whom a monster that this client drives hates, in the order they first hurt it. Hatred decays only when it is looked at.
/// </summary>
public class ObjHatred
{
    private readonly List<HatredInfo> _list = [];

    public void Reset() => _list.Clear();

    public void AddHatred(ObjBehaviour obj, float value)
    {
        HatredInfo info = GetInfo(obj);
        info.UpdateHatred();
        info.hatred += Math.Max(1, Math.Abs(value));
    }

    public void MultipHatred(ObjBehaviour obj, float mul) => GetInfo(obj).hatred *= mul;

    public float GetHatred(ObjBehaviour obj) => Find(obj) is { } info ? Decayed(info) : 0;

    public ObjBehaviour GetMaxHatredObj() => _list.Where(info => info.obj != null).MaxBy(Decayed)?.obj;

    public void GetAllHatredObjs(List<ObjBehaviour> list)
    {
        list.Clear();
        list.AddRange(_list.Select(info => info.obj).Where(hated => hated != null && !hated.IsDead));
    }

    public HatredInfo GetInfo(ObjBehaviour obj)
    {
        if (Find(obj) is { } known)
            return known;

        _list.Add(new HatredInfo { obj = obj });
        return _list[^1];
    }

    private static float Decayed(HatredInfo info)
    {
        info.UpdateHatred();
        return info.hatred;
    }

    private HatredInfo Find(ObjBehaviour obj) => _list.Find(info => info.obj == obj);
}
