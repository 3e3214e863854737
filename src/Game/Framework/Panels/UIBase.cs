namespace Vornix;

/// <summary>The layers of panels, from the back to the front.</summary>
public enum UILevel
{
    WorldToScreen = 0,
    Bottom = 1,
    View = 2,
    Dialog = 3,
    Front = 4,
    Guide = 5,
    Tips = 6,
}

/// <summary>What showing a panel does to the others.</summary>
public enum UIShowMode
{
    DoNothing = 0,
    HideAll = 1,

    /// <summary>Hides all but those of the <see cref="UILevel.Bottom"/> layer.</summary>
    HideAllExceptTop = 2,
}

/// <summary>Marks the argument record of a panel, which is named after the panel followed by "Data".</summary>
public interface UIDataBase;

/// <summary>The base of every panel. Open and close panels through <see cref="UIMgr"/>.</summary>
public abstract partial class UIBase : Component
{
    public UIShowMode showMode;
    public UILevel uiLevel = UILevel.View;

    /// <summary>The panel stays open during play, and so does not count as being in the way.</summary>
    public bool oftenShow;

    /// <summary>False from the moment of hiding, also while the panel is still seen closing.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>
    /// The panel's nodes as the texts over the world and the bubbles over the map walk them for what to keep off, kept
    /// while it keeps its shape.
    /// </summary>
    internal KeptWalk Walk => _walk ??= new();

    private KeptWalk? _walk;

    /// <summary>The set-up before the first show.</summary>
    public void Init()
    {
        InitUIAnimation();
        OnInit();
        GameEventSystem.OnMapChanage += OnMapChanage;
        Disposable.Create(() => GameEventSystem.OnMapChanage -= OnMapChanage).BindTo(this);
    }

    public void Show(UIDataBase? uiDataBase)
    {
        IsShowing = true;
        PlayAnimation(shown: true);
        MusicMgr.Ins.PlayMusicEff(SoundType.open_UI);
        Node.Show();
        OnShow(uiDataBase);
    }

    public void Hide(Action? action)
    {
        IsShowing = false;
        PlayAnimation(shown: false);
        MusicMgr.Ins.PlayMusicEff(SoundType.close_UI);
        OnHide();
        action?.Invoke();
        if (animType == UIAnimType.DoNothing)
            OnHideDoNothing();
        HideTaskEffect();
    }

    public void PreLoad()
    {
        Node.Hide();
        OnPreLoad();
    }

    public void ClosePanel(Action? action = null) => UIMgr.Ins.HideUI(Node.Name, action);

    protected virtual void OnInit() { }

    protected virtual void OnShow(UIDataBase? uiDataBase) { }

    protected virtual void OnHide() { }

    protected virtual void OnPreLoad() { }

    /// <summary>A chapter switch has begun, and has killed all running tweens.</summary>
    protected virtual void OnMapChanage(int chapterId) => InitUIAnimation();

    /// <summary>Ends the hiding of a panel that has no tween of the base's.</summary>
    protected virtual void OnHideDoNothing() => Node.Hide();
}
