namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Clicks round the lighthouse with buildings about it: over its flame the building drawn behind it opens, and its
/// flame, shaft and door open the lighthouse; on the grass beside its top and the paving beside its wall, what is drawn
/// there opens, or nothing does, never the lighthouse. Any window size.
/// </summary>
public sealed class LighthouseTapsScenario : ColonyScenario
{
    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        var lighthouse = Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 2);
        foreach (var (kind, x, z) in new[] { (StaticValue.m_HomeBuildID, 6, 2), (StaticValue.m_WoodBuildID, -7, -2) })
            Colony.RaiseNear(kind, lighthouse.Node.Position + new Vector3(x, 0, z));
        Vector3 At(float y, float z = 0) => lighthouse.Node.LocalToWorld(new Vector3(0, y, z));
        var tip = lighthouse.m_TriggerCollider!.Parts.Max(part => part.Center.Y + part.Size.Y / 2);

        var behind = Click(player, lighthouse, At(tip + 0.4f), "over the flame");
        player.Check(behind != lighthouse.g_BuildID, "a click over the flame opens the building behind it");
        player.Report("overTheFlame", behind ?? 0);
        foreach (
            var (point, what) in new[]
            {
                (At(tip - 1.2f), "the flame"),
                (At(3), "the shaft"),
                (At(.5f, -1.6f), "the door"),
            }
        )
            player.CheckEqual(lighthouse.g_BuildID, Click(player, lighthouse, point, what), what);

        // Half a unit clear of the drawn tower, as a player's near miss is: seen from the corner the old square boxes
        // reached that far.
        var side = Vector3.Normalize(Camera.Main!.Node.Right with { Y = 0 });
        var near = Vector3.Normalize(Vector3.Cross(side, Vector3.UnitY));
        if (Vector3.Dot(near, Camera.Main.Node.Position - lighthouse.Node.Position) < 0)
            near = -near;
        // The paving is clicked a little toward the camera, clear of the shores that prop the old tower's sides.
        Vector3 Beside(float y, float radius, float sign, float toward = 0) =>
            At(y) + Vector3.Normalize(side * sign + near * toward) * (radius + .5f);
        foreach (
            var (point, what, figure) in new[]
            {
                (Beside(4.6f, .9f, 1), "the grass right of the top", "rightOfTheTop"),
                (Beside(4.6f, .9f, -1), "the grass left of the top", "leftOfTheTop"),
                (Beside(.05f, 1.45f, -1, .6f), "the paving left of the wall", "leftOfTheWall"),
                (Beside(.05f, 1.45f, 1, .6f), "the paving right of the wall", "rightOfTheWall"),
            }
        )
        {
            var opened = Click(player, lighthouse, point, what);
            player.Check(opened != lighthouse.g_BuildID, $"a click on {what} leaves the lighthouse shut");
            player.Report(figure, opened ?? 0);
        }
    }

    /// <summary>
    /// Clicks a point with the lighthouse in the middle of the view, and answers the kind whose sheet opens: that of the
    /// building drawn under the pointer, or none where none is.
    /// </summary>
    private static int? Click(Player player, BuildingBase lighthouse, Vector3 point, string what)
    {
        player.CloseSheet();
        player.CentreOn(lighthouse.Node.Position);
        player.Wait(0.5);
        var pixel = player.PixelOf(point);
        var hits = Physics.RaycastAll(
            Camera.Main!.ScreenPointToRay(pixel),
            StaticValue.m_MaxRayDistance,
            Physics.Mask(StaticValue.m_BuildLayer)
        );
        var drawn = hits.Select(hit => hit.Node.GetComponent<BuildingBase>()).FirstOrDefault();
        player.Click(pixel);
        if (drawn is null)
            player.Wait(1);
        else
            player.WaitUntil(() => PanelSteps.OpenSheet is BuildingSheet, seconds: 3);
        player.Look(what);
        var opened = (PanelSteps.OpenSheet as BuildingSheet)?.m_BuildingBase;
        player.Check(opened == drawn, $"a click on {what} opens {drawn?.Node.Path}, not {opened?.Node.Path}");
        return opened?.g_BuildID;
    }
}
