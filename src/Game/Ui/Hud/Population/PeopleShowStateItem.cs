namespace Beaconshore.Ui.Hud;

public enum PeopleStateType
{
    Working = 0,
    CanNotWork = 1,
    NotHaveWork = 2,
}

/// <summary>Counts the workers in one state.</summary>
public sealed class PeopleShowStateItem : RefreshingRow
{
    public PeopleStateType m_PeopleStateType;
    public Text StateStr = null!;
    public Text CurrNum = null!;

    public static bool IsLaidUp(AIFSMControl worker) => worker.aIData._HealthValue <= 0 || worker.aIData.isInjury;

    protected override void ShowItem()
    {
        CurrNum.Value = $"{AIMgr.Ins.AllAI.Count(worker => StateOf(worker) == m_PeopleStateType)}";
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
