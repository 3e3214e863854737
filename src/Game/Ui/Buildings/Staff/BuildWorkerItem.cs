namespace Beaconshore.Ui.Buildings;

/// <summary>A worker's portrait, with a mark for how the worker fares.</summary>
public sealed class BuildWorkerItem : Component
{
    /// <summary>The pictures of workers' heads: one for each look of each trade at each of its body levels.</summary>
    public const string PortraitBundle = "worker_portraits";

    public Node m_NullIconObj = null!;
    public Node m_HeadIconObj = null!;

    /// <summary>The red portrait.</summary>
    public Node m_NotHeadIconObj = null!;
    public Node m_NotWorkTipObj = null!;

    /// <summary>The marks of illness: in the first chapter, and in the later ones.</summary>
    public Node m_BeillTipObj = null!;
    public Node m_BeillTipObj02 = null!;
    public Node m_HungerTipObj = null!;
    public Node m_EatFoodTipObj = null!;
    public Node m_SleepTipObj = null!;
    public Node m_WeakTipObj = null!;
    public Node m_AnoxiaObj = null!;

    /// <summary>The pictures of the normal and the red portrait, which show the worker's own head.</summary>
    public Image[] m_Faces = [];

    private Sprite? _anyone;

    /// <summary>
    /// The picture of one look of a trade: the template that dresses it, its look id, its body level and the twin of
    /// the look (see <see cref="AIMode.twin"/>).
    /// </summary>
    public static string PortraitName(string template, int look, int body, int twin = 0) =>
        twin == 0 ? $"{template}+{look}+{body}" : $"{template}+{look}+{body}+{twin}";

    /// <summary>Shows this head in the portraits, or with none the picture of anyone.</summary>
    public void ShowFace(Sprite? face)
    {
        foreach (var image in m_Faces)
        {
            _anyone ??= image.Sprite;
            image.Sprite = face ?? _anyone;
        }
    }

    public void SetNull() => Open(m_NullIconObj);

    public void SetNotNull() => Open(m_HeadIconObj);

    public void SetHide() => Node.Hide();

    public void SetNullInit() => ShowPortrait(m_NullIconObj);

    public void SetGreen() => ShowPortrait(m_HeadIconObj);

    public void SetRead() => ShowPortrait(m_NotHeadIconObj);

    public void SetIdle() => Mark(m_HeadIconObj, mark: null);

    public void SetCanNotWork() => Mark(m_NotHeadIconObj, m_NotWorkTipObj);

    public void SetBeill() =>
        Mark(
            m_NotHeadIconObj,
            PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.FirstChapter ? m_BeillTipObj : m_BeillTipObj02
        );

    public void SetHunger() => Mark(m_HeadIconObj, m_HungerTipObj);

    public void SetEatFood() => Mark(m_HeadIconObj, m_EatFoodTipObj);

    public void SetWeak() => Mark(m_HeadIconObj, m_WeakTipObj);

    public void SetAnoxia() => Mark(m_HeadIconObj, m_AnoxiaObj);

    /// <summary>The sleep mark stands beside any other.</summary>
    public void SetSleep() => m_SleepTipObj.Show();

    public void CloseAllStateTip() =>
        ShowOnly(
            null,
            m_NotWorkTipObj,
            m_BeillTipObj,
            m_BeillTipObj02,
            m_HungerTipObj,
            m_EatFoodTipObj,
            m_WeakTipObj,
            m_AnoxiaObj
        );

    private static void ShowOnly(Node? shown, params ReadOnlySpan<Node> choices)
    {
        foreach (var choice in choices)
            choice.Show(choice == shown);
    }

    private void Open(Node portrait)
    {
        Node.Show();
        m_SleepTipObj.Hide();
        Mark(portrait, mark: null);
    }

    private void Mark(Node portrait, Node? mark)
    {
        CloseAllStateTip();
        ShowPortrait(portrait);
        mark?.Show();
    }

    private void ShowPortrait(Node portrait) => ShowOnly(portrait, m_NullIconObj, m_HeadIconObj, m_NotHeadIconObj);
}
