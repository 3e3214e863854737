namespace Beaconshore.Ui.Hud;

/// <summary>A row of a panel that reads the colony anew every second.</summary>
public abstract class RefreshingRow : Component
{
    private const float m_MaxTimeHelp = 1;

    private float m_TimeHelp;

    public virtual void OnShow() => ShowItem();

    protected abstract void ShowItem();

    protected override void OnFrame()
    {
        if (Metronome.Tick(ref m_TimeHelp, m_MaxTimeHelp))
            ShowItem();
    }
}
