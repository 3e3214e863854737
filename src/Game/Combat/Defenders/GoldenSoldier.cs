namespace Beaconshore.Combat;

/// <summary>The defender of the golden warrior's card.</summary>
public sealed class GoldenSoldier : MonsterBase
{
    public PZBNpcGoldenWarrior_PropertyBase goldenSoldier_proper = null!;

    public GoldenSoldierSave soldierSave { get; private set; } = null!;

    public void Init(AiAttributes attributes, GoldenSoldierSave save, Node model)
    {
        Adopt(attributes, monsterSave, model);
        soldierSave = save;
    }

    public void OnBegin(int index, PZBNpcGoldenWarrior_PropertyBase row)
    {
        (soldierSave, goldenSoldier_proper) = (PlayerDataMgr.Ins.GetGoldenSoldier(index), row);
        Appear("SoldierHpUI");
    }

    public void UpGoldenSoldier() => goldenSoldier_proper = MonsterController.GoldenWarriorRow;
}
