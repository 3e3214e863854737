using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Framework;

/// <summary>The toast and the description pop-up. Neither takes the pointer.</summary>
internal sealed class SmallPanels : IContentSet
{
    private const float ToastWidth = 700;

    /// <summary>Just under the counters, clear of dialogs and sheets.</summary>
    private const float ToastDrop = 160;

    /// <summary>
    /// When the toast goes, its clock starting at a second: it stays seven, time to find it and read the longest of
    /// them in either language at 250 words a minute, Chinese by the character at one and a half to a word. Of the
    /// tips, the site's hammer's "无人施工。..." takes 5.1 s in its 32 characters; in two and a half seconds, the store's tip of sixteen words went before its second line was read.
    /// </summary>
    public const float ToastCloseTime = 8;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(
            nameof(UITips),
            () => Build(new UITips { uiLevel = UILevel.Tips }).Node.With(new CloseSelf { CloseTime = ToastCloseTime })
        );
        catalog.AddTemplate(nameof(UIIntroduce), () => Build(new UIIntroduce { uiLevel = UILevel.Tips }).Node);
    }

    private static UITips Build(UITips panel) =>
        panel.FullScreen(
            Toast(
                    Plate(Frames.Fill, 24).Tint(Color.Hex(0xC43A2E)).Cover(4).Ref(out panel.m_RedTipObj),
                    Paragraph(out panel.Tips_Text).FontSize(30)
                )
                .Ref(out panel.m_NormalTipObj),
            Toast(
                    Group(Icon(Glyphs.Star), Label(out panel.m_HonorTittle).FontSize(Theme.LargeText)),
                    Paragraph(out panel.m_HonorDes)
                )
                .Ref(out panel.m_HonorTipObj)
        );

    private static Node Toast(params ReadOnlySpan<Node> lines) =>
        Glass(lines).Padding(new Insets(32, 12, 32, 14)).AtLeast(320).AtMost(ToastWidth).Pin(Align.Top, 0, ToastDrop);

    private static UIIntroduce Build(UIIntroduce panel)
    {
        var window = Glass(
                Label(out panel.m_TittleStrText).FontSize(30),
                Paragraph(out panel.m_DesStrText).FontSize(Theme.SmallText)
            )
            .Width(460)
            .Pin(Align.Centre)
            .Ref(out panel.m_DesBgTran);
        panel.m_TittleStrText.Color = Theme.Gold;
        // It stands above the point that it describes.
        window.Rect.Pivot = new Vector2(0.5f, -0.15f);
        return panel.FullScreen(window);
    }
}
