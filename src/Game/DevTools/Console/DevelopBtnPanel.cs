namespace Beaconshore.DevTools;

/// <summary>The tab with a button for each developer action.</summary>
public sealed class DevelopBtnPanel : Component
{
    public Node btnParentTrans = null!;

    /// <summary>A hidden button whose first child is its text.</summary>
    public Node btnPrefab = null!;

    internal static void AddButton(Node prefab, Node parent, string label, Action action)
    {
        var button = prefab.Clone(parent).Show();
        button.Child(0).Require<Text>().Value = label;
        button.Require<Button>().Clicked.Add(action);
    }

    protected override void OnCreate()
    {
        foreach (var (label, action) in DevelopBtnResgiter.GetDevelopResgiterBtnDic())
            AddButton(btnPrefab, btnParentTrans, label, action);
    }
}
