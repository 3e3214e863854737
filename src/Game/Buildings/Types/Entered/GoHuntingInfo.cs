/*
 * Moves hunters round a loop held in hunterAi, which pairs each with a ready flag. MsgAIBuildEnter
 * starts the unpacking of a returning hunter's bag, resets its HP, and either sends it to eat or
 * lists it as not ready. MarkReady raises the flag after a pause, and OnBuildUpData sends ready
 * hunters out and lowers it. Recall calls hunters back at two set moments of the day. Timers can
 * outlast a hunter's stay or the lodge itself, so their callbacks check again when they fire.
 */
namespace Beaconshore.Buildings;

/// <summary>The hunting lodge. It sends its hunters after animals, calls them back twice a day and takes their bags.</summary>
public sealed class GoHuntingInfo : EnteredBuildInfo, IFoodRate
{
    private const int HuntedItem = StaticValue.MushroomPropID;
    private const float UnpackTime = 0.5f;
    private const float ReadyTime = 1;
    private const float HungryAt = 1;
    private const int GainRise = 50;

    /// <summary>The hunters who have reported for work, and whether each is ready to go out.</summary>
    public readonly OrderedDictionary<AIFSMControl, bool> hunterAi = [];

    /// <summary>The hunters are being called back.</summary>
    public bool isHuntingGoHomeTime { get; private set; }

    /// <summary>One hunter's bag before it is made whole.</summary>
    public float g_CurrBagAddFloat => Improved(TyType.Prey) * ((1 + m_cardFactor) * m_DataLvInfo.WorkerBagNum);
    public override int g_CurrBagCapicityAdd => (int)g_CurrBagAddFloat;
    public override float g_MonskeyAttAdd => Improved(TyType.Hunting) * m_DataLvInfo.WorkerArrack;

    /// <summary>What all hunters bring in the whole trips that fit into a day.</summary>
    public float g_CreatFoodForNum =>
        g_CurrBagAddFloat * (int)MathToolss.Division(GlobalFunction.dayTime, TripTime) * g_CurrMonkeyNum;
    /// <summary>
    /// The same total for a whole day; nothing here converts it to minutes.
    /// </summary>
    public float g_CreatFoodNumForMin => g_CreatFoodForNum;

    /// <summary>
    /// The day is divided by this and the fraction of a trip dropped: a day of 480 and trips of 100
    /// give 4 trips, so 3 hunters with bags of 10.5 count as 126.
    /// </summary>
    private static float TripTime => Const_DataGetter.Data.GoHuntingTimeLong;

    public void SetCreatDesStr(Text text) =>
        LanguageMgr.SetTranstion(text, () => text.Value = $"{g_CreatFoodForNum.ConvertTwoDecimal(1)}");

    public void SetTimeDesStr(Text text) =>
        LanguageMgr.SetTranstion(text, () => text.Value = $"{TripTime.ConvertTwoDecimal(1)}{PanelText.SecondsUnit}");

    public void SetSurvivalDesStr(Text text) =>
        LanguageMgr.SetTranstion(text, () => text.Value = $"{g_MonskeyAttAdd.ConvertTwoDecimal()}");

    public override void OnCreatSave()
    {
        base.OnCreatSave();
        var counters = GMData.Data().mRes_Id;
        if (m_BuildIsRun && !counters.Contains(HuntedItem))
            counters.Add(HuntedItem);
    }

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        worker.aIData.SetItemID(HuntedItem);
        worker.AIModeControl.HildAllTool();
        // Reads isHuntingHome before the next statement clears it. Only a hunter still listed from
        // before delivers, so a first arrival brings nothing.
        if (worker.isHuntingHome && hunterAi.ContainsKey(worker))
            After(UnpackTime, DeliverBag);
        (worker.isHuntingHome, worker.isHuntingGoHomeTime) = (false, false);
        worker.aIData.HP = worker.aIAttribute.HP;

