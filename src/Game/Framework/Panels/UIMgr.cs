using System.Runtime.CompilerServices;

namespace Vornix;

/// <summary>
/// Shows and hides panels. A panel is named like its class and its template, is loaded on first use, and then
/// outlives scenes.
/// </summary>
public sealed partial class UIMgr : Singleton<UIMgr>
{
    public string?[] PreLoadPanelName = new string?[10];
    public Node WorldToScreenTrans = null!;
    public Node BottomTrans = null!;
    public Node ViewTrans = null!;
    public Node DialogTrans = null!;
    public Node FrontTrans = null!;
    public Node GuideTrans = null!;
    public Node TipsTrans = null!;
    public Node? DesignObj;
    public Camera uiCamera = null!;
    public Node uiCameraTrans = null!;
    public RectFrame canvasRect = null!;

    private readonly OrderedDictionary<string, UIBase> dicAllUI = [];
    private readonly OrderedDictionary<string, UIBase> dicShowingUI = [];

    /// <summary>
    /// What each class's question of either list answered since the lists last changed, by the class's
    /// <see cref="Slot{T}"/>: the display and the widgets over the world are asked for dozens of times a frame, and
    /// each look hashed the panel's name. Emptied at every change, so it never holds a panel that the lists let go of.
    /// Room for every class from the first, so that no question in play allocates.
    /// </summary>
    private (bool Asked, UIBase? Panel)[] _allByClass = new (bool, UIBase?)[KeptClasses],
        _showingByClass = new (bool, UIBase?)[KeptClasses];

    /// <summary>More than there are panel classes; a class past it makes room at its first question.</summary>
    private const int KeptClasses = 256;
    private readonly List<string> initPanelList = new(10);

    /// <summary>The panels now showing, in the order in which they were opened.</summary>
    public IReadOnlyList<UIBase> ShowingPanels => dicShowingUI.Values;

    public void Init()
    {
        Node.KeepAcrossScenes();
        Node.Children.FirstOrDefault()?.GetComponent<AutoMachCanvasScaler>()?.Init();
        DesignObj?.Hide();
        foreach (var name in PreLoadPanelName)
            if (!string.IsNullOrEmpty(name))
                PreLoad(name);
        Scene.Loaded += _ => ClearWaitList();
    }

    public Camera GetUICamera() => uiCamera;

    public Node GetUICameraTrans() => uiCameraTrans;

    /// <summary>Raised each time a panel is shown, whichever host shows it.</summary>
    public static event Action? PanelShown;

    /// <summary>Shows the panel unless it is showing, and answers it; null when it cannot be loaded.</summary>
    public T? ShowUI<T>(UIDataBase? uiDataBase = null)
        where T : UIBase => ShowUI(typeof(T).Name, uiDataBase) as T;

    /// <summary>The same as <see cref="ShowUI{T}"/>: it does not force.</summary>
    public T? ForceShowUI<T>(UIDataBase? uiDataBase = null)
        where T : UIBase => ShowUI<T>(uiDataBase);

    public UIBase? ShowUI(string panelName, UIDataBase? uiDataBase = null, bool forceShow = false)
    {
        var key = KeyOf(panelName);
        if (!forceShow && dicShowingUI.TryGetValue(key, out var showing))
        {
            Log.Info($"{key}:该面板已经显示出来了!");
            return showing;
        }

        if ((GetUIByAllUIDic(key) ?? Load(panelName)) is not { } panel)
            return null;

        if (panel.showMode != UIShowMode.DoNothing)
            HideAllUI(isHideAbove: panel.showMode == UIShowMode.HideAll);
        dicAllUI[key] = dicShowingUI[key] = panel;
        Changed();
        if (!initPanelList.Contains(key))
        {
            initPanelList.Add(key);
            panel.Init();
        }
        panel.Show(uiDataBase);
        PanelShown?.Invoke();
        return panel;
    }

    public void HideUI<T>(Action? action = null)
        where T : UIBase => HideUI(Key<T>.Value, action);

    /// <summary>The panel still counts as showing during its <c>OnHide</c> and during the action.</summary>
    public void HideUI(string panelName, Action? action = null)
    {
        var key = KeyOf(panelName);
        if (!dicShowingUI.TryGetValue(key, out var panel))
            return;

        panel.Hide(action + (() => Forget(dicShowingUI, key)));
        CheckIsNeedShowWaitedUI();
    }

    /// <param name="isHideAbove">Whether the <see cref="UILevel.Bottom"/> layer, and so the HUD, is hidden too.</param>
    public void HideAllUI(bool isHideAbove) => HideWhere(panel => isHideAbove || panel.uiLevel != UILevel.Bottom);

    /// <summary>Hides all but the panels that stay open during play.</summary>
    public void HideAllUI_oftenShow() => HideWhere(static panel => !panel.oftenShow);

    public void HideUILevel(UILevel uiLevel) => HideWhere(panel => panel.uiLevel == uiLevel);

    /// <param name="panelName">The panel's name in lower case.</param>
    public UIBase? GetUIByAllUIDic(string panelName) => dicAllUI.GetValueOrDefault(panelName);

