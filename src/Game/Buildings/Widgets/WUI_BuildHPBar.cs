namespace Beaconshore.Buildings;

/// <summary>A damaged building's hit points. The front bar jumps, and a pale one trails after it.</summary>
public sealed class WUI_BuildHPBar : WorldUIBase
{
    public Image m_ImagBar = null!;
    public Image m_ImagBarBG = null!;
    public Text m_BarDes = null!;

    private Tween? _trail;

    /// <param name="isSelect">Sets the trailing bar at once too.</param>
    public void SetData(int current, int max, bool isSelect)
    {
        var share = (float)current / max;
        m_BarDes.Value = $"{current}/{max}";
        m_ImagBar.FillAmount = share;
        if (isSelect)
            m_ImagBarBG.FillAmount = share;
        _trail?.Kill();
        _trail = m_ImagBarBG.TweenFill(share, WorkBar.m_FillamountTime);
    }

    public void OnHide()
    {
        _trail?.Kill();
        m_ImagBar.FillAmount = m_ImagBarBG.FillAmount = 0;
    }

    protected internal override void OnClosed() => OnHide();

    protected override void OnAwake() => OnHide();
}
