namespace Emberwake.Equipment;

/// <summary>The class an item fits, one per hero. The numbers are written into saved inventories: never renumber.</summary>
public enum EquipClass
{
    /// <summary>Lucius.</summary>
    archer = 0,

    /// <summary>Wayde.</summary>
    warrior = 1,

    /// <summary>Selene.</summary>
    witch = 2,
}
