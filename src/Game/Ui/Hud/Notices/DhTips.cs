namespace Beaconshore.Ui.Hud;

/// <summary>One passing notice: a death with its cause, or an arrival.</summary>
public sealed class DhTips : Component
{
    private const float GrowSeconds = 0.5f;
    private const float ShownSeconds = 2;

    public Node eat = null!;
    public Node enemy = null!;
    public Node healing = null!;
    public Node pop = null!;

    /// <summary>The red under a death's notice; an arrival's keeps the display's glass.</summary>
    public Node alarm = null!;
    public Button Death_Btn = null!;
    public Text ContentDeath_Text = null!;

    /// <summary>
    /// Lets the pointer through while the notice grows in: a click aimed at the map where a notice then pops up goes
    /// to the map, and only a notice that has been seen opens the summary. It lets it through too while a panel is
    /// open, over which a death's notice is drawn but whose buttons keep their clicks.
    /// </summary>
    public CanvasGroup Reach = null!;

    private float timer;

    /// <summary>The picture in which it last came.</summary>
    public long CameAt { get; private set; }

    /// <summary>Whether it tells of a death, rather than of an arrival.</summary>
    public bool TellsOfADeath => alarm.ActiveSelf;

    public void OnShowe(DeathType cause)
    {
        var (icon, text) = cause switch
        {
            DeathType.eat => (eat, Texts.General.DiedOfHunger),
            DeathType.healing => (healing, Texts.General.DiedOfIllness),
            DeathType.enemy => (enemy, Texts.General.DiedInAttack),
            DeathType.anoxia => (null, Texts.General.DiedWithoutSoup),
            _ => (null, Texts.General.Died),
        };
        Present(icon, () => LanguageMgr.GetNewTranstion(text), death: true);
    }

    /// <param name="arrival">Made in the chosen language each time they are asked for.</param>
    public void OnShowe(Func<string> arrival) => Present(pop, arrival, death: false);

    protected override void OnStart() => Death_Btn.OnClick(() => UIMgr.Ins.ShowUI<UIDeathTipsPanel>());

    protected override void OnFrame()
    {
        timer += Time.Delta;
        Reach.BlocksPointer = timer >= GrowSeconds && !APanelIsOpen();
        if (timer >= ShownSeconds)
            Node.Hide();
    }

    private void Present(Node? icon, Func<string> words, bool death)
    {
        foreach (var candidate in (ReadOnlySpan<Node>)[eat, enemy, healing, pop])
            candidate.Show(candidate == icon);
        alarm.Show(death);
        // In the chosen language whenever it changes, and fitted anew at its new width: one that came in English as the
        // settings stood open kept its words once Chinese was chosen there.
        LanguageMgr.SetTranstion(ContentDeath_Text, () => ContentDeath_Text.Value = words());
        CameAt = Time.Frame;
        timer = 0;
        Reach.BlocksPointer = false;
        // A death is drawn over the open panels and dialogs, that no loss passes unseen under their dimming; an
        // arrival, which nothing is lost by missing, stays with the rest of the display under them.
        Node.Rect.DrawnAfter = death ? UIMgr.Existing?.DialogTrans : null;
        Node.Show().KillTweens();
        // A death swells past its size and settles, which the eye catches at the edge of the window. It grows by the
        // clock on the wall, as the display's own motions do: a notice that comes while the game stands still, through a
        // lesson's talk, is not held small until the talk ends.
        Node.TweenScale(1, GrowSeconds).From(Vector3.Zero).Eased(death ? Ease.OutBack : Ease.OutExpo).Unscaled();
    }

    /// <summary>Whether a panel or a dialog is open, which the display lies under.</summary>
    public static bool APanelIsOpen()
    {
        foreach (var panel in UIMgr.Ins.ShowingPanels)
            if (panel.uiLevel is UILevel.View or UILevel.Dialog && panel.Node.IsActive)
                return true;
        return false;
    }
}
