namespace Beaconshore.Playtest.Steps;

public static class TaskSteps
{
    /// <summary>Opens the task panel, unless it is open.</summary>
    public static UITaskPanel OpenTasks(this Player player)
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<UITaskPanel>() is null)
            player.Press<UIMain>(hud => hud.m_TaskPanelBtn);
        return player.WaitFor<UITaskPanel>();
    }

    /// <summary>Claims every reached task and every ready chest, and closes the panel.</summary>
    public static void ClaimTasks(this Player player)
    {
        var panel = player.OpenTasks();
        while (NextClaim(panel) is { } claim)
        {
            player.Press(claim);
            player.WaitFrames(2);
        }
        player.Press(panel.Close1_Btn);
    }

    private static Button? NextClaim(UITaskPanel panel) =>
        panel.Rows.Select(row => row.CompleteBtn).Append(panel.TreasureBox_Btn).FirstOrDefault(b => b.Node.IsActive);
}
