namespace Beaconshore.Ui.Hud;

/// <summary>Shows sprites one after another. Unless it loops, it then calls back and hides its node.</summary>
public abstract class FlipBook : Component
{
    public Sprite[] SpriteArray = [];

    /// <summary>Seconds for each frame.</summary>
    public float m_sep = 0.05f;
    public bool isLoop;
    public Action? CallBackAction;

    private bool isStatr;
    private int m_curFrame;
    private float m_delta;

    public int FrameCount => SpriteArray.Length;

    /// <summary>Shows a frame, or the first if there is no such frame, and runs on.</summary>
    public virtual void PlayAnitiom(int frame)
    {
        if (FrameCount == 0)
            return;
        if (frame >= FrameCount)
            frame = m_curFrame = 0;
        Display(SpriteArray[frame]);
        isStatr = true;
    }

    public void OnAnimationComplete()
    {
        isStatr = false;
        CallBackAction?.Invoke();
        Node.Hide();
    }

    protected abstract void Display(Sprite frame);

    protected override void OnFrame()
    {
        if (!isStatr || (m_delta += Time.Delta) <= m_sep)
            return;
        m_delta = 0;
        if (++m_curFrame != FrameCount || isLoop)
            PlayAnitiom(m_curFrame);
        else
            OnAnimationComplete();
    }
}

/// <summary>A flip book in an image.</summary>
public sealed class UIAnimation : FlipBook
{
    protected override void Display(Sprite frame) => Node.GetComponent<Image>()?.OverrideSprite = frame;
}

/// <summary>A flip book on a billboard, which starts whenever it is shown. Without frames it takes a whole bundle.</summary>
public sealed class UISpriteAnimation : FlipBook
{
    public string abName = "";

    public override void PlayAnitiom(int frame)
    {
        if (FrameCount == 0)
            SpriteArray = AssetMgr.Ins.LoadAllAssets<Sprite>(abName) ?? [];
        base.PlayAnitiom(frame);
    }

    protected override void OnEnable() => PlayAnitiom(0);

    protected override void Display(Sprite frame) =>
        Node.GetComponent<Renderer>()?.Material.SetTexture(MaterialKeys.MainTexture, frame);
}
