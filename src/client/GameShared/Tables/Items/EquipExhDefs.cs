namespace entity;

/// <summary>Exchanges that the code knows by name.</summary>
public static class EquipExhDefs
{
    public const int EEXH_ID_TOLLGATE_TICKET = 1;
}
