/*
 * Keeps named pages of text rows and draws the chosen page into a growing pool of row nodes. A
 * subclass sets topBtnsArray, calls Init for the page buttons, fills pages through ResgiterTopBtn
 * and ResgisterItem, then calls ShowTopBtnItem, without which new rows stay unseen.
 */
namespace Beaconshore.DevTools;

/// <summary>A tab of information: pages of rows, with a button for each page.</summary>
public abstract class DevelopPanelBase : Component
{
    public Node topBtnParent = null!;
    public Node topBtnPrefab = null!;
    public Node itemParentTrans = null!;
    public Node itemPrefab = null!;

    protected string[] topBtnsArray = [];
    protected int m_selectIndex;

    private readonly OrderedDictionary<string, List<string>> panelBtnDic = [];
    private readonly List<Node> itemObjList = new(100);
    /// <summary>
    /// The page registered last; its rows must be added before another page is registered.
    /// </summary>
    private List<string> tempRecotdList = [];

    public void ShowTopBtnItem(int index)
    {
        if (!panelBtnDic.TryGetValue(topBtnsArray[index], out var rows))
        {
            Log.Error("请先注册按钮");
            return;
        }

        // Nodes are added but never removed: with 15 nodes, a page of 3 rows hides the other 12.
        while (itemObjList.Count < rows.Count)
            itemObjList.Add(InstantiateObj());
        foreach (var (i, item) in itemObjList.Index())
            if (item.Show(i < rows.Count).ActiveSelf)
                item.Require<Text>().Value = rows[i];
    }

    protected virtual void Init()
    {
        foreach (var (index, name) in topBtnsArray.Index())
        {
            ResgiterTopBtn(name);
            DevelopBtnPanel.AddButton(topBtnPrefab, topBtnParent, name, () => ShowTopBtnItem(m_selectIndex = index));
        }
    }

    /// <summary>Gives a page a new, empty list of rows, which <see cref="ResgisterItem"/> then fills.</summary>
    protected void ResgiterTopBtn(string btnName) => panelBtnDic[btnName] = tempRecotdList = [];

    protected void ResgisterItem(string str1, object str2) =>
        tempRecotdList.Add(DevelopPanelMgr.GetInserSpaceString(str1, $"{str2}"));

    private Node InstantiateObj() => itemPrefab.Clone(itemParentTrans).Show();
}
