/*
 * Moves and turns the main camera from a developer's panel. OnCreate wires the dropdown and the
 * preset buttons to SetView, and the confirm button to TurnAsTyped, which reads three typed
 * angles. Both look up Camera.Main at each use and do nothing while there is none.
 */
using System.Globalization;

namespace Beaconshore.DevTools;

/// <summary>A panel for trying out camera angles and projections, wherever a developer puts it.</summary>
public sealed class TestScamera : Component
{
    private const float Yaw = -31;

    private static readonly Vector3 Viewpoint = new(0, 17, 0);

    public TextInput m_X = null!;
    public TextInput m_Y = null!;
    public TextInput m_Z = null!;
    public Dropdown m_Select = null!;
    public Button m_Affirm = null!;
    public Button Model01Btn = null!;
    public Button Model02Btn = null!;
    public Button Model03Btn = null!;
    public Button Model04Btn = null!;

    protected override void OnCreate()
    {
        m_Select.Changed += index => SetView(orthographic: index != 0);
        m_Affirm.Clicked.Add(TurnAsTyped);
        Model01Btn.Clicked.Add(() => SetView(orthographic: false, pitch: 40));
        Model02Btn.Clicked.Add(() => SetView(orthographic: true, pitch: 40));
        Model03Btn.Clicked.Add(() => SetView(orthographic: false, pitch: 60));
        Model04Btn.Clicked.Add(() => SetView(orthographic: true, pitch: 60));
    }

    /// <summary>
    /// A null pitch leaves the rotation alone, so the dropdown moves the camera to Viewpoint and
    /// switches the projection but keeps the angle.
    /// </summary>
    private static void SetView(bool orthographic, float? pitch = null)
    {
        if (Camera.Main is not { } camera)
            return;

        (camera.Node.Position, camera.IsOrthographic) = (Viewpoint, orthographic);
        if (pitch != null)
            camera.Node.Euler = new Vector3(pitch.Value, Yaw, 0);
    }

    /// <summary>
    /// TryParse also accepts "NaN" and "Infinity", so IsFinite keeps them out of the rotation.
    /// </summary>
    private static float? Read(TextInput input) =>
        float.TryParse(input.Value, CultureInfo.InvariantCulture, out var degrees) && float.IsFinite(degrees)
            ? degrees
            : null;

    private void TurnAsTyped()
    {
        // One unreadable field cancels the whole turn.
        if ((Read(m_X), Read(m_Y), Read(m_Z)) is ({ } x, { } y, { } z))
            Camera.Main?.Node.Euler = new Vector3(x, y, z);
    }
}
