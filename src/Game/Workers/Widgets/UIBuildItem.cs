namespace Beaconshore.Workers;

/// <summary>One bar over a building.</summary>
public sealed class UIBuildItem : Component
{
    public Image m_ImagBar = null!;
    public Image m_HosImagBar = null!;

    /// <summary>Shows how far a treatment has come.</summary>
    public void Fillamount(float fill)
    {
        Node.SetActive(true);
        m_HosImagBar.FillAmount = fill;
    }

    /// <summary>Fills the progress bar over some seconds.</summary>
    public void Fillamount(float fill, float seconds)
    {
        Node.SetActive(true);
        m_ImagBar.KillTweens();
        if (seconds < AIUI.ShortestFill)
            m_ImagBar.FillAmount = fill;
        else
            m_ImagBar.TweenFill(fill, seconds);
    }
}
