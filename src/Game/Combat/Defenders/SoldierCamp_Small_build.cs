namespace Beaconshore.Combat;

/// <summary>The guard post: a barracks that sees less far, and whose guards wear the plainest kit.</summary>
public sealed class SoldierCamp_Small_build : SoldierCamp_build
{
    private const int Bodies = 0;
    private const int Headgear = 2;

    public override float radius => Const_DataGetter.Data.SoldierCampRadius2;

    protected override void MsgAIBuildEnter_(AIFSMControl worker)
    {
        base.MsgAIBuildEnter_(worker);
        if (worker.NpcId != 0 || GetSoldierAi(worker) is not { } guard)
            return;

        var figure = guard.monster_model.Child(0);
        ShowOnly(figure.Child(Bodies), "b_01");
        ShowOnly(figure.Child(Headgear), "lv_01");
    }

    private static void ShowOnly(Node group, string name)
    {
        foreach (var part in group.Children)
            part.Show(part.Name == name);
    }
}
