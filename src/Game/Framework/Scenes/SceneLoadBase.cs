namespace Vornix;

/// <summary>What a scene loader tells its subclass.</summary>
public interface SceneLoadInterface
{
    void StartLoading(GameScene gameScene);
    void UpdateLoading(GameScene gameScene, float curLoadValue);
    void CompleteLoading(GameScene gameScene);
}

/// <summary>A general loading screen: it loads at once, behind a simulated bar, or with the load's own progress.</summary>
public class SceneLoadBase : Component
{
    /// <summary>The progress of a load that waits only for leave to activate its scene.</summary>
    private const float ReadyProgress = 0.9f;

    public LoadType loadType = LoadType.Simulate;
    public Image? programFillImg;
    public Text? programText;

    private bool StartLoad;
    private bool m_pause;
    private float curLoadedValue;
    private GameScene m_RecordGameScene;
    private Action? LoadComplterAct;
    private Action? LoadPauseAct;
    private float m_pausePrecent;

    public enum LoadType
    {
        Immediate = 0,
        Simulate = 1,
        Async = 2,
    }

    private SceneLoadInterface? sceneLoadInterface => this as SceneLoadInterface;

    public void LoadScene(GameScene gameScene, Action? loadCompleteAct) =>
        LoadScene(gameScene, 0, loadCompleteAct, null);

    /// <param name="pausePercent">Above 1, a simulated load pauses once on passing it.</param>
    public void LoadScene(GameScene gameScene, float pausePercent, Action? loadCompleteAct, Action? pauseAction)
    {
        (m_RecordGameScene, m_pausePrecent, LoadComplterAct, LoadPauseAct) = (
            gameScene,
            pausePercent,
            loadCompleteAct,
            pauseAction
        );
        SetProgramValue(curLoadedValue = 0);
        sceneLoadInterface?.StartLoading(gameScene);
        StartLoad = loadType != LoadType.Async;
        if (!StartLoad)
            StartRoutine(LoadAsync());
    }

    public void Puase() => m_pause = true;

    public void Resume() => m_pause = false;

    /// <summary>Shows a progress from 0 to 100.</summary>
    public virtual void SetProgramValue(float value)
    {
        programFillImg?.FillAmount = value / 100;
        programText?.Value = $"{value.ConvertTwoDecimal().ToText()}%";
    }

    protected override void OnFrame()
    {
        if (!StartLoad || m_pause)
            return;

        if (loadType == LoadType.Simulate && !Simulate())
            return;
        if (loadType == LoadType.Immediate || curLoadedValue >= 99.99f)
        {
            (curLoadedValue, StartLoad) = (100, false);
            Scene.Load(m_RecordGameScene.ToString());
            Complete();
        }
        SetProgramValue(curLoadedValue);
        sceneLoadInterface?.UpdateLoading(m_RecordGameScene, curLoadedValue);
    }

    /// <summary>Closes a share of what is left; false when that made the load pause.</summary>
    private bool Simulate()
    {
        var rate = curLoadedValue < 90 ? 0.5f : 2;
        curLoadedValue = Numbers.Lerp(curLoadedValue, 100, Time.FixedDelta * rate);
        if (m_pausePrecent <= 1 || m_pausePrecent >= curLoadedValue)
            return true;

        Puase();
        LoadPauseAct?.Invoke();
        (m_pausePrecent, LoadPauseAct) = (0, null);
        return false;
    }

    private IEnumerator<Wait> LoadAsync()
    {
        var load = Scene.LoadAsync(m_RecordGameScene.ToString(), hold: true);
        SetProgramValue(load.Progress * 100);
        while (load.Progress < ReadyProgress)
        {
            yield return Wait.NextFrame;
            SetProgramValue(load.Progress * 100);
        }
        SetProgramValue(100);
        load.IsHeld = false;
        Complete();
    }

    private void Complete()
    {
        LoadComplterAct?.Invoke();
        sceneLoadInterface?.CompleteLoading(m_RecordGameScene);
    }
}

/// <summary>The plain loading screen, which needs none of the notices.</summary>
public sealed class SceneLoader : SceneLoadBase, SceneLoadInterface
{
    public void StartLoading(GameScene gameScene) { }

    public void UpdateLoading(GameScene gameScene, float curLoadValue) { }

    public void CompleteLoading(GameScene gameScene) { }
}
