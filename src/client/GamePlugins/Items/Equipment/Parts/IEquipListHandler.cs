using entity;

/// <summary>The screen that hosts an <see cref="EquipmentList"/>.</summary>
public interface IEquipListHandler
{
    /// <summary>The picked stack changed; null when none is picked.</summary>
    void SelectEquip(EquipItem ei);

    /// <summary>The stacks to show, in order.</summary>
    List<EquipItem> GetEquips();
}