    /// <summary>The panel if it is loaded, whether it shows or not.</summary>
    /// <remarks>Inlined, as <see cref="GetUIByShowingUIDic{T}"/>, so that each caller reads its class's slot straight away.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetUIByAllUIDic<T>()
        where T : UIBase => Kept(Slot<T>.Index, _allByClass) as T ?? Ask<T>(ref _allByClass, dicAllUI);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetUIByShowingUIDic<T>()
        where T : UIBase => Kept(Slot<T>.Index, _showingByClass) as T ?? Ask<T>(ref _showingByClass, dicShowingUI);

    /// <summary>The kept panel that a class's question found, or null where it found none or was not asked since the lists changed.</summary>
    private static UIBase? Kept(int slot, (bool Asked, UIBase? Panel)[] kept) =>
        slot < kept.Length ? kept[slot].Panel : null;

    /// <summary>What the list answers a class's question, kept for its next one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T? Ask<T>(ref (bool Asked, UIBase? Panel)[] kept, OrderedDictionary<string, UIBase> panels)
        where T : UIBase
    {
        var slot = Slot<T>.Index;
        if (slot < kept.Length && kept[slot].Asked)
            return kept[slot].Panel as T;
        if (slot >= kept.Length)
            Array.Resize(ref kept, Math.Max(slot + 1, 2 * kept.Length));
        var found = panels.GetValueOrDefault(Key<T>.Value) as T;
        kept[slot] = (true, found);
        return found;
    }

    /// <summary>Forgets what the classes' questions answered: the lists have changed.</summary>
    private void Changed()
    {
        Array.Clear(_allByClass);
        Array.Clear(_showingByClass);
    }

    private void Forget(OrderedDictionary<string, UIBase> panels, string key)
    {
        panels.Remove(key);
        Changed();
    }

    /// <summary>The number of showing panels, without those that stay open during play.</summary>
    public int GetShowUICount()
    {
        var count = 0;
        foreach (var (_, panel) in dicShowingUI)
            count += panel.oftenShow ? 0 : 1;
        return count;
    }

    /// <summary>Forgets a panel, so that its next showing loads a fresh one.</summary>
    public void RemoveDic(string panelName)
    {
        var key = KeyOf(panelName);
        dicShowingUI.Remove(key);
        dicAllUI.Remove(key);
        Changed();
        initPanelList.Remove(key);
    }

    /// <summary>Destroys and forgets every panel but the world's widgets.</summary>
    public void ClearUIRoot()
    {
        for (var level = UILevel.Bottom; level <= UILevel.Tips; level++)
            DeletePanel(LayerOf(level));
        initPanelList.Clear();
        dicAllUI.Clear();
        dicShowingUI.Clear();
        Changed();
        ClearWaitList();
    }

    public void DeletePanel(Node? parentTrans) => parentTrans?.DestroyAllChild();

    public Node LayerOf(UILevel level) =>
        level switch
        {
            UILevel.WorldToScreen => WorldToScreenTrans,
            UILevel.Bottom => BottomTrans,
            UILevel.View => ViewTrans,
            UILevel.Dialog => DialogTrans,
            UILevel.Front => FrontTrans,
            UILevel.Guide => GuideTrans,
            _ => TipsTrans,
        };

    private static string KeyOf(string panelName) => panelName.ToLowerInvariant();

    /// <summary>Walks a copy, because a panel's <c>OnHide</c> may show or hide others.</summary>
    private void HideWhere(Func<UIBase, bool> test)
    {
        foreach (var (key, panel) in dicShowingUI.ToArray())
            if (test(panel) && dicShowingUI.ContainsKey(key))
                panel.Hide(() => Forget(dicShowingUI, key));
    }

    private void PreLoad(string name)
    {
        var key = KeyOf(name);
        if (dicAllUI.ContainsKey(key))
            Log.Info($"{key}:该面板已经预加载过!");
        else if (Load(name) is { } panel)
        {
            dicAllUI[key] = panel;
            Changed();
            panel.PreLoad();
            Log.Info($"预加载面板:{name}");
        }
    }

    private UIBase? Load(string name)
    {
        var key = KeyOf(name);
        var root = AssetMgr.Ins.LoadObjPfefab(key)?.Build();
        if (root?.GetComponent<UIBase>() is not { } panel)
        {
            Log.Error(root == null ? $"加载prefab == null:{key}失败!" : $"请在{key}上挂载脚本！");
            Log.Error($"加载{name}失败！");
            return null;
        }

        root.Name = name;
        root.LocalIdentity().Rect.Stretch();
        root.Enter(LayerOf(panel.uiLevel));
        return panel;
    }

    private static class Key<T>
    {
        public static readonly string Value = KeyOf(typeof(T).Name);
    }

    /// <summary>Each panel class's place in the kept answers, the same in every game of the process.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref Slots.Value) - 1;
    }

    /// <summary>
    /// The places given, in a box that a new game does not set back as it does the other static fields: the classes
    /// keep their places, and another class given the same would be answered with their panels.
    /// </summary>
    private static readonly StrongBox<int> Slots = new();
}
