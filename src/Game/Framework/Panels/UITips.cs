namespace Vornix;

public sealed class UITipsData : UIDataBase
{
    /// <summary>Made in the chosen language each time they are asked for.</summary>
    public Func<string> words = () => "";

    /// <summary>Shown as a warning.</summary>
    public bool m_isOpeTip;

    /// <summary>The tip that explains prosperity, which has its own texts.</summary>
    public bool m_isHonorTip;
}

/// <summary>The toast. One asked for while another shows is dropped.</summary>
public sealed class UITips : UIBase
{
    public Node m_RedTipObj = null!;
    public Node m_NormalTipObj = null!;
    public Node m_HonorTipObj = null!;
    public Text m_HonorTittle = null!;
    public Text m_HonorDes = null!;
    public Text Tips_Text = null!;

    private UITipsData mPanelData = new();
    private float m_TextinitHeight;
    private float m_TextinitWidht;

    private RectFrame m_DesStrRect => Tips_Text.Rect;

    /// <summary>Shows the text in a box of the template's width and as many of its lines as the text needs.</summary>
    public void ShowPanel()
    {
        Tips_Text.Value = mPanelData.words();
        var lines = MathF.Ceiling(Tips_Text.WidthOf(Tips_Text.Value) / m_TextinitWidht);
        m_DesStrRect.Size = new Vector2(m_TextinitWidht, lines * m_TextinitHeight);
    }

    /// <summary>Where the toasts stand when nothing is in their way, in canvas units from their pins.</summary>
    private Vector2 m_NormalPlace;
    private Vector2 m_HonorPlace;
    private float? m_ToastWidth;

    /// <summary>It found a clear place when it came, so what covers it now is a panel opened after it.</summary>
    private bool m_WasClear;

    /// <summary>Where the chosen building stood when the toast last found its place off it.</summary>
    private Area? m_KeptOff;

    private readonly WayMaking m_WayMaking = new();

    /// <summary>The glide under way to the place where the toast makes way.</summary>
    private WayMaking.Glide? m_Glide;

    protected override void OnInit()
    {
        m_DesStrRect.LayoutNow();
        (m_TextinitWidht, m_TextinitHeight) = (m_DesStrRect.Width, m_DesStrRect.Height);
        (m_NormalPlace, m_HonorPlace) = (m_NormalTipObj.Rect.AnchoredPosition, m_HonorTipObj.Rect.AnchoredPosition);
    }

    /// <summary>It waits its turn, unseen and with its clock standing, until another toast makes room for it.</summary>
    private bool m_Waits;

    private CloseSelf? Clock => Node.GetComponent<CloseSelf>();

    protected override void OnHide()
    {
        m_Placed = m_Reworded = false;
        m_Glide = null;
        m_Waits = false;
        if (Clock is { } clock)
            clock.Enabled = true;
        ClearSpot.Leave(m_NormalTipObj);
        ClearSpot.Leave(m_HonorTipObj);
    }

    /// <summary>A panel that opens under the toast would be covered, so the toast makes way for it too.</summary>
    protected override void OnAfterFrame()
    {
        m_WayMaking.NoteFrame();
        var toast = mPanelData.m_isHonorTip ? m_HonorTipObj : m_NormalTipObj;
        var home = mPanelData.m_isHonorTip ? m_HonorPlace : m_NormalPlace;
        // A chest's scene that opens over it sends it back to wait, unseen, until the scene ends.
        if (!m_Waits && toast.ActiveSelf && RewardWindows.AChestIsOpening)
            WaitUnseen(toast);
        // By the clock, drawn or not: the task's toast that it waits for goes by the clock.
        if (m_Waits)
        {
            m_Reworded = false;
            WaitsItsTurn(toast, home);
            return;
        }
        if (!Host.Current.DrawsThisFrame || !toast.ActiveSelf)
            return;
        FindItsPlace(toast, home);
        // What gives way to the toast looked before it moved, and where nobody saw the frames before, it looks again.
        if (!m_WayMaking.Seen)
            ClearSpot.NotePlacedUnseen();
    }

