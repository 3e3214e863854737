namespace Beaconshore.Ui.Buildings;

/// <summary>A progress bar with a figure on it, which glides to each new share.</summary>
public sealed class GlidingBar : Component
{
    private const float m_FillamountTime = 0.5f;

    public Image Fill = null!;
    public Text Figure = null!;

    /// <summary>What lies over the bar while the work it shows waits for hands.</summary>
    public Node? Idle;

    /// <summary>The clock that marks the figure of a bar of the labour left as a time; none on a bar of a share.</summary>
    public Image? Clock;

    private Tween? _glide;

    public void Set(float share, string figure, bool glide)
    {
        _glide?.Kill();
        Figure.Value = figure;
        if (glide)
            _glide = Fill.TweenFill(share, m_FillamountTime).Eased(Ease.Linear);
        else
            Fill.FillAmount = share;
    }

    /// <summary>Shows a building's labour and the time that is left.</summary>
    public void ShowLabour(BuildingBase building, bool glide)
    {
        var time = building.GetCurrBuildTimeStr;
        Set(Upgrades.Progress(building), time, glide);
        Idle?.Show(time == BuildingBase.NobodyBuilds);
    }
}
