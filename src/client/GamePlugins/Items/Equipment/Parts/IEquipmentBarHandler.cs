using entity;

/// <summary>The growth screen that hosts an <see cref="EquipmentBar"/>, and decides which worn items it may pick.</summary>
public interface IEquipmentBarHandler
{
    /// <summary>The picked worn item changed; null when the pick holds none.</summary>
    void UpdateEquip(EquipItem ei);

    /// <summary>Whether the item may be picked; the host tells the player why not.</summary>
    bool CheckAndTips(EquipItem ei);

    /// <summary>The item is at the top of this screen's growth.</summary>
    bool IsMax(EquipItem ei);

    bool CheckRed(EquipItem ei);

    /// <summary>The item meets the screen's entry condition; the others are drawn grey.</summary>
    bool IsAchieved(EquipItem ei);

    /// <summary>A good first pick, such as one that can grow now.</summary>
    bool SelectCheck(EquipItem ei);
}
