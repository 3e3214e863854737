namespace Beaconshore.Buildings;

/// <summary>The confirm and cancel buttons under a ghost. Confirm is grey and deaf while the spot does not fit.</summary>
public abstract class SpotChoiceUI : WorldUIBase
{
    public Button m_CancleBtn = null!;
    public Button m_AffiremBtn = null!;

    protected abstract bool SpotFits { get; }

    public abstract void Affirem();

    public abstract void Cancle();

    protected override void OnAwake()
    {
        m_CancleBtn.Clicked.Add(Cancle);
        m_AffiremBtn.Clicked.Add(Affirem);
    }

    protected override void OnUpdate() => m_AffiremBtn.Image.SetSpriteGray(!SpotFits);
}
