namespace Vornix;

// Keeps pop-ups on screen. Anchored positions here count from the middle of the canvas.
public sealed partial class UIMgr
{
    /// <summary>Shifts a pop-up's body, <paramref name="horizontal"/>, against its anchor so that it stays inside the canvas.</summary>
    public void CorrectPos(
        RectFrame horizontal,
        RectFrame Vertical,
        float offsetMax_x,
        float offsetMax_y,
        float offsetMin_x,
        float offsetMin_y,
        Action<RectFrame>? action = null
    )
    {
        var (at, half, limit) = (Vertical.AnchoredPosition, horizontal.Width / 2, canvasRect.Size / 2);
        horizontal.AnchoredPosition = new Vector2(
            ShiftInside(at.X - half - offsetMin_x, at.X + half + offsetMax_x, limit.X),
            ShiftInside(at.Y - offsetMin_y, at.Y + offsetMax_y, limit.Y)
        );
        action?.Invoke(Vertical);
    }

    /// <summary>Moves a rectangle back inside the canvas. One that sticks out at the top flips below its anchor.</summary>
    public void CorrectPos2(
        RectFrame size,
        float offsetMax_x,
        float offsetMax_y,
        float offsetMin_x,
        float offsetMin_y,
        float offsetHeight,
        Action? action = null
    )
    {
        var (at, half, limit) = (size.AnchoredPosition, size.Size / 2, canvasRect.Size / 2);
        var x = ShiftInside(at.X - half.X - offsetMin_x, at.X + half.X + offsetMax_x, limit.X);
        var y = ShiftInside(at.Y - half.Y - offsetMin_y, at.Y + half.Y + offsetMax_y, limit.Y);
        y += y switch
        {
            < 0 => -size.Height - offsetHeight,
            > 0 => offsetHeight,
            _ => 0,
        };
        size.AnchoredPosition = at + new Vector2(x, y);
        action?.Invoke();
    }

    /// <summary>Gives a grid as many columns as fit the viewport, and centres them.</summary>
    public void SetGridLayoutGroup(GridLayout gridLayoutGroup, RectFrame viewport)
    {
        var room = viewport.Width + gridLayoutGroup.Spacing.X;
        var pitch = gridLayoutGroup.Spacing.X + gridLayoutGroup.CellSize.X;
        gridLayoutGroup.Columns = (int)(room / pitch);
        var padding = (int)((room - pitch * gridLayoutGroup.Columns) * 0.5f);
        gridLayoutGroup.Padding = gridLayoutGroup.Padding with { Left = padding, Right = padding };
    }

    /// <summary>The move that takes a world position to the middle of the canvas.</summary>
    public Vector3 SetUICenter(Vector3 targetPos) => canvasRect.Node.Position - targetPos;

    private static float ShiftInside(float min, float max, float limit) =>
        max > limit ? limit - max
        : min < -limit ? -limit - min
        : 0;
}
