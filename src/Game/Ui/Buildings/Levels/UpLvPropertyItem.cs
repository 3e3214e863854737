namespace Beaconshore.Ui.Buildings;

/// <summary>One thing that the next level changes.</summary>
public sealed class UpLvPropertyItem : Component
{
    public Text m_ShowDes = null!;
    public Image m_ShowIcon = null!;

    public void SetText(string label, string value) => m_ShowDes.Value = $"<color=#A4A4CD>{label}</color>{value}";

    public void SetIcon(Sprite? icon) => m_ShowIcon.Sprite = icon;
}
