namespace Beaconshore.Ui.Hud;

/// <summary>Writes seconds into its text as "mm:ss". It may be told every frame: it builds a string once a second.</summary>
public sealed class CountdownLabel : Component
{
    private int _shown = -1;

    public void Display(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        if (whole != _shown)
            Node.Require<Text>().Value = MathToolss.SetTextCD(_shown = whole);
    }
}
