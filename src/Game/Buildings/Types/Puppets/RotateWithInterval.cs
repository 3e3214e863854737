/*
 * Turns its node in bursts with equal rests between them, from OnFrame, once StartRotate has been
 * called. StopRotate freezes the cycle where it stands, so the next start resumes the same turn or
 * rest.
 */
namespace Beaconshore.Buildings;

/// <summary>Turns its node for a random while, rests as long, and repeats.</summary>
public sealed class RotateWithInterval : Component
{
    public Vector3 DirVector3 = Vector3.UnitY;

    /// <summary>Degrees a second.</summary>
    public float RoateSpeed;
    public float minInterTime;
    public float maxInterTime = 1;

    private float nextInterTime;
    private float curTime;
    private bool startRoate;

    public void StartRotate() => startRoate = true;

    public void StopRotate() => startRoate = false;

    protected override void OnCreate() => StartInterval();

    protected override void OnFrame()
    {
        if (!startRoate)
            return;

        curTime += Time.Delta;
        // With a drawn time of 0.6, it turns until 0.6, rests until 1.2, then draws anew.
        if (curTime <= nextInterTime)
            Node.Turn(DirVector3, Time.Delta * RoateSpeed);
        else if (curTime > 2 * nextInterTime)
            StartInterval();
    }

    private void StartInterval() => (curTime, nextInterTime) = (0, Rng.Decor.Range(minInterTime, maxInterTime));
}
