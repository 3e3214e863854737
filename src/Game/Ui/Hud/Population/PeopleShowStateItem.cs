namespace Beaconshore.Ui.Hud;

public enum PeopleStateType
{
    Working = 0,
    CanNotWork = 1,
    NotHaveWork = 2,
}

/// <summary>
/// Counts the workers in one state. The count looks again at every picture, as the workplaces' plus signs under it do:
/// on a beat of a second it read "0" beside a plus lit for a worker come free.
/// </summary>
public sealed class PeopleShowStateItem : Component
{
    public PeopleStateType m_PeopleStateType;
    public Text StateStr = null!;
    public Text CurrNum = null!;

    private int? m_ShownCount;

    public static bool IsLaidUp(AIFSMControl worker) => worker.aIData._HealthValue <= 0 || worker.aIData.isInjury;

    public void OnShow()
    {
        m_ShownCount = null;
        ShowItem();
    }

    protected override void OnFrame()
    {
        if (Host.Current.DrawsThisFrame)
            ShowCount();
    }

    private void ShowCount()
    {
        var count = AIMgr.Ins.AllAI.Count(worker => StateOf(worker) == m_PeopleStateType);
        if (count == m_ShownCount)
            return;
        m_ShownCount = count;
        CurrNum.Value = $"{count}";
    }

    private void ShowItem()
    {
        ShowCount();
        StateStr.Value = LanguageMgr.GetNewTranstion(
            m_PeopleStateType switch
            {
                PeopleStateType.Working => Texts.Population.Working,
                PeopleStateType.CanNotWork => Texts.Population.Unfit,
                _ => Texts.Population.Free,
            }
        );
    }

    private static PeopleStateType StateOf(AIFSMControl worker) =>
        worker.Job != AIBuild_Type.garrison ? PeopleStateType.NotHaveWork
        : IsLaidUp(worker) || worker.m_ALStateShowType == ALStateShowType.ReallyCanNotWork ? PeopleStateType.CanNotWork
        : PeopleStateType.Working;
}
