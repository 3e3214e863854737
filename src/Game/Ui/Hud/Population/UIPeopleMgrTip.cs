/*
 * Holds the legend window, which sets only its title, and the items that fill in its lines. Each
 * UIPeoplemgrTipItem draws its own line when enabled: its m_TipType picks the mark for the sample
 * portrait together with the matching name and meaning, so the three cannot drift apart.
 */
namespace Beaconshore.Ui.Hud;

public sealed class UIPeopleMgrTipData : UIDataBase;

/// <summary>Explains the marks on the workers' portraits.</summary>
public sealed class UIPeopleMgrTip : FadingWindow
{
    protected override void OnInit()
    {
        base.OnInit();
        LanguageMgr.SetTranstion(m_UITittle, Texts.Population.States);
    }
}

/// <summary>
/// Health has no arm of its own in UIPeoplemgrTipItem and takes the default one, as would a new
/// value added here without an arm.
/// </summary>
public enum PeopleTipType
{
    Health = 0,
    Hunger = 1,
    Weak = 2,
    BeIll = 3,
    CanNotWork = 4,
    Idel = 5,
    Anoxia = 6,
}

/// <summary>One mark, with its name and meaning.</summary>
public sealed class UIPeoplemgrTipItem : Component
{
    public PeopleTipType m_TipType;
    public Text StateName = null!;
    public Text StateDes = null!;
    public BuildWorkerItem BuildWorkerItem = null!;

    /// <summary>At every showing, since the mark of illness differs between the chapters.</summary>
    protected override void OnEnable()
    {
        var portrait = BuildWorkerItem;
        (Action Mark, TextRef Name, TextRef Meaning) line = m_TipType switch
        {
            PeopleTipType.Hunger => (portrait.SetHunger, Texts.Population.Hungry, Texts.Population.HungryMeans),
            PeopleTipType.Weak => (portrait.SetWeak, Texts.Population.Weak, Texts.Population.WeakMeans),
            PeopleTipType.BeIll => (portrait.SetBeill, Texts.Population.Ill, Texts.Population.IllMeans),
            PeopleTipType.CanNotWork => (portrait.SetCanNotWork, Texts.Population.Down, Texts.Population.DownMeans),
            PeopleTipType.Idel => (portrait.SetNull, Texts.Population.Vacant, Texts.Population.VacantMeans),
            PeopleTipType.Anoxia => (portrait.SetAnoxia, Texts.Population.Exposed, Texts.Population.ExposedMeans),
            _ => (portrait.SetNotNull, Texts.Population.Healthy, Texts.Population.HealthyMeans),
        };
        // The portrait goes through SetNotNull before the chosen mark is applied, so the mark has
        // the last word. For Health both calls are the same.
        portrait.SetNotNull();
        line.Mark();
        LanguageMgr.SetTranstion(StateName, line.Name);
        LanguageMgr.SetTranstion(StateDes, line.Meaning);
    }
}
