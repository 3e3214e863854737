namespace Beaconshore.Combat;

/// <summary>Lets the clip of an attack's effect show it for a while, and hide it.</summary>
public sealed class MonsterAttackEff : Component, IClipListener
{
    public float autoHide = 1;

    private bool Begin;
    private float curTime;

    public void OnBegin()
    {
        (Begin, curTime) = (true, autoHide);
        Node.Show();
    }

    /// <summary>Hides it in the next frame, or at once if it never began.</summary>
    public void OnOver()
    {
        if (Begin)
            curTime = -1;
        else
            Node.Hide();
    }

    public void OnOver2()
    {
        Begin = false;
        Node.Hide();
    }

    public void OnClipEvent(string name)
    {
        if (name == nameof(OnBegin))
            OnBegin();
        else if (name == nameof(OnOver))
            OnOver();
        else if (name == nameof(OnOver2))
            OnOver2();
        else if (name is "OnBegin_hitEff" or "OnOver_hitEff")
            Node.Show();
    }

    protected override void OnFrame()
    {
        if (Begin && (curTime -= Time.Delta) < 0)
            OnOver2();
    }
}
