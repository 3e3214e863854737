namespace Beaconshore.Combat;

/// <summary>The box that a beaten raid leaves on the map, until it is claimed or its time runs out.</summary>
public sealed class MonsterBoxAward : Component
{
    public const string TemplateName = "MonsterBox";

    private const float Height = .1f;

    /// <summary>How small it shrinks as it goes, when its time is up.</summary>
    private const float GoneScale = 0.4f;

    /// <summary>Seconds into its going, or below 0 while it lies there or is claimed.</summary>
    private float _going = -1;

    /// <summary>Moves it out from under a building that is put on it.</summary>
    public NavAgent navMeshAgent = null!;

    /// <summary>One model for each level.</summary>
    public Node[] modelLev = [];

    public MonsterBoxAwardSave? awardSave { get; private set; }

    /// <summary>What a claim multiplies goods by. Map fragments get no bonus from the Trader.</summary>
    public static float ClaimFactor => Const_DataGetter.Data.monsterBoxCoe * (1 + AdvControl.TraderBonus);

    public void OnInit(MonsterBoxAwardSave save)
    {
        if (save.awards.GetValueOrDefault(StaticValue.MapFragPropID) == 0)
            save.awards.Remove(StaticValue.MapFragPropID);
        awardSave = save;
        (_going, Node.LocalScale) = (-1, Vector3.One);
        Node.Position = new Vector3(save.pos_x, Height, save.pos_z);
        navMeshAgent.Enabled = true;
        foreach (var (index, model) in modelLev.Index())
            model.Show(index + 1 == save.level);
    }

    protected override void OnEnable() => PickUps.Lay(Node.Require<BoxCollider>());

    protected override void OnDisable() => PickUps.Lift(Node.Require<BoxCollider>());

    /// <summary>Opens its panel while it lies there; a tap as it goes takes nothing.</summary>
    public void OnClick()
    {
        if (awardSave is not null)
            UIMgr.Ins.ShowUI<MonsterAwardBoxPanel>(new MonsterAwardBoxPanelData(this));
    }

    /// <param name="isPlayAds">The claim is the multiplied one.</param>
    public void ReceiveAward(bool isPlayAds)
    {
        if (awardSave is null)
            return;

        foreach (var (itemId, count) in awardSave.awards)
        {
            if (itemId == StaticValue.MapFragPropID)
                PayFragments(isPlayAds ? count * Const_DataGetter.Data.monsterBoxCoe : count);
            else
                MapCWMgr.Ins.Grant(itemId, isPlayAds ? (int)(count * ClaimFactor) : count);
        }
        Vanish(awardSave);
        if (isPlayAds)
            FirebaseClient.Instance.FireBaseSendEvent("event_ad", "ad_id", "ads_dailyReward");
    }

    protected override void OnFrame()
    {
        if (_going >= 0)
            Go();
        if (awardSave is null || (awardSave.downTime -= Time.Delta) >= 0)
            return;

        if (UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>() is { } panel && panel.Box == this)
            panel.ClosePanel();
        // Fragments are too precious to lose: they ride in the next box.
        PlayerDataMgr.Ins.GetSeaRoverSave().mapPieceCount += awardSave.awards.GetValueOrDefault(
            StaticValue.MapFragPropID
        );
        // It is gone from the save at once, but shrinks away in sight, still taking the taps meant for it, so that
        // none reaches the building behind it.
        PlayerDataMgr.Ins.GetMonsterAwardBox().Remove(awardSave);
        awardSave = null;
        _going = 0;
    }

    private void Go()
    {
        _going += Time.UnscaledDelta;
        if (_going < FleetingButton.LeaveSeconds)
        {
            Node.LocalScale = new(float.Lerp(1, GoneScale, Ease.InQuad.At(_going / FleetingButton.LeaveSeconds)));
            return;
        }
        (_going, Node.LocalScale) = (-1, Vector3.One);
        PoolMgr.Ins.Despawn(Node);
        MonsterController.Ins.PlayEffect(CombatEffects.Vanish, Node.Position);
    }

    private static void PayFragments(int count)
    {
        PlayerDataMgr.Ins.data.MapFrag += count;
        MapCWMgr.Ins.UIResEff(StaticValue.MapFragPropID, count);
    }

    private void Vanish(MonsterBoxAwardSave save)
    {
        PlayerDataMgr.Ins.GetMonsterAwardBox().Remove(save);
        awardSave = null;
        PoolMgr.Ins.Despawn(Node);
        MonsterController.Ins.PlayEffect(CombatEffects.Vanish, Node.Position);
    }
}
