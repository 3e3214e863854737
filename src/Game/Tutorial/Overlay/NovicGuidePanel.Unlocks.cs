namespace Beaconshore.Tutorial;

// Presents a new button of the display, and on a tap flies it to its place.
public sealed partial class NovicGuidePanel
{
    /// <summary>A tap meant for the line before must not dismiss the display unseen.</summary>
    private const float SecondsDeaf = 0.5f;
    private const float FlightSeconds = 0.8f;
    private const float ShrinkSeconds = 0.5f;
    private const float LandingScale = 0.5f;

    public Node UnlockTask_obj = null!;

    /// <summary>It lies beside the display and not in it, so that it stays in sight as it flies.</summary>
    public Node TaskIcon_trans = null!;
    public Image UnlockPicture = null!;
    public Sprite TaskSprite = null!;
    public Sprite MapSprite = null!;
    public Text UnlockTask1_Text = null!;
    public Text UnlockTask2_Text = null!;
    public Text UnlockTask3_Text = null!;
    public Text UnlockTask4_Text = null!;

    private double curUnlockTime;

    public void UnlockTask(Action then)
    {
        var hud = GlobalFunction.g_UIMain!;
        hud.ShowTaskBtn();
        Present(Forced, TaskSprite, Texts.Tutorial.TasksUnlocked, hud.GetTask(), then);
    }

    public void UnlockMap(Action then)
    {
        var hud = GlobalFunction.g_UIMain!;
        hud.ShowMapBtn();
        Present(Triggered, MapSprite, Texts.ChapterMap.MapUnlocked, hud.GetMapBtn(), then);
    }

    private void Present(GuideLayer layer, Sprite picture, TextRef purpose, Node home, Action then)
    {
        (UnlockPicture.Sprite, curUnlockTime) = (picture, Time.Real);
        LanguageMgr.SetTranstion(UnlockTask3_Text, purpose);
        UnlockTask_obj.Show();
        TaskIcon_trans.Show().LocalIdentity();
        layer.SetBgBtnClickEvent(() =>
        {
            if (Time.Real - curUnlockTime <= SecondsDeaf)
                return;
            layer.RemoveAllBgBtnClickEvent();
            Fly(home, then);
        });
    }

    private void Fly(Node home, Action then)
    {
        UnlockTask_obj.Hide();
        TaskIcon_trans.TweenScale(LandingScale, ShrinkSeconds).Unscaled();
        TaskIcon_trans
            .TweenPosition(Canvas.ScreenToWorld(home.Rect.ScreenArea.Centre), FlightSeconds)
            .Eased(Ease.InOutSine)
            .Unscaled()
            .OnComplete((() => TaskIcon_trans.Hide()) + then);
    }
}
