/*
 * Moves a damage figure through its rise, pause and fade frame by frame, while a timer started on
 * enabling returns it to the pool after one second, whichever stage it has reached.
 */
namespace Beaconshore.Rewards;

/// <summary>A damage figure: it jumps up, hangs, fades and returns to the pool.</summary>
public sealed class UIFlutterText : Component
{
    private const float dis_time = 1;
    private const float speed_weak = .5f;
    private const float FadePerFrame = .01f;
    private static readonly Color color = Color.Hex(0xFFA21E);

    public Text text = null!;

    private float speed;
    private float weak_time;

    public void Init(string figure) => text.Value = figure;

    protected override void OnEnable()
    {
        (text.Color, speed, weak_time) = (color, 5, .7f);
        After(dis_time, () => PoolMgr.Ins.Despawn(Node));
    }

    protected override void OnFrame()
    {
        Node.Position += Vector3.UnitY * (speed * Time.Delta);
        // Speed drops by .5 per frame, not by elapsed time: from 5, the rise lasts ten frames.
        if (speed > 0)
            speed -= speed_weak;
        else if (weak_time > 0)
            weak_time -= Time.Delta;
        else if (text.Alpha > 0)
            text.Alpha -= FadePerFrame;
    }
}
