namespace Beaconshore.Content.Tutorial;

/// <summary>
/// On a conversation's column of lines and prompt, which stands at the window's foot: where the display's buttons at
/// the foot lie under the prompt, as across an upright window, the column stands over them, so that "Click to
/// continue" is not read through their captions; elsewhere it stays low.
/// </summary>
internal sealed class OverTheFootButtons(Node prompt) : Component
{
    /// <summary>Canvas units between the prompt and the window's foot, or the buttons' tops.</summary>
    private const int Foot = 22;

    protected override void OnAfterFrame()
    {
        if (Node.GetComponent<Layout>() is not { } layout)
            return;
        var foot = (float)Foot;
        if (GlobalFunction.g_UIMain is { Node.IsActive: true, Down_Obj: { IsActive: true } bar })
        {
            // The prompt's span across the window, which a lift does not change.
            var (left, right) = (prompt.Rect.ScreenArea.Min.X, prompt.Rect.ScreenArea.Max.X);
            for (var i = 0; i < bar.ChildCount; i++)
                if (bar.Child(i) is { IsActive: true } part && part.Rect.ScreenArea is { IsEmpty: false } area)
                    if (area.Max.X > left && area.Min.X < right)
                        foot = MathF.Max(foot, area.Max.Y / Canvas.PixelsPerUnit + Foot / 2);
        }
        var bottom = (int)MathF.Ceiling(foot);
        if (layout.Padding.Bottom != bottom)
            layout.Padding = layout.Padding with { Bottom = bottom };
    }
}
