namespace Beaconshore.Ui.Hud;

/// <summary>One look of the tooltip.</summary>
public sealed class TipModel
{
    public Text tipText = null!;

    /// <summary>The point under the button.</summary>
    public RectFrame parent = null!;

    /// <summary>The body, which shifts against that point to stay on screen.</summary>
    public RectFrame tip = null!;
}

/// <summary>The pooled tooltip under a button of the display. The next tap anywhere closes it.</summary>
public sealed class ItemDesTip : Component
{
    public const string TemplateName = "MainItemDes";

    private const float Margin = 10;
    private const float PopSeconds = 0.1f;

    public List<TipModel> m_list = [];
    public Button m_close = null!;
    public CanvasGroup m_CanvasGroup = null!;

    /// <summary>Shows a coloured name over grey lines, from references to texts.</summary>
    public void SetInfo(TextRef name, TextRef line1, TextRef line2, RectFrame button, int slot)
    {
        var lines = Lines(Optional(line1), Optional(line2));
        Present(
            $"<color=#6182E7><size=20>{LanguageMgr.GetNewTranstion(name)}</size></color><color=#787878><size=16>{lines}</size></color>",
            button,
            slot
        );
    }

    public void SetInfo(string name, string? line1, string? line2, RectFrame button, int slot) =>
        Present(name + Lines(line1, line2), button, slot);

    /// <summary>Explains prosperity.</summary>
    public void SetInfo(RectFrame button, int slot) =>
        Present(LanguageMgr.GetNewTranstion(Texts.Tooltips.Prosperity), button, slot);

    protected override void OnCreate() => m_close.OnClick(() => PoolMgr.Ins.Despawn(Node));

    private static string? Optional(TextRef line) => line.IsEmpty ? null : LanguageMgr.GetNewTranstion(line);

    private static string Lines(params string?[] lines) =>
        string.Concat(lines.Where(line => !string.IsNullOrEmpty(line)).Select(line => "\n" + line));

    private void Present(string text, RectFrame button, int index)
    {
        var slot = m_list[index];
        foreach (var candidate in m_list)
            candidate.parent.Show(candidate == slot);
        slot.tipText.Value = text;
        slot.parent.Node.Position = button.Node.Position;
        slot.parent.AnchoredPosition -= new Vector2(0, button.Height / 2);
        UIMgr.Ins.CorrectPos(slot.tip, slot.parent, Margin, Margin, Margin, Margin, DoAnim);
    }

    private void DoAnim(RectFrame box)
    {
        box.Node.TweenScale(1, PopSeconds).From(Vector3.Zero).Eased(Ease.InOutSine).Unscaled();
        m_CanvasGroup.TweenAlpha(1, PopSeconds).From(0).Unscaled();
    }
}
