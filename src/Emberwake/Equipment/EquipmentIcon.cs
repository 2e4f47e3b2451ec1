namespace Emberwake.Equipment;

/// <summary>The icon of one model, set in the scene.</summary>
public sealed class EquipmentIcon
{
    /// <summary>The model number.</summary>
    public int lvl;

    /// <summary>The icon's sprite name.</summary>
    public string spriteIcon = "";

    public EquipmentIcon()
    {
    }

    public EquipmentIcon(int lvl, string spriteIcon)
    {
        this.lvl = lvl;
        this.spriteIcon = spriteIcon;
    }
}
