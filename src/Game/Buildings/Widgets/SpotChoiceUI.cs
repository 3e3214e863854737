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

    /// <summary>Both buttons are wholly in the window and no panel of the interface lies over them.</summary>
    public bool IsInTheClear => IsClear(m_AffiremBtn.Node) && IsClear(m_CancleBtn.Node);

    public abstract void Affirem();

    public abstract void Cancle();

    /// <summary>
    /// Called when the player lets go of the ghost. Dropped by a window's edge or under a column of the main
    /// panel, its buttons could not be reached; the view then glides to put the ghost in the middle.
    /// </summary>
    public void KeepInTheClear(Node ghost)
    {
        if (!MainCamera.stopMoveCamera && !IsInTheClear)
            GlobalFunction.Ins.SetCameraMove(ghost);
    }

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
