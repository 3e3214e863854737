namespace Beaconshore.State;

// The box that a beaten raid leaves, brought into sight.
public sealed partial class GlobalFunction
{
    /// <summary>
    /// The view glides the least way that brings the box a beaten raid has just left into the open part of the window,
    /// a margin inside its edges, under the display's counters, over the buttons along its foot and beside the columns
    /// of its buttons at the sides: the last raider fell by a tower at the window's foot, and the box lay cut by the
    /// edge under the buttons there, where a player took it for a part of the tower. The view keeps still while the
    /// player has a hand on it or on something else: a sheet or a dialog that is open, a ghost being placed, a lesson,
    /// or a drag.
    /// </summary>
    public void BringTheSpoilsIntoSight(Node box)
    {
        if (
            Camera.Main is not { } camera
            || camera.Node.GetComponent<CameraController>() is not { Enabled: true }
            || MainCamera.stopMoveCamera
            || Pointer.Held
            || SheetPlace.Opening
            || ClearSpot.DialogDims
            || BuildingMgr.Ins.g_IsSelectPattern
            || PlayerDataMgr.Ins.IsOnGuide()
            || Before?.IsGoingBack == true
        )
            return;
        var (screen, unit) = (Screen.Size, Canvas.PixelsPerUnit);
        var margin = SheetPlace.Margin * unit;
        var (left, right) = SideColumns();
        var open = new Area(
            new Vector2(left + margin, MathF.Max(FootButtonsTop(), 0) + margin),
            new Vector2(right - margin, screen.Y - SheetPlace.TopHeight * unit - margin)
        );
        var seen = SpotChoiceUI.Seen(camera, box.GetComponent<BoxCollider>(), box);
        if (seen.IsEmpty || open.Width < seen.Width || open.Height < seen.Height)
            return;
        var move = Vector2.Clamp(seen.Min, open.Min, open.Max - seen.Size) - seen.Min;
        if (move == Vector2.Zero)
            return;
        // Nor does it leave the lighthouse's flame under the counters, where it keeps the box in the open.
        StopGoingBack();
        var view = camera.Node;
        var goal = (
            view.Position + box.Position - GroundAt((camera.WorldToScreen(box.Position).XY + move) / screen)
        ).WithY(view.Position.Y);
        var there = seen.Moved(move);
        goal = FlameClearOfTheTop(
            goal,
            shift =>
                there.Moved(new Vector2(0, -shift)) is var moved
                && moved.Min.Y >= open.Min.Y
                && moved.Max.Y <= open.Max.Y
        );
        view.TweenPosition(goal, CameraMoveSeconds).Unscaled();
    }
}
