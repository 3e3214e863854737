namespace Beaconshore.Buildings;

/// <summary>A particle effect that stays hidden, shows when asked, and hides again after a while.</summary>
public sealed class ShowEffSetting : Component
{
    public float m_ShowTime = 1;

    private float m_CurrShowTime;

    public void PlayEff()
    {
        Node.Show();
        m_CurrShowTime = 0;
        Node.PlayParticles();
    }

    public void CloseEff() => Node.Hide();

    protected override void OnCreate() => CloseEff();

    protected override void OnFrame()
    {
        if (Metronome.Tick(ref m_CurrShowTime, m_ShowTime))
            CloseEff();
    }
}
