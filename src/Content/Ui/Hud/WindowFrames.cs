/*
 * Puts a window's own parts into a full-screen dialog after its title and cross, storing the
 * frame's widgets in the panel; the constraint on T decides which Window applies.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>Sets the parts of a window into its frame: backdrop, title and close button.</summary>
internal static class ZoomingFrame
{
    public static T Window<T>(this T panel, params Node[] parts)
        where T : ZoomingWindow =>
        panel.FullScreen(
            Backdrop(out panel.m_CloseBtnBig),
            panel.content = DialogBox([Title(out panel.m_WindowTittle), CloseButton(out panel.m_CloseBtn), .. parts])
        );
}

/// <inheritdoc cref="ZoomingFrame"/>
internal static class FadingFrame
{
    /// <summary>
    /// The canvas group sits on the dialog box alone, so fading it leaves the backdrop as it is.
    /// </summary>
    public static T Window<T>(this T panel, params Node[] parts)
        where T : FadingWindow =>
        panel.FullScreen(
            Backdrop(out panel.m_CloseBigBtn),
            panel.m_WindowTran = DialogBox([Title(out panel.m_UITittle), CloseButton(out panel.m_CloseBtn), .. parts])
                .Attach(out panel.m_CanvasGroup)
        );
}
