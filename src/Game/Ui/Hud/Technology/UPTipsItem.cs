namespace Beaconshore.Ui.Hud;

/// <summary>One milestone in a technology's tooltip.</summary>
public sealed class UPTipsItem : Component
{
    public Image icon_Img = null!;
    public Text TIPS_Text = null!;
    public Text TIPS2_Text = null!;

    /// <summary>The marks of a milestone that is reached, and of one that is not.</summary>
    public Node line_01 = null!;
    public Node line_02 = null!;

    public void IsStart(
        bool isReached,
        PZBUPAtt_PropertyBase technology,
        PZBTechnologyLevel_PropertyBase level,
        string label
    )
    {
        var effect = LanguageMgr.GetNewTranstion(technology.des3, level.effNum);
        TIPS_Text.Value = isReached ? $"<color=#9A806B>{label}</color>" : Pale(label);
        TIPS2_Text.Value = isReached ? effect : Pale(effect);
        line_01.Show(isReached);
        line_02.Show(!isReached);
        icon_Img.Grey = !isReached;
        icon_Img.Sprite = UpAtt_Item.IconOf(level);
    }

    private static string Pale(string text) => $"<color=#BBBBBB>{text}</color>";
}
