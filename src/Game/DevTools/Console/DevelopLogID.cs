/*
 * Shows one captured entry as a clickable row, passing its id to DevelopConsolePanel when clicked.
 */
namespace Beaconshore.DevTools;

/// <summary>One line of the console.</summary>
public sealed class DevelopLogID : Component
{
    private const int MostRepeatsShown = 99;

    /// <summary>The entry that it shows.</summary>
    public ulong id;

    /// <summary>
    /// The text without a count, so that "x (5)" becomes "x (6)" and not "x (5) (6)".
    /// </summary>
    private string logStr = "";

    public Text logText => Node.GetComponentInChildren<Text>()!;

    public void OnClick() => DevelopConsolePanel.Ins.OnLogClick(id);

    public void SetText(string text) => logText.Value = logStr = text;

    public void CollapseText(int count)
    {
        if (count <= MostRepeatsShown)
            logText.Value = $"{logStr} ({count})";
    }

    protected override void OnCreate() => Node.Require<Button>().Clicked.Add(OnClick);
}
