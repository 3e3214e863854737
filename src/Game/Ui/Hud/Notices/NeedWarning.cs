namespace Beaconshore.Ui.Hud;

/// <summary>Counts the workers who lack one thing, and shows only while there are any.</summary>
public sealed class NeedWarning : Component
{
    public Button button = null!;
    public Text figure = null!;

    public int Count
    {
        get;
        set
        {
            if (field != value)
                figure.Value = $"{field = value}";
            Node.Show(value > 0);
        }
    }

    /// <summary>Sets the tooltip. Its title takes the count, and its effect the percentage.</summary>
    public void Explain(TextRef title, TextRef effect, TextRef cure, float percentage = 0) =>
        button.Clicked.Add(() =>
            GlobalFunction.SetUITopItemInfo(
                LanguageMgr.GetNewTranstion(title, Count),
                LanguageMgr.GetNewTranstion(effect, percentage),
                LanguageMgr.GetNewTranstion(cure),
                button.Rect
            )
        );
}