        // Without a canteen a hungry hunter carries on working. With one it leaves the list, and
        // is listed again when it next enters fed.
        if (worker._EatValue.Value <= HungryAt && AIMgr.Ins.GetCanteenInfo() is not null)
        {
            worker.Request(FSMStateType.Rest);
            hunterAi.Remove(worker);
            return;
        }
        hunterAi[worker] = false;
        After(ReadyTime, () => MarkReady(worker));
    }

    /// <summary>Hunger does not end a hunt: the hunter eats when it next comes in.</summary>
    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        // In these cases onOut is not called either, so the caller gets no sign that the worker
        // left.
        if (!isOut || restType == RestType.eat)
            return;
        Forget(worker);
        onOut?.Invoke();
    }

    public override void MsgAIBuildDeath(AIFSMControl worker) => Forget(worker);

    public override void OnRemoveGarrAI(AIFSMControl worker) => Forget(worker);

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        if (hunterAi.Keys.Any(IsHunting))
            PlayBuildAnimation();
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIGoHuntingBuild>(new UIGoHuntingBuildData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIGoHuntingBuild>(taskType);

    protected override void OnBuildUpData()
    {
        // Goes by index because entries are written during the walk. The flag falls only when
        // SendOut succeeds, so a hunter that found no animal tries again at the next update.
        for (var i = 0; i < hunterAi.Count; i++)
            if (hunterAi.GetAt(i) is ({ RequestedState: FSMStateType.None } hunter, true) && SendOut(hunter))
                hunterAi.SetAt(i, false);
        Recall();
    }

    private static float Improved(TyType technology) => (1 + GameMgr.GetTyBuff(technology)).ConvertTwoDecimal();

    private static bool IsHunting(AIFSMControl hunter) => hunter.RequestedState == FSMStateType.GoHunting;

    /// <summary>
    /// ChangeBuild is what Recall itself requests; leaving it out keeps a hunter from being asked
    /// again while it is in that state.
    /// </summary>
    private static bool CanBeRecalled(AIFSMControl hunter) =>
        hunter.isHuntingHome
        && hunter.RequestedState
            is not (FSMStateType.Rest or FSMStateType.Death or FSMStateType.ChangeBuild or FSMStateType.InvadeIng);

    private bool SendOut(AIFSMControl hunter)
    {
        // An animal locked earlier is kept, and a new one is looked for only when there is none.
        hunter.LockAnimal ??= GlobalFunction.GetAnimals(hunter.Node.Position);
        if (hunter.LockAnimal is null)
            return false;

        hunter.Request(FSMStateType.GoHunting);
        // Takes only the horizontal place of the exit and keeps the hunter's own height.
        hunter.PlaceAt(Places.end_pos.Position.WithY(hunter.Node.Position.Y));
        PlayBuildAnimation();
        return true;
    }

    private void Recall()
    {
        var (day, constants) = (GMData.Data().mDayData, Const_DataGetter.Data);
        if (!day.isDayOrNight)
            return;

        // Cutting to whole seconds makes each moment last a full second: 60.9 down to 60.0 all
        // match 60. Zero never matches, so a constant of 0 switches that recall off.
        var left = (int)day.dayCd;
        isHuntingGoHomeTime = left > 0 && (left == constants.hunterCarTime1 || left == constants.hunterCarTime2);
        if (!isHuntingGoHomeTime)
            return;
        foreach (var (hunter, _) in hunterAi)
            if (CanBeRecalled(hunter))
            {
                hunter.isHuntingGoHomeTime = true;
                hunter.Request(FSMStateType.ChangeBuild);
            }
    }

    /// <summary>
    /// The bag is measured when unpacking ends, so the level, card and technology of that moment
    /// count.
    /// </summary>
    private void DeliverBag()
    {
        // A lodge that was pulled down meanwhile lies in the pool, where its timers still run.
        if (!m_BuildIsRun || g_CurrBagCapicityAdd is not (> 0 and var bag))
            return;
        GameMgr.AddRes_Id_Num(HuntedItem, bag);
        MapCWMgr.Ins.ComIconMoveY(Node, HuntedItem, $"+{bag}", GainRise);
    }

    private void MarkReady(AIFSMControl hunter)
    {
        // The indexer would add a missing hunter, putting one that left during the pause back on
        // the list.
        if (hunterAi.ContainsKey(hunter))
            hunterAi[hunter] = true;
    }

    private void Forget(AIFSMControl hunter)
    {
        // The animation stops only when this call removes the last hunter; forgetting one that is
        // not listed changes nothing.
        if (hunterAi.Remove(hunter) && hunterAi.Count == 0)
            StopBuildAnimation();
    }
}
