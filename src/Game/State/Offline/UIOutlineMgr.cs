namespace Beaconshore.State;

public sealed class UIOutlineMgrData : UIDataBase;

/// <summary>The away screen. It stops the game, so that no minute is both played and paid.</summary>
public sealed class UIOutlineMgr : UIBase
{
    private const float ScrollPerFrame = 0.002f;

    public Text m_Tittle = null!;
    public Text m_Tip = null!;
    public Button m_CloseBtn = null!;
    public Image icon = null!;

    /// <summary>The second is the one shown.</summary>
    public Sprite[] sprites = [];
    public Image bg = null!;

    protected override void OnInit()
    {
        LanguageMgr.SetTranstion(m_Tittle, Texts.Offline.AwayTitle);
        LanguageMgr.SetTranstion(m_Tip, Texts.Offline.AwayTip);
        m_CloseBtn.Clicked.Add(() => ClosePanel());
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Time.Scale = 0;
        Node.MoveToLast();
        icon.Sprite = sprites[1];
        SetMatAnim();
    }

    protected override void OnHide()
    {
        Time.Scale = 1;
        OfflineMgr.OpenOfflinePanel();
        StopAllRoutines();
    }

    private void SetMatAnim()
    {
        bg.TextureOffset = Vector2.Zero;
        StartRoutine(PlayAnim());
    }

    private IEnumerator<Wait> PlayAnim()
    {
        while (true)
        {
            // Wrapped, since a float that grew for a whole night would move in jerks.
            bg.TextureOffset = new Vector2(0, (bg.TextureOffset.Y - ScrollPerFrame) % 1);
            yield return Wait.NextFrame;
        }
    }
}
