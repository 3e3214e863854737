/*
 * Runs a progress bar on timers and frames, not on the load's own progress, while the chapter's
 * scene loads in a held state. OnStart names the scene and schedules BeginLoading, whose routine
 * later sets op. OnFrame advances the bar, and at 100 clears IsHeld so that the scene can come in.
 */
namespace Vornix;

/// <summary>The name of the scene that a loading screen loads.</summary>
public static class PassSceneName
{
    public static string SceneName = "";

    public static string OfChapter(int chapterId) => $"Game_{chapterId}";
}

public sealed class LoadingPanelData : UIDataBase;

/// <summary>The boot scene's screen. Its bar runs by itself, and lets the chapter's scene in when it is full.</summary>
public sealed class LoadingPanel : UIBase
{
    private const float EarlyPercentPerSecond = 20;
    private const float LatePercentPerSecond = 5;
    private const float LastCountedPercent = 88;

    public Text LoadingStr = null!;
    public Text load_text = null!;
    public Image Imagebar_Img = null!;

    private SceneLoad? op;
    private float persent;
    private bool beginLoding;

    protected override void OnStart()
    {
        PassSceneName.SceneName = PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID());
        LanguageMgr.SetTranstion(LoadingStr, Texts.General.Loading);
        After(0.5, BeginLoading);
    }

    protected override void OnFrame()
    {
        if (beginLoding)
            OnAddAndriod();
    }

    private void BeginLoading()
    {
        StartRoutine(loadScene(wait: 1));
        (persent, beginLoding) = (0, true);
    }

    private IEnumerator<Wait> loadScene(float wait)
    {
        yield return Wait.Seconds(wait);
        op = Scene.LoadAsync(PassSceneName.SceneName, hold: true);
    }

    private void OnAddAndriod()
    {
        // Null until the routine's one-second wait ends, by which time the bar stands near 20.
        if (op == null)
        {
            persent += Time.Delta * EarlyPercentPerSecond;
            ShowPercent();
            return;
        }

        ShowPercent();
        // One point per frame: from 20, 68 frames reach 88. The next frame normally sets 99, and
        // the one after passes 99 and finishes.
        if (persent < LastCountedPercent)
            persent++;
        else if (persent + Time.Delta * LatePercentPerSecond <= 99)
            persent = 99;
        else
        {
            (persent, beginLoding, op.IsHeld) = (100, false, false);
            // No later frame draws, since beginLoding is now false.
            ShowPercent();
        }
    }

    private void ShowPercent()
    {
        Imagebar_Img.FillAmount = persent / 100;
        load_text.Value = $"{(int)persent}%";
    }
}
