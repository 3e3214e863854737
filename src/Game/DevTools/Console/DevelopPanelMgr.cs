namespace Beaconshore.DevTools;

/// <summary>The developer console: a small icon that opens a panel of four tabs. It exists in the Debug model only.</summary>
public sealed partial class DevelopPanelMgr : Singleton<DevelopPanelMgr>
{
    /// <summary>Hides the console and shows it again, as five fingers on a screen would.</summary>
    public const Key HideKey = Key.F12;

    private const int DevelopTab = 1;
    private const float SecondsBetweenHides = 2;

    public Button ConsoleBtn = null!;
    public Button DevelopBtn = null!;
    public Button ProfilerBtn = null!;
    public Button OherInfoBtn = null!;
    public Button CloseBtn = null!;
    public List<Node> topWindosList = [];

    /// <summary>The marks of the four tabs, each shown with its window.</summary>
    public List<Node> TabMarks = [];
    public Node FullPanel = null!;
    public Node SmallPanel = null!;
    public Text fpsCountText = null!;
    public AutoMachCanvasScaler autoMachCanvas = null!;

    private readonly FPSDisplay fpsDisplay = new();
    private bool m_HideAll;
    private double inputTime;

    public void Init()
    {
        StartCapturing();
        autoMachCanvas.Init();
        SmallPanel.GetComponent<DevelopUIDrag>()?.ClickAction += ShowFullIcon;
        foreach (var (tab, button) in new[] { ConsoleBtn, DevelopBtn, ProfilerBtn, OherInfoBtn }.Index())
            button.Clicked.Add(() => ShowPanel(tab));
        ShowPanel(DevelopTab);
        CloseBtn.Clicked.Add(ShowSmallIcon);
        ShowSmallIcon();
    }

    public void ShowPanel(int showIndex)
    {
        foreach (var (tab, window) in topWindosList.Index())
            TabMarks[tab].Show(window.Show(tab == showIndex).ActiveSelf);
    }

    public void ShowSmallIcon() => ShowParts(icon: true, panel: false);

    public void ShowFullIcon() => ShowParts(icon: false, panel: true);

    /// <summary>Hides everything, or brings the icon back.</summary>
    public void HideAllPanel()
    {
        ShowParts(icon: m_HideAll, panel: false);
        m_HideAll = !m_HideAll;
    }

    /// <summary>A row of an information tab.</summary>
    public static string GetInserSpaceString(string str1, string str2) => $"{str1, -12}:      {str2}";

    protected override void OnFrame()
    {
        var shown = fpsDisplay.GetFPS();
        fpsDisplay.Update(Time.Delta);
        if (fpsDisplay.GetFPS() != shown)
            fpsCountText.Value = fpsDisplay.GetFPS().ToText();

        if ((Pointer.TouchCount >= 5 || DeveloperKeys.Held(HideKey)) && Time.Game - inputTime > SecondsBetweenHides)
        {
            HideAllPanel();
            inputTime = Time.Game;
        }
    }

    private void ShowParts(bool icon, bool panel)
    {
        SmallPanel.Show(icon);
        FullPanel.Show(panel);
    }
}
