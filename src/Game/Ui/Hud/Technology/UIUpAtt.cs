using Beaconshore.Ui.Buildings;

namespace Beaconshore.Ui.Hud;

public sealed class UIUpAttData : UIDataBase
{
    /// <summary>The technology that a task is about.</summary>
    public int upgradeID;
}

/// <summary>Lists the technologies: the researched ones, then those that can be, then the locked ones.</summary>
public sealed class UIUpAtt : UIBase
{
    private const float TipCloseTime = 4;
    private const float TipMargin = 10;
    private const int Milestones = 6;
    private const int LongestShortLadder = 50;

    public Button close_Btn = null!;
    public Button close2_Btn = null!;

    /// <summary>The first entry, of which the others are copies.</summary>
    public UpAtt_Item upAtt_Item = null!;

    public Node tips_Obj = null!;

    /// <summary>The tooltip's body, which slides up or down to stay on screen.</summary>
    public RectFrame tipsBody = null!;
    public CloseSelf _CloseSelf = null!;
    public UPTipsItem UPTipsItem_Obj = null!;
    public Image UPTipsItembar = null!;

    public Node fx_UIjiesuo = null!;

    private readonly List<UpAtt_Item> upAtt_Items = [];
    private readonly List<UPTipsItem> UPTipsItems = [];
    private Node? tips_pos;

    /// <summary>The entries in display order.</summary>
    public List<UpAtt_Item> _Sib_Items { get; private set; } = [];

    /// <summary>The entries' column, which lets them glide to a new order.</summary>
    private GlidingList Glides => upAtt_Item.Node.Parent!.GetOrAddComponent<GlidingList>();

    /// <summary>
    /// Refreshes and reorders the list. After a purchase the entries glide to their new places, so that a technology
    /// researched for the first time is seen to go up, and the next click does not land on another one's button.
    /// </summary>
    public void UpShow(bool glide = false)
    {
        if (glide)
            Glides.Capture();
        var rows = PZBUPAtt_DataGetter.GetArray();
        GrowTo(rows.Length, upAtt_Items, upAtt_Item);
        foreach (var (entry, row) in upAtt_Items.Zip(rows))
            entry.IStart(row.ID);

        // Of two with the same rank, the later one comes first.
        _Sib_Items =
        [
            .. Enumerable
                .Reverse(upAtt_Items)
                .OrderBy(entry => (!entry.isUnlock, entry.Level == 0, entry._PZBUPAtt_Data.arrange)),
        ];
        foreach (var entry in _Sib_Items)
            entry.Node.MoveToLast();
        if (glide)
            Glides.Glide();
    }

    /// <summary>Opens the milestones of a technology beside a widget.</summary>
    public void ShowTips(Node anchor, int technologyId)
    {
        var (level, highest) = (GameMgr.mUpTyData.GetValueOrDefault(technologyId), GameMgr.GetTYMaxLevel(technologyId));
        var stride = highest <= LongestShortLadder ? 10 : 20;
        GrowTo(Milestones, UPTipsItems, UPTipsItem_Obj);
        foreach (var (index, line) in UPTipsItems.Index())
        {
            var milestone = index == Milestones - 1 ? highest : 1 + index * stride;
            var row = GameMgr.GetTYLevelData(technologyId, milestone)!;
            var label = LanguageMgr.GetNewTranstion(Texts.Technology.Milestone, milestone, row.tyMaxLv);
            line.IsStart(level >= milestone, PZBUPAtt_DataGetter.GetDataByID(technologyId), row, label);
        }
        UPTipsItembar.FillAmount = MathToolss.Division(level, highest);

        tips_pos = anchor;
        _CloseSelf.CloseTime = TipCloseTime;
        // Hiding it first gives it its full time anew.
        tips_Obj.Hide().Show();
        tipsBody.LayoutNow();
        PlaceTips(anchor);
    }

    /// <summary>Celebrates a completed stage at a widget.</summary>
    public void EffPlay(Node position)
    {
        fx_UIjiesuo.Position = position.Position;
        fx_UIjiesuo.Show().RestartParticles();
    }

    /// <summary>The first opening also ends the display's red dot; later ones leave it as it is.</summary>
    protected override void OnInit()
    {
        GlobalFunction.g_UIMain?.redAddPop_Obj.Hide();
        close_Btn.OnClick(() => ClosePanel());
        close2_Btn.OnClick(() => ClosePanel());
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.kj_Open);
        tips_Obj.Hide();
        fx_UIjiesuo.Hide();
        UpShow();
        Listen(on: true);
    }

    protected override void OnHide() => Listen(on: false);

    /// <summary>
    /// The entries' buttons, prices and locks follow the gold and the prosperity while the list is open, in their
    /// places: set as it opened, a button stayed out of play over a price met since, and a press did nothing. The order
    /// waits for the next opening or purchase, so that no entry moves from under the pointer.
    /// </summary>
    private void Listen(bool on)
    {
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, FollowTheColony, on);
        Listening.Set(ref GameEventSystem.m_OnWareHouseMatChanage, FollowTheColony, on);
        Listening.Set(ref GameEventSystem.OnHonorChanange, FollowTheColony, on);
    }

    private void FollowTheColony()
    {
        foreach (var entry in upAtt_Items)
            entry.FollowTheColony();
    }

    protected override void OnFrame()
    {
        if (tips_Obj.ActiveSelf && tips_pos is not null)
            PlaceTips(tips_pos);
    }

    private static void GrowTo<T>(int count, List<T> rows, T first)
        where T : Component
    {
        while (rows.Count < count)
            rows.Add(rows.Count == 0 ? first : first.Node.Clone(first.Node.Parent).Require<T>());
    }

    private void PlaceTips(Node anchor)
    {
        tips_Obj.Position = anchor.Position;
        var room = Canvas.Size.Y / 2 - tipsBody.Height / 2 - TipMargin;
        var height = tips_Obj.Rect.AnchoredPosition.Y;
        tipsBody.AnchoredPosition = tipsBody.AnchoredPosition with { Y = Math.Clamp(height, -room, room) - height };
    }
}
