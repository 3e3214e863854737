namespace Beaconshore.Rewards;

/// <summary>A damage figure: it jumps up, hangs, fades and destroys itself.</summary>
public sealed class UIFlutterText : Component
{
    private const float dis_time = 1;
    private const float speed_weak = .5f;
    private const float FadePerFrame = .01f;
    private static readonly Color color = Color.Hex(0xFFA21E);

    public Text text = null!;

    private float speed = 5;
    private float weak_time = .7f;

    public void Init(string figure) => text.Value = figure;

    protected override void OnCreate()
    {
        text.Color = color;
        After(dis_time, () => Node.Destroy());
    }

    protected override void OnFrame()
    {
        Node.Position += Vector3.UnitY * (speed * Time.Delta);
        if (speed > 0)
            speed -= speed_weak;
        else if (weak_time > 0)
            weak_time -= Time.Delta;
        else if (text.Alpha > 0)
            text.Alpha -= FadePerFrame;
    }
}