    private void FindItsPlace(Node toast, Vector2 home)
    {
        if (m_Reworded)
        {
            m_Reworded = false;
            KeepClear(toast, home);
            return;
        }
        if (m_Glide is { } glide)
        {
            Glide(toast, glide);
            return;
        }
        // A building chosen since it came is framed in the open part of the view, where the toast may lie, and its sheet
        // may leave no room at the toast's width: it finds its place again beside the sheet, as one that comes there
        // does, off the building where there is room, once for each place that the building takes. It had lain on a
        // fifth of a cottage chosen upright.
        var chosen = SheetPlace.Seen ?? SheetPlace.Open ?? (SheetPlace.Opening ? default(Area) : null);
        var anew = chosen is { } at && at != m_KeptOff;
        if (anew && SheetPlace.Seen?.Overlaps(toast.Rect.ScreenArea) == true)
        {
            m_KeptOff = chosen;
            KeepClear(toast, home);
        }
        else if (ClearSpot.TryShift(toast, out var shift))
            MakeWay(toast, shift);
        else if (m_WasClear)
        {
            if (anew)
            {
                m_KeptOff = chosen;
                KeepClear(toast, home);
                if (m_WasClear)
                    return;
            }
            // A panel that fills the window has come over it since; the toast has had its moment.
            ClosePanel();
        }
    }

    /// <summary>Makes way once and smoothly (<see cref="WayMaking"/>).</summary>
    private void MakeWay(Node toast, Vector2 shift)
    {
        if (shift == Vector2.Zero || m_WayMaking.Waits)
            return;
        var from = toast.Rect.AnchoredPosition;
        var to = from + shift / Canvas.PixelsPerUnit;
        if (m_WayMaking.Plan(new(from, 0), new(to, 0)) is { } glide)
            Glide(toast, glide);
        else
            toast.Rect.AnchoredPosition = to;
    }

    private void Glide(Node toast, WayMaking.Glide glide)
    {
        toast.Rect.AnchoredPosition = glide.Place.AsVector2();
        m_Glide = glide.IsOver ? null : glide;
    }

    /// <summary>
    /// Moves the toast off the open panel's box and buttons, the display's and the other notices. Where the other toast
    /// leaves it no clear place, they stand one beside the other where they can, and else it waits its turn
    /// (<see cref="ClearSpot.MakeRoomAmongTheToasts"/>).
    /// </summary>
    private void KeepClear(Node toast, Vector2 place)
    {
        if (
            !RewardWindows.AChestIsOpening
            && (
                Place(toast, place)
                || !ClearSpot.OtherToastsShow(toast)
                || ClearSpot.MakeRoomAmongTheToasts(toast, () => Place(toast, place))
            )
        )
            return;
        WaitUnseen(toast);
    }

    /// <summary>
    /// It waits its turn unseen, with its clock standing. So it does over a chest's scene, which fills the window with its
    /// own backdrop, chest and cards: "Every bed is taken" drawn over it read as a part of what the chest gave.
    /// </summary>
    private void WaitUnseen(Node toast)
    {
        m_Waits = true;
        m_Glide = null;
        ClearSpot.Leave(toast);
        toast.Hide();
        if (Clock is { } clock)
            clock.Enabled = false;
    }

    /// <summary>
    /// Shows the toast that waits once it finds a clear place, or once no other toast shows, and starts its clock: it
    /// keeps its whole time to be read.
    /// </summary>
    private void WaitsItsTurn(Node toast, Vector2 home)
    {
        if (RewardWindows.AChestIsOpening)
            return;
        toast.Show();
        if (!Place(toast, home) && ClearSpot.OtherToastsShow(toast))
        {
            ClearSpot.Leave(toast);
            toast.Hide();
            return;
        }
        m_Waits = false;
        if (Clock is { } clock)
            clock.Enabled = true;
    }

    /// <summary>
    /// The widths, in canvas units, that a tip tries between its own and the narrow one: upright, beside the Fire button,
    /// the lane over the build menu is about 600 wide.
    /// </summary>
    private static readonly float[] BetweenWidths = [640, 580, 520];

