namespace Beaconshore.Tutorial;

/// <summary>A hand that stays on its target while panels slide, the camera moves or the window changes shape.</summary>
public sealed class GuidePointer : Component
{
    /// <summary>Right of this the hand is mirrored, so that it always reaches in from the middle.</summary>
    private const float MirrorBeyond = 600;

    /// <summary>Below this there is no room for the hand under its target, and it comes from above.</summary>
    private const float TurnBelow = 170;

    /// <summary>However the window is cut, the fingertip stays this far inside it.</summary>
    private const float Margin = 40;

    /// <summary>The drawing, whose origin is the fingertip.</summary>
    public Node Figure = null!;

    private bool _isInWorld;

    public Node? Target { get; private set; }

    /// <param name="isInWorld">The target is no widget, and the hand goes one unit above its foot.</param>
    public void PointAt(Node target, bool isInWorld)
    {
        (Target, _isInWorld) = (target, isInWorld);
        Node.Show();
        Follow();
    }

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (!Target.IsAlive())
            return;
        var place = _isInWorld
            ? GlobalFunction.GetScreenPos(Target.Position + Vector3.UnitY)
            : Canvas.FromScreen(Target.Rect.ScreenArea.Centre);
        place = Vector2.Clamp(place, new(Margin), Canvas.Size - new Vector2(Margin));
        Node.Rect.AnchoredPosition = place;
        Figure.LocalScale = new(place.X > MirrorBeyond ? -1 : 1, place.Y < TurnBelow ? -1 : 1, 1);
    }
}
