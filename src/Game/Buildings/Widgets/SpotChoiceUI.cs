namespace Beaconshore.Buildings;

/// <summary>The confirm and cancel buttons under a ghost. Confirm is grey and deaf while the spot does not fit.</summary>
public abstract class SpotChoiceUI : WorldUIBase
{
    /// <summary>Points of a button, as shares of its box, that must all be in the open for it to count as clear.</summary>
    private static readonly Vector2[] ClearPoints =
    [
        new(0.5f, 0.5f),
        new(0.1f, 0.1f),
        new(0.9f, 0.1f),
        new(0.1f, 0.9f),
        new(0.9f, 0.9f),
    ];

    public Button m_CancleBtn = null!;
    public Button m_AffiremBtn = null!;

    protected abstract bool SpotFits { get; }

    /// <summary>
    /// The building whose footprint is shown, and what the player drags: the building itself while it is placed, the
    /// ghost of its relocation while it is moved. Nothing once the buttons are let go of.
    /// </summary>
    public abstract (BuildingBase Building, Node Ghost)? Placing { get; }

    /// <summary>Both buttons are wholly in the window and no panel of the interface lies over them.</summary>
    public bool IsInTheClear => IsClear(m_AffiremBtn.Node) && IsClear(m_CancleBtn.Node);

    public abstract void Affirem();

    public abstract void Cancle();

    /// <summary>
    /// Called when the player lets go of the ghost. Dropped by a window's edge or under a column of the main
    /// panel, its buttons could not be reached; the view then glides the least way that brings the ghost into the open
    /// middle of the window, so that the player keeps the place in view, and on to the centre only if the buttons are
    /// still not clear there.
    /// </summary>
    public void KeepInTheClear(Node ghost)
    {
        if (MainCamera.stopMoveCamera || IsInTheClear || Camera.Main is not { } camera)
            return;
        var share = camera.WorldToScreen(ghost.Position).XY / Screen.Size;
        GlobalFunction.Ins.SetCameraMove(
            ghost,
            Vector2.Clamp(share, OpenMiddle.Min, OpenMiddle.Max),
            onArrived: () => StartRoutine(CentreIfStillCovered(ghost))
        );
    }

    // The buttons follow the view a frame late, so they are judged when they have caught up with it.
    private IEnumerator<Wait> CentreIfStillCovered(Node ghost)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (!IsInTheClear && !Pointer.Held && !MainCamera.stopMoveCamera)
            GlobalFunction.Ins.SetCameraMove(ghost);
    }

    /// <summary>
    /// Where a dropped ghost is put, as shares of the window from its bottom left: clear of the display's columns and
    /// bars, with room under it for its buttons, and inside the bands by the edges that scroll the view.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) OpenMiddle = (new(0.3f, 0.32f), new(0.7f, 0.75f));

    protected override void OnAwake()
    {
        m_CancleBtn.Clicked.Add(Cancle);
        m_AffiremBtn.Clicked.Add(Affirem);
    }

    protected override void OnUpdate() => m_AffiremBtn.Image.SetSpriteGray(!SpotFits);

    /// <summary>Canvas units kept between the buttons and what glows.</summary>
    private const float GlowRoom = 10;

    private static readonly List<Area> Glare = [];

    /// <summary>
    /// The buttons hang under the footprint, but where that would lay them on something that glows, as the lighthouse's
    /// flame behind a ghost, the red and the grey of them are lost in the glare: they move by the shortest way off it.
    /// </summary>
    protected override void UpDatePos()
    {
        base.UpDatePos();
        Glare.Clear();
        Glows.AddSeen(Glare);
        if (Glare.Count == 0)
            return;
        var (row, room) = (Node.Rect.ScreenArea, GlowRoom * Canvas.PixelsPerUnit);
        if (!Glare.Any(glow => glow.Grown(room).Overlaps(row)))
            return;
        ClearSpot.TryShift(row, Glare, new Area(Vector2.Zero, Screen.Size), room, out var shift);
        Node.LocalPosition += new Vector3(shift / Canvas.PixelsPerUnit, 0);
    }

    private static bool IsClear(Node button)
    {
        var (area, window) = (button.Rect.ScreenArea, new Area(Vector2.Zero, Screen.Size));
        foreach (var share in ClearPoints)
        {
            var point = area.At(share);
            if (!window.Contains(point) || Canvas.TopmostAt(point) is not { } topmost || !topmost.IsUnder(button))
                return false;
        }
        return true;
    }
}
