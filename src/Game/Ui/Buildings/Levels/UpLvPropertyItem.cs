namespace Beaconshore.Ui.Buildings;

/// <summary>One thing that the next level changes.</summary>
public sealed class UpLvPropertyItem : Component
{
    public Text m_ShowDes = null!;
    public Image m_ShowIcon = null!;

    /// <summary>The colour of a change for the better, and of one for the worse, such as a cost that rises.</summary>
    public Color GainColour = Color.Hex(0xA8E87A);
    public Color LossColour = Color.Hex(0xFF8A78);

    public void SetText(string label, string value) => m_ShowDes.Value = $"<color=#A4A4CD>{label}</color>{value}";

    /// <summary>Writes the change in the colour of a gain or of a loss.</summary>
    public void SetText(string label, string value, bool gain)
    {
        SetText(label, value);
        m_ShowDes.Color = gain ? GainColour : LossColour;
    }

    public void SetIcon(Sprite? icon) => m_ShowIcon.Sprite = icon;
}
