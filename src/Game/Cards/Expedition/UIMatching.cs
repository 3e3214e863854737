namespace Beaconshore.Cards;

/// <summary>Keeps a line stretched from where it started to a target. No template uses it at present.</summary>
public sealed class UIMatching : Component
{
    private static readonly Vector2 ReferenceScreen = new(1024, 768);

    public Node? _endPoint;
    public Image lineImagePre = null!;
    public Vector2 startPoint;
    public Vector2 endPoint;

    /// <summary>The shortest that the line gets.</summary>
    private float scaleSize;

    public void SetStartPoint(float x, float y) => startPoint = new(x, y);

    /// <summary>The degrees from the line to straight down; positive when the target is to the left, and none for a line too short to point anywhere.</summary>
    public float GetAngle()
    {
        var way = endPoint - startPoint;
        var length = way.Length();
        if (length < 1e-15f)
            return 0;
        var degrees = float.RadiansToDegrees(MathF.Acos(Math.Clamp(-way.Y / length, -1, 1)));
        return way.X <= 0 ? degrees : -degrees;
    }

    protected override void OnStart()
    {
        GetScaleSize();
        startPoint = Node.Position.XY;
        endPoint = (_endPoint ?? Node).Position.XY;
    }

    protected override void OnFrame()
    {
        if (!_endPoint.IsAlive())
            return;
        endPoint = _endPoint.Position.XY;
        lineImagePre.Node.LocalEuler = new(0, 0, -GetAngle());
        lineImagePre.Rect.Size = new(1, MathF.Max(scaleSize, Vector2.Distance(startPoint, endPoint)));
        lineImagePre.Rect.AnchoredPosition = (startPoint + endPoint) / 2;
    }

    private void GetScaleSize() =>
        scaleSize = MathF.Min(Screen.Width / ReferenceScreen.X, Screen.Height / ReferenceScreen.Y);
}