    /// <summary>
    /// Finds the toast its place, and answers whether it is clear there. Beside a sheet or the build menu it keeps off
    /// the gifts' bubbles where it finds a clear place off them, as elsewhere, and else lies as though they were not
    /// there: upright, a bubble in the lane over the menu would send it away.
    /// </summary>
    private bool Place(Node toast, Vector2 place) =>
        ClearSpot.BesideASheet
            ? ClearSpot.PlaceAToast(() => PlaceNow(toast, place), besideASheet: true)
                || ClearSpot.PlaceAToast(() => PlaceNow(toast, place))
            : ClearSpot.PlaceAToast(() => PlaceNow(toast, place));

    private bool PlaceNow(Node toast, Vector2 place)
    {
        m_Glide = null;
        toast.Rect.AnchoredPosition = place;
        m_ToastWidth ??= toast.Rect.MaxSize.X;
        var shift = ClearSpot.Shift(toast, EvenWidth(toast), m_ToastWidth.Value, between: BetweenWidths);
        m_WasClear = ClearSpot.TryShift(toast, out _);
        toast.Rect.AnchoredPosition = place + shift / Canvas.PixelsPerUnit;
        ClearSpot.Enter(toast, () => Place(toast, place));
        return m_WasClear;
    }

    /// <summary>
    /// Sets the toast's widest, narrowed where its words wrap so that their lines come out of one length, as a task's
    /// toast does: "The fire burns brighter. New land lies" once stood over a lone "open!".
    /// </summary>
    private Action<float> EvenWidth(Node toast) =>
        width =>
        {
            var box = toast.Rect;
            var words = mPanelData.m_isHonorTip ? m_HonorDes : Tips_Text;
            box.MaxSize = box.MaxSize with { X = width };
            box.LayoutNow();
            var across = words.Rect.Width;
            var cuts = words.CutWords().Words.Count;
            var even = width - across + EvenLines.Width(words, across);
            box.MaxSize = box.MaxSize with { X = MathF.Max(box.MinSize.X, even) };
            box.LayoutNow();
            // Even lines are not worth a word of the game's own cut across two of them where full lines keep it whole,
            // as "材料" in a Chinese tip.
            if (words.CutWords().Words.Count > cuts)
                box.MaxSize = box.MaxSize with { X = width };
        };

    /// <summary>It has found its first place since it came, so a change of language moves it.</summary>
    private bool m_Placed;

    /// <summary>Its words have changed language since it found its place, which it finds again in the next picture.</summary>
    private bool m_Reworded;

    /// <summary>
    /// Writes the toast's words in the chosen language. One that shows finds its place again at the new words' width,
    /// as one that comes does, once the list of languages that chose them has closed; one that waits its turn measures
    /// them anew each time it looks for room. A tip that came in English kept its words beside the settings once
    /// Chinese was chosen there, and after.
    /// </summary>
    private void Rewrite(Text text, Func<string> words)
    {
        text.Value = words();
        m_Reworded = m_Placed;
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = uiDataBase as UITipsData ?? mPanelData;
        Node.MoveToLast();
        m_Waits = false;
        m_Placed = m_Reworded = false;
        if (Clock is { } clock)
            clock.Enabled = true;
        m_NormalTipObj.Show(!mPanelData.m_isHonorTip);
        m_HonorTipObj.Show(mPanelData.m_isHonorTip);
        if (mPanelData.m_isHonorTip)
        {
            LanguageMgr.SetTranstion(m_HonorTittle, Texts.Tips.ProsperityTooLow);
            LanguageMgr.SetTranstion(
                m_HonorDes,
                () => Rewrite(m_HonorDes, () => LanguageMgr.GetNewTranstion(Texts.Tips.HowToRaiseProsperity))
            );
            KeepClear(m_HonorTipObj, m_HonorPlace);
        }
        else
        {
            m_RedTipObj.Show(mPanelData.m_isOpeTip);
            var words = mPanelData.words;
            LanguageMgr.SetTranstion(Tips_Text, () => Rewrite(Tips_Text, words));
            KeepClear(m_NormalTipObj, m_NormalPlace);
        }
        m_Placed = true;
    }
}
