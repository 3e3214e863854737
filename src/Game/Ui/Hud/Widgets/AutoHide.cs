namespace Beaconshore.Ui.Hud;

/// <summary>A notice that hides itself. Shown by anything but <see cref="OnShow"/>, it hides at once.</summary>
public class AutoHide : Component
{
    public float hideTime = 1;

    private float curTime;

    public virtual void OnShow()
    {
        Node.Show();
        curTime = hideTime;
    }

    public void OnHide()
    {
        curTime = 0;
        Node.Hide();
    }

    public void SetHideTime(float seconds) => hideTime = seconds;

    protected override void OnFrame()
    {
        curTime -= Time.Delta;
        if (curTime <= 0)
            OnHide();
    }
}

/// <summary>A longer notice, which is made opaque again whenever it is shown.</summary>
public sealed class AutoHide_Alpha : AutoHide
{
    public AutoHide_Alpha() => hideTime = 3;

    public override void OnShow()
    {
        base.OnShow();
        Node.GetOrAddComponent<CanvasGroup>().Alpha = 1;
    }
}
