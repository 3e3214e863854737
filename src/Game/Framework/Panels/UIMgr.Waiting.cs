/*
 * Decides whether a panel may open beside those now showing, and queues the request if not.
 * CheckIsNeedShowWaitedUI puts queued requests through the same test and opens those that pass.
 * The queue is static, so it is not tied to one manager instance.
 */
namespace Vornix;

// Requests that may be shown only while certain panels are the only ones open.
public sealed partial class UIMgr
{
    private static readonly List<WaitParam> WaitingShowList = [];

    public WaitParam GetWaitParam(Type panelType, UIDataBase? uiDataBase, Type[] conditionPanelArray) =>
        new(panelType, conditionPanelArray) { uiDataBase = uiDataBase };

    /// <summary>Whether only the condition's panels are showing. When others are too, the request is queued.</summary>
    public bool IsCanShowUI(Type panelType, UIDataBase? uiDataBase, Type[]? conditionPanelArray)
    {
        if (conditionPanelArray is not { Length: > 0 })
            return true;
        // All would be true for an empty set, so this case is refused first, and without queueing.
        if (dicShowingUI.Count == 0)
            return false;
        // With conditions A and B, A alone passes, but A with C does not.
        if (ShowingPanels.All(panel => conditionPanelArray.Any(condition => condition.Name == panel.Node.Name)))
            return true;

        // One entry per panel type: a repeat replaces the data but keeps the first conditions.
        if (WaitingShowList.Find(waiting => waiting.panelType == panelType) is { } queued)
            queued.uiDataBase = uiDataBase;
        else
            WaitingShowList.Add(GetWaitParam(panelType, uiDataBase, conditionPanelArray));
        return false;
    }

    public void CheckIsNeedShowWaitedUI()
    {
        // Iterates a copy, since entries are removed on the way.
        foreach (var waiting in WaitingShowList.ToArray())
            if (IsCanShowUI(waiting.panelType, waiting.uiDataBase, waiting.conditionPanelArray))
            {
                WaitingShowList.Remove(waiting);
                ShowUI(waiting.panelType.Name, waiting.uiDataBase);
            }
    }

    public void ClearWaitList() => WaitingShowList.Clear();

    public sealed record WaitParam(Type panelType, Type[] conditionPanelArray)
    {
        public UIDataBase? uiDataBase { get; set; }
    }
}
