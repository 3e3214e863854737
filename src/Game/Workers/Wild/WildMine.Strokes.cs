namespace Beaconshore.Workers;

// What a stroke does to a node, and what it yields.
public sealed partial class WildMine
{
    /// <summary>The role of a gatherer who holds no card.</summary>
    public const int NoRole = -1;

    /// <summary>The fractions of items that strokes have earned but not yet paid.</summary>
    private Dictionary<int, float>? m_id_Num;

    /// <summary>One stroke. Answers the whole units of the item that it yields.</summary>
    /// <param name="toolATK">The stroke's strength; 0 for bare hands.</param>
    /// <param name="id">The item that is gathered.</param>
    /// <param name="musicId">The gatherer's card, which may have a sound of its own.</param>
    public override int ToWorkNum(float toolATK, int id, int musicId)
    {
        if (resoData.isComplete)
            return 0;
        if (toolATK == 0)
            toolATK = PZBCharacterID_DataGetter.GetDataByID(1).Collect[1];

        PlayStrokeSound(musicId);
        resoData.collectNum++;
        var left = _PZBase.sumDur - resoData.durableNum;
        var collectHp = MathF.Min(toolATK, left);
        var gained = 0;
        if (toolATK >= left)
        {
            UseUp();
            gained += CompletionBonus(id);
            LeavePickUp();
        }

        foreach (var (item, amount) in _PZBase.resId.Pairs())
        {
            if (item == id)
                gained += GetNum(id, MathToolss.Division(collectHp * amount, _PZBase.sumDur));
        }
        resoData.durableNum += (int)toolATK;
        ResOnShow(resoData.durableNum);
        return gained;
    }

    /// <summary>Adds to what is owed of an item, and pays out the whole units.</summary>
    public int GetNum(int id, float num)
    {
        m_id_Num ??= [];
        var owed = m_id_Num.GetValueOrDefault(id) + num;
        var whole = Math.Max(0, (int)owed);
        m_id_Num[id] = owed - whole;
        return whole;
    }

    private void PlayStrokeSound(int role)
    {
        if (wildMinesType == WildMinesType._stone)
            MusicMgr.Ins.PlyerKnock(Node);
        else if (wildMinesType == WildMinesType._wood)
            MusicMgr.Ins.PlyerCutTree(Node, role > 0 ? PZBSpecialRole_DataGetter.GetDataByID(role).musicId : 0);
    }

    private void UseUp()
    {
        StopShake();
        thisObs?.SetActive(false);
        if (isRepetition)
            WMMgr.Ins.AwaitRegrowth(this);
        else
        {
            Node.SetActive(false);
            WMMgr.Ins.Unregister(this);
            m_MapRes.OnUseUp();
        }
        WMMgr.Ins.WmMsgIsCanColle(this, isRepetition);
        resoData.isComplete = true;
        CDMgr.Ins.Set_CDReplace(index, CD);
    }

    private int CompletionBonus(int id)
    {
        var gained = 0;
        foreach (var (item, amount) in _PZBase.resIdComplete.Pairs())
        {
            if (item == id)
                gained += GetNum(id, amount);
            MyDebug.mLogError($"Completion bonus {amount}, {gained} so far");
        }
        return gained;
    }

    /// <summary>A basket if one is due, or else a box if that is.</summary>
    private void LeavePickUp()
    {
        var countdowns = CDMgr.Ins;
        if (
            countdowns.Get_AllCD(MapCWMgr.BasketPauseKey) <= 0
            && countdowns.Get_AllCD(MapCWMgr.BasketShowKey) <= 0
            && PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Build_NongTian)
        )
        {
            var constants = Const_DataGetter.Data;
            MapCWMgr.Ins.SetGuoLan(Node.Position);
            countdowns.Set_CDReplace(MapCWMgr.BasketShowKey, constants.guolanShowCD);
            countdowns.Set_CDReplace(MapCWMgr.BasketPauseKey, constants.guolanCD + constants.guolanShowCD);
        }
        else if (
            !IsFruit
            && AdvControl.Ins.GetAdvEffCD(AdvControl.OnlyRow, AdvType.other) <= 0
            && AdvControl.Ins.GetAdvBurialCD(AdvControl.OnlyRow, AdvType.other) <= 0
        )
        {
            GMData.Data().advBoxData.id = AdvBoxData.NoBox;
            MapCWMgr.Ins.SetAdvBox(Node.Position);
        }
    }
}
